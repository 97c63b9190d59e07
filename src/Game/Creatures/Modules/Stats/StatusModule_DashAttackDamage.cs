namespace Undermaw;

/// <summary>A dash deals a greater share of the weapon's damage.</summary>
public sealed class StatusModule_DashAttackDamage(float ratio) : RatioModule("DASH_ATTACK_DAMAGE", ratio)
{
    public override string ToString() => StatusLine.WholePercent(Percent, "StatusModule_DashAttackDamage");

    protected override void Add(Creature creature, float amount)
    {
        var dashModule = creature.Get<PlayerDashAttackModule>();
        if (dashModule != null)
            dashModule.damageRate += amount;
    }
}
