/*
 * Holds one request on the creature's infinityShot counter while applied, so removing one of two
 * modules leaves the other's request.
 */
namespace Undermaw;

/// <summary>Weapons spend no ammunition.</summary>
public sealed class StatusModule_Perk_InfinityShot() : FlagModule("INFINITY_SHOT")
{
    public override EffectType GetEffectType() => EffectType.POSITIVE;

    public override string ToString() => I._("StatusModule_Perk_InfinityShot");

    protected override void Request(Creature creature, int change) => creature.infinityShot += change;
}
