/*
 * Sums its percentage into the creature's WeaponChargeBonus, kept on the creature rather than on
 * one weapon.
 */
namespace Undermaw;

/// <summary>Weapons charge this many percent faster.</summary>
public sealed class StatusModule_FastCharge(float baseValue) : StatModule<float>("FAST_CHARGE", baseValue)
{
    public override string ToString() => StatusLine.TenthsPercent(value, "StatusModule_FastCharge");

    protected override void Add(Creature creature, float amount) => creature.WeaponChargeBonus += amount;
}
