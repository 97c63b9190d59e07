/*
 * Adds to reloadSpeedBonus on the creature itself, not on its status, and shows tenths of a
 * percent.
 */
namespace Undermaw;

/// <summary>Percent faster reloads.</summary>
public sealed class StatusModule_ReloadSpeed(float baseValue) : StatModule<float>("RELOAD_SPEED", baseValue)
{
    public override string ToString() => StatusLine.TenthsPercent(value, "StatusModule_ReloadSpeed");

    protected override void Add(Creature creature, float amount) => creature.reloadSpeedBonus += amount;
}
