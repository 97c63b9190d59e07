namespace Undermaw;

/// <summary>Percent more damage from the conditions that its wearer causes.</summary>
public sealed class StatusModule_ElementalDamage(float baseValue)
    : StatModule<float>("ELEMENTAL_DAMAGE_PERCENT", baseValue)
{
    public override string ToString() => StatusLine.TenthsPercent(value, "StatusModule_ElementalDamagePercent");

    protected override void Add(Creature creature, float amount) => creature.elementalDamagePercent += amount;
}
