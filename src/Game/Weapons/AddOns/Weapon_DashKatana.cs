namespace Undermaw;

/// <summary>Each dash stacks attack speed on the katana, and each swing spends a stack. The stack is kept with the run.</summary>
public sealed class Weapon_DashKatana : Weapon_DashStackAddOn
{
    /// <summary>The attack speed bonus at each stack count; beyond its end, its last entry.</summary>
    public List<float> attackSpeedRatio = [];
    public int maxStack = 6;

    /// <summary>Added to the cap while the set is worn.</summary>
    public int setEffectStack = 3;

    [Transient]
    public StatusModule? attackSpeedModule;

    private const int DashStacks = 2;
    private const int EnhancedDashStacks = 3;

    // The frame after a swing begins keeps the old bonus, so the swing is as fast as the stack that it spent.
    [Transient]
    private bool delay;

    [Transient]
    private bool enhancedStacking;

    public override void OnActivate(Character_Hand hand)
    {
        base.OnActivate(hand);
        attackSpeedModule?.RemoveEffect();
        attackSpeedModule = new StatusModule_AttackSpeed(1);
        attackSpeedModule.Initialize(hand.owner);
        hand.onBeginAttack += SpendStack;
        if (hand.owner.OrNull()?._controller2D.OrNull() is { } motor)
            motor.dashDelegate += GainStacks;
    }

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        attackSpeedModule?.RemoveEffect();
        hand.onBeginAttack -= SpendStack;
        if (hand.owner.OrNull()?._controller2D.OrNull() is { } motor)
            motor.dashDelegate -= GainStacks;
    }

    public override void OnActiveSetEffect(Character_Hand hand, bool active)
    {
        enhancedStacking = active;
        maxStack += active ? setEffectStack : -setEffectStack;
    }

    protected override void InitializeEffectIcon(UI_AdditionalEffectIcon icon)
    {
        if (icon is UI_DashKatanaEffect katanaIcon)
            katanaIcon.katana = this;
    }

    protected override void Tick()
    {
        if (attackSpeedModule != null && attackSpeedRatio.Count > 0 && !delay)
            attackSpeedModule.Reapply(attackSpeedRatio[Math.Clamp(dashStack, 0, attackSpeedRatio.Count - 1)]);
        delay = false;
    }

    private void GainStacks()
    {
        if (attackSpeedRatio.Count == 0)
            return;
        dashStack = Math.Min(maxStack, dashStack + (enhancedStacking ? EnhancedDashStacks : DashStacks));
    }

    private void SpendStack(Character_Hand hand)
    {
        delay = true;
        dashStack = Math.Max(0, dashStack - 1);
    }
}
