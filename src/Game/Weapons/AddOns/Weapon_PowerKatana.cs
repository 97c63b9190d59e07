namespace Undermaw;

/// <summary>
/// Each dash draws the katana further back: its next blow strikes harder, and at the last step also wider. Any blow
/// spends the whole stack. The stack is kept with the run.
/// </summary>
public sealed class Weapon_PowerKatana : Weapon_DashStackAddOn
{
    /// <summary>The swing object, whose look follows the stack and which this add-on swings after each blow.</summary>
    public Character_Weapon? weapon;

    /// <summary>Percent more weapon damage at each stack; the last entry is the full draw.</summary>
    public int[] powerRatio = [0];

    /// <summary>Percent more reach at the full draw.</summary>
    public int fullswingFullChargeRatio = 500;

    public SceneObject? swingFx;
    public SceneObject? powerSwingFx;
    public SceneObject? powerSwingExFx;

    [Transient]
    public StatusModule? powerModule;

    [Transient]
    public StatusModule? fullswingModule;

    // The frame after a blow keeps both bonuses as they were, so that the blow is resolved with the stack it spent.
    [Transient]
    private bool delay;

    private int FullStack => powerRatio.Length - 1;

    // A stack beyond the table would index past it on every frame.
    protected override int Restored(int stack) => Math.Clamp(stack, 0, Math.Max(0, FullStack));

    protected override void InitializeEffectIcon(UI_AdditionalEffectIcon icon)
    {
        if (icon is UI_PowerKatanaEffect katanaIcon)
            katanaIcon.katana = this;
    }

    public override void OnActivate(Character_Hand hand)
    {
        base.OnActivate(hand);
        powerModule?.RemoveEffect();
        fullswingModule?.RemoveEffect();
        powerModule = new StatusModule_Power_Direct(1);
        powerModule.Initialize(hand.owner);
        fullswingModule = new StatusModule_Perk_FullSwing(fullswingFullChargeRatio);
        fullswingModule.Initialize(hand.owner);
        hand.onFireDelegate += OnFire;
        if (hand.owner.OrNull()?._controller2D.OrNull() is { } motor)
            motor.dashDelegate += OnDash;
    }

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        powerModule?.RemoveEffect();
        fullswingModule?.RemoveEffect();
        hand.onFireDelegate -= OnFire;
        if (hand.owner.OrNull()?._controller2D.OrNull() is { } motor)
            motor.dashDelegate -= OnDash;
    }

    protected override void Tick()
    {
        var isFull = dashStack >= FullStack;
        if (powerModule != null && powerRatio.Length > 0 && !delay)
            powerModule.Reapply(powerRatio[Math.Clamp(dashStack, 0, FullStack)]);
        if (isFull && !delay && fullswingModule is { Applied: false })
        {
            Log.Info($"{SceneObject.Name}: drawn to the full");
            fullswingModule.ApplyEffect();
        }
        delay = false;
        if (weapon == null || swingFx == null || powerSwingFx == null || powerSwingExFx == null)
            return;
        weapon.swingFx =
            isFull ? powerSwingExFx
            : dashStack > 0 ? powerSwingFx
            : swingFx;
    }

    private void OnFire(Character_Hand hand, float angle, Bullet? bullet)
    {
        weapon.OrNull()?.Swing();
        dashStack = 0;
        delay = true;
        fullswingModule?.RemoveEffect();
    }

    private void OnDash()
    {
        if (powerRatio.Length > 0)
            dashStack = Math.Min(dashStack + 1, FullStack);
    }
}
