/*
 * Holds one request on the dash attack module's isTackle counter, so overlapping sources can end
 * separately; a creature without that module is skipped.
 */
namespace Undermaw;

/// <summary>Turns the dash attack into a tackle.</summary>
public sealed class StatusModule_Dash_Tackle() : FlagModule("DASH_TACKLE")
{
    public override EffectType GetEffectType() => EffectType.POSITIVE;

    public override string ToString() => I._("StatusModule_Dash_Tackle");

    protected override void Request(Creature creature, int change)
    {
        var dashModule = creature.Get<PlayerDashAttackModule>();
        if (dashModule != null)
            dashModule.isTackle += change;
    }
}
