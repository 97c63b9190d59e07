/*
 * Adds its rating to the status's evasion, and removal adds the same number negated.
 */
namespace Undermaw;

/// <summary>A higher evasion rating.</summary>
public sealed class StatusModule_Evasion(float baseValue) : StatModule<float>("EVASION", baseValue)
{
    public override string ToString() => StatusLine.Tenths(value, "StatusModule_Evasion");

    protected override void Add(Creature creature, float amount) => creature.status.evasion += amount;
}
