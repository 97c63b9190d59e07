/*
 * Adds its value to the status's immunity counter for one condition and subtracts it on removal.
 * It shares its enum with StatusModule_Condition, so a new member there needs an arm in both
 * switches here.
 */
using Ailment = Undermaw.StatusModule_Condition.Condition;

namespace Undermaw;

/// <summary>Immunity to a condition.</summary>
public sealed class StatusModule_ConditionResist(Ailment condition) : StatModule<int>($"IMMUNE_{condition}", 1)
{
    /// <summary>
    /// Writes the condition's name without a number, such as IMMUNE_BURN.
    /// </summary>
    public override string GetString() => $"IMMUNE_{condition}";

    public override string ToString() =>
        condition switch
        {
            Ailment.BURN => StatusLine.Gain("StatusModule_ConditionResist_Burn"),
            Ailment.POISON => StatusLine.Gain("StatusModule_ConditionResist_Poison"),
            Ailment.STUN => StatusLine.Gain("StatusModule_ConditionResist_Stun"),
            Ailment.CHILL => StatusLine.Gain("StatusModule_ConditionResist_Chill"),
            _ => StatusLine.Gain("StatusModule_ConditionResist_Shock"),
        };

    /// <summary>
    /// The fields are counters, not switches: two burn modules with the base value of 1 make 2, and
    /// removing one leaves 1.
    /// </summary>
    protected override void Add(Creature creature, int amount)
    {
        switch (condition)
        {
            case Ailment.BURN:
                creature.status.immuneBurn += amount;
                break;
            case Ailment.POISON:
                creature.status.immunePoison += amount;
                break;
            case Ailment.STUN:
                creature.status.immuneStun += amount;
                break;
            case Ailment.CHILL:
                creature.status.immuneChill += amount;
                break;
            case Ailment.SHOCK:
                creature.status.immuneShock += amount;
                break;
        }
    }
}
