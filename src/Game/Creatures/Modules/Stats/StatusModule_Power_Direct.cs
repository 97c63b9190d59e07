/*
 * Adds to status.power_direct; the key in status texts is POWER_WEAPONSWING, which matches neither
 * the class name nor the field.
 */
namespace Undermaw;

/// <summary>Percent more damage from weapon hits.</summary>
public sealed class StatusModule_Power_Direct(int baseValue) : StatModule<int>("POWER_WEAPONSWING", baseValue)
{
    public override string ToString() => StatusLine.TenthsPercent(value, "StatusModule_Power_WeaponSwing");

    protected override void Add(Creature creature, int amount) => creature.status.power_direct += amount;
}
