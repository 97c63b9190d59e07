/*
 * Counts up tools on a timer while worn and spends one when a held weapon reports a reload.
 * OnActivateWeapon keeps the reload handlers on the two current hands, UseTool pushes the reload
 * timer forward and starts an attack speed bonus, and TickWorn ends that bonus. The tool count is
 * the only thing saved.
 */
namespace Undermaw;

/// <summary>Slowly makes tools, each of which ends a reload at once and quickens attacks. It also adds a dash.</summary>
public sealed class Perk_ReloadTool : ReversibleAccessory
{
    private const float AttackSpeed = 20;

    /// <summary>Longer than any delay before the first shot of a reload that goes shot by shot.</summary>
    private const float FirstShotSkip = 200;

    public int maxToolCount = 3;
    public Timer timer = new(40);
    public Timer atkAppliedTimer = new(3);
    public required UI_ReloadToolIcon iconPrefab;

    private StatusModule atkSpdModule = null!;
    private Character_Hand? currentMain;
    private Character_Hand? currentOff;

    public int reloadToolCount { get; private set; }

    public override bool CanSave => true;

    public override string ToString() => Describe((":time:", timer.time), (":count:", maxToolCount));

    public override string GetSaveData() => reloadToolCount.ToString();

    public override bool SetSaveData(string data)
    {
        // Text that is not a whole number leaves the count as it was.
        if (!int.TryParse(data, out var count))
            return false;
        reloadToolCount = count;
        return true;
    }

    public override void OnActivateWeapon(Character_Hand? main, Character_Hand? off)
    {
        // The old hands are let go before the fields change, or their handlers would stay
        // subscribed. Two nulls, as Detach passes them, only let go.
        currentMain.OrNull()?.onReloadDelegate -= OnReloadMain;
        currentOff.OrNull()?.onReloadDelegate -= OnReloadOff;
        (currentMain, currentOff) = (main, off);
        currentMain.OrNull()?.onReloadDelegate += OnReloadMain;
        currentOff.OrNull()?.onReloadDelegate += OnReloadOff;
    }

    protected override void Attach()
    {
        Grant(new StatusModule_Dash(1));
        atkSpdModule = Bind(new StatusModule_AttackSpeed(AttackSpeed));
        ShowIcon(iconPrefab, icon => icon.reloadTool = this);
        // Hooks the weapons already in hand, without waiting for the next swap.
        OnActivateWeapon(player.CurrentMainHand, player.CurrentOffHand);
    }

    protected override void Detach() => OnActivateWeapon(null, null);

    protected override void TickWorn()
    {
        // The timer stands still at the full count and goes on once a tool is spent.
        if (reloadToolCount < maxToolCount && timer.Update(Clock.Delta))
            reloadToolCount++;
        if (atkSpdModule.Applied && atkAppliedTimer.Update(Clock.Delta))
            atkSpdModule.RemoveEffect();
    }

    private void OnReloadMain() => UseTool(currentMain);

    private void OnReloadOff() => UseTool(currentOff);

    private void UseTool(Character_Hand? hand)
    {
        if (reloadToolCount < 1 || hand == null || hand.connectedData is not { } weapon)
            return;
        reloadToolCount--;
        hand.reloadTimer = weapon.reloadTime;
        if (weapon.reloadType == WeaponReloadType.RELOAD_ONESHOT)
        {
            // With a reload time of 2 the timer becomes 202, and with at most 6 shots the count
            // becomes 5.
            hand.reloadTimer += FirstShotSkip;
            hand.remainingShots = hand.GetMaxShots() - 1;
        }
        atkSpdModule.ApplyEffect();
        // A tool used while the bonus runs starts its time again.
        atkAppliedTimer.SetTimer(0);
        SoundManager.PlayFX(useClip);
    }
}
