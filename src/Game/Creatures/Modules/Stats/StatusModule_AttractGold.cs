/*
 * Passes its distance to the creature's AttractGold component, negated on removal, and does
 * nothing for a creature that has none.
 */
namespace Undermaw;

/// <summary>Coins are drawn in from further away.</summary>
public sealed class StatusModule_AttractGold(float baseValue) : StatModule<float>("ATTRACT_GOLD", baseValue)
{
    public override string ToString() =>
        StatusLine.BySign(value, StatusLine.Filled("StatusModule_AttractGold", ":distance:", Units.Metres(value)));

    protected override void Add(Creature creature, float amount) => creature.Get<AttractGold>().OrNull()?.Add(amount);
}
