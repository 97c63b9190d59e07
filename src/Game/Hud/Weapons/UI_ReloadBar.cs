/*
 * Starts each late tick hidden, and shows the bar only once it has found a hero and a reloading
 * hand with weapon data.
 */
namespace Undermaw;

/// <summary>A marker that runs along a track while a hand reloads. The main hand's travels with the hero.</summary>
[TickPriority(HudExtensions.AfterCamera)]
public sealed class UI_ReloadBar : Component
{
    public enum Target
    {
        MainHand,
        OffHand,
    }

    public required UiGroup canvasGroup;
    public required UiRect leftEnd;
    public required UiRect rightEnd;
    public required Image reloadValue;
    public required Image rapidReload;

    /// <summary>Flashes on the trigger "FX".</summary>
    public required Animator reloadCompleteFX;
    public Target target;
    public Vector2 offset = new(0, 1.75f);

    protected override void LateTick()
    {
        canvasGroup.alpha = 0;
        var hero = Party.Hero;
        if (hero == null)
            return;
        // Pinned before the reload check, so the main hand's bar follows the hero even while
        // hidden; the off hand's is not moved here.
        if (target == Target.MainHand)
            UiRect.Of(SceneObject).PinTo(hero.Position + offset);
        var hand = target == Target.MainHand ? hero.CurrentMainHand : hero.CurrentOffHand;
        if (hand == null || !hand.isReloading || hand.connectedData == null)
            return;
        canvasGroup.alpha = 1;
        // Clamping keeps the marker between the ends: with ends at x = -1 and 1, a progress of
        // 0.75 puts it at 0.5.
        reloadValue.UiRect.At = Vector2.Lerp(leftEnd.At, rightEnd.At, Maths.Clamp01(hand.ReloadProgress));
        rapidReload.IsEnabled = hero._creature.allowRapidReload;
    }
}
