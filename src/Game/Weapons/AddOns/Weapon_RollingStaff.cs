namespace Undermaw;

/// <summary>
/// Attack speed and toughness that ramp up while the attack is held, and fall back to nothing at the release, or when
/// the ramp comes round again.
/// </summary>
public sealed class Weapon_RollingStaff : Weapon_AddOn
{
    /// <summary>The ramp is read against this length, whatever the timer's own.</summary>
    private const float RampSeconds = 20;

    [Transient]
    public StatusModule? module;

    [Transient]
    public StatusModule? module2;

    public int maxToughness = 2;
    public int maxAttackSpeed = 50;
    public Timer timer = new(RampSeconds);

    public override void OnActivate(Character_Hand hand)
    {
        base.OnActivate(hand);
        module = new StatusModule_AttackSpeed(1);
        module.Initialize(hand.owner);
        module2 = new StatusModule_Toughness(1);
        module2.Initialize(hand.owner);
    }

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        module?.RemoveEffect();
        module2?.RemoveEffect();
    }

    public override string GetDescription() =>
        I.Convert(I.Convert(base.GetDescription(), ":as:", maxAttackSpeed.ToString()), ":t:", maxToughness.ToString());

    protected override void Tick()
    {
        if (target == null || module == null || module2 == null)
            return;
        if (target.preInputAttack || target.IsAttacking())
            timer.Update(Clock.Delta);
        else
            timer.SetTimer(0);
        var ratio = timer.GetTimer() / RampSeconds;
        module.Reapply(ratio * maxAttackSpeed);
        module2.Reapply(MathF.Truncate(ratio * maxToughness));
    }
}
