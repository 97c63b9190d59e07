namespace Undermaw;

/// <summary>A dash begins with a moment of invincibility, which each further module lengthens.</summary>
public sealed class StatusModule_DashInvilcible() : FlagModule("INVINCIBLE_ON_DASH")
{
    public override string ToString() => StatusLine.Gain("StatusModule_DashInvincible");

    protected override void Request(Creature creature, int change)
    {
        var dashModule = creature.Get<PlayerDashAttackModule>();
        if (dashModule != null)
            dashModule.enableDashInvincibleCount += change;
    }
}
