/*
 * Links the weapons in hand to the skill widgets, reload bars and charging bar. ConnectGauges
 * subscribes the static handlers to the current hands, and DisconnectGauges takes them off a hand
 * that is put away. UpdateActivatedWeapon in the hands code runs the two in that order, so a hand
 * drawn again is not subscribed twice. Each access to an interface manager is guarded by its
 * Exists test, so the weapons also work without an interface.
 */
namespace Undermaw;

// What the interface shows of the weapons in hand.
public sealed partial class Player
{
    private static readonly Vector2 ChargingBarOffset = new(-0.8f, 0.8f);

    /// <summary>
    /// Looked up at each use instead of being kept, so it follows the manager as it comes and goes.
    /// </summary>
    private static UI_ChargingBar? ChargingBar => WorldUIManager.Exists ? WorldUIManager.Instance.chargingBar : null;

    /// <summary>An off hand's skill takes the second widget from the main hand's.</summary>
    public void UpdateSkillCooldownUI()
    {
        if (UIManager.Exists)
        {
            var (main, off) = (CurrentMainHand, CurrentOffHand);
            ShowSkill(UIManager.Instance.qSkillCooldown, main.OrNull()?.GetSkill(SkillQ));
            ShowSkill(
                UIManager.Instance.eSkillCooldown,
                off.OrNull()?.GetSkill(SkillE) ?? main.OrNull()?.GetSkill(SkillE)
            );
        }
        if (TouchControllerManager.Exists)
            TouchControllerManager.Instance.UpdateSkillButton();
    }

    private static void ShowSkill(UI_SkillCooldown widget, ActiveSkill? skill)
    {
        // Hidden first, so that a hand without this skill leaves no earlier skill on show.
        widget.Inactivate();
        if (skill != null)
            widget.Activate(skill);
    }

    private static void RefreshWeaponInterface()
    {
        // Closing and opening again makes an open panel show the new weapons. A closed one stays
        // closed.
        if (UIManager.Exists && UIManager.Instance.statusPanel.IsOpened())
        {
            UIManager.Instance.statusPanel.ClosePanel();
            UIManager.Instance.statusPanel.OpenPanel();
        }
        if (TouchControllerManager.Exists)
            TouchControllerManager.Instance.UpdateReloadButton();
    }

    private static void OnCompleteReload(bool rapidReload)
    {
        if (UIManager.Exists)
            UIManager.Instance.reloadBar.reloadCompleteFX.SetTrigger("FX");
    }

    private static void OnCompleteReload_Off(bool rapidReload)
    {
        if (UIManager.Exists)
            UIManager.Instance.reloadBar_Off.reloadCompleteFX.SetTrigger("FX");
    }

    private static void ShowCharge() => ChargingBar.OrNull()?.Activate();

    private static void HideCharge() => ChargingBar.OrNull()?.Inactivate();

    private static void UpdateCharge(float ratio) => ChargingBar.OrNull()?.ChangeValue(ratio);

    private static void DisconnectGauges(Character_Hand hand)
    {
        // A charge that is cut short by putting the weapon away never reports its end.
        HideCharge();
        // Both reload handlers come off because the hand may have been a main or an off hand.
        // Removing a handler that was not added does nothing.
        hand.onCompleteReloadDelegate -= OnCompleteReload;
        hand.onCompleteReloadDelegate -= OnCompleteReload_Off;
        hand.onBeginCharge -= ShowCharge;
        hand.onEndCharge -= HideCharge;
        hand.onCharging -= UpdateCharge;
    }

    private void ConnectGauges()
    {
        // The off hand gets its own reload handler, which drives the second bar. Charging is
        // connected for the main hand alone.
        if (CurrentOffHand != null)
            CurrentOffHand.onCompleteReloadDelegate += OnCompleteReload_Off;
        var hand = CurrentMainHand;
        if (hand == null)
            return;
        hand.onCompleteReloadDelegate += OnCompleteReload;
        hand.onBeginCharge += ShowCharge;
        hand.onEndCharge += HideCharge;
        hand.onCharging += UpdateCharge;
    }

    private void PlaceChargingBar()
    {
        // An active bar is moved along with the hero, up and to his left. A hidden one needs no
        // placing.
        if (ChargingBar != null && ChargingBar.SceneObject.IsActive)
            ChargingBar.SetPosition(Position + ChargingBarOffset);
    }
}
