/*
 * Raises the status's power for one condition and lowers it again on removal. The condition chosen
 * at construction decides the saved key, the text and its colour, and which power field Add
 * changes.
 */
namespace Undermaw;

/// <summary>Its wearer's hits cause a condition.</summary>
public sealed class StatusModule_Condition(StatusModule_Condition.Condition condition, float baseValue)
    : StatModule<float>(condition.ToString(), baseValue)
{
    /// <summary>
    /// The member names serve as saved keys through ToString, so renaming one changes what
    /// GetString writes.
    /// </summary>
    public new enum Condition
    {
        BURN,
        POISON,
        STUN,
        CHILL,
        SHOCK,
    }

    private const float PowerPerValue = 100;

    /// <summary>
    /// Leaves the number out: values of 0.05 and 0.1 both give BURN.
    /// </summary>
    public override string GetString() => condition.ToString();

    /// <summary>
    /// The last arm stands for SHOCK; a new member would show the shock text until it had an arm of
    /// its own.
    /// </summary>
    public override string ToString() =>
        condition switch
        {
            Condition.BURN => Line(CreatureCondition_Burn.Id, "StatusModule_Condition_Burn_New"),
            Condition.POISON => Line(CreatureCondition_Poisoned.Id, "StatusModule_Condition_Poison_New"),
            Condition.STUN => Line(CreatureCondition_Stun.Id, "StatusModule_Condition_Stun_New"),
            Condition.CHILL => Line(CreatureCondition_Chill.Id, "StatusModule_Condition_Chill_New"),
            _ => Line(CreatureCondition_ElectricShock.Id, "StatusModule_Condition_Shock_New"),
        };

    protected override void Add(Creature creature, float amount)
    {
        // A value of 0.05 adds 5 power, and the negated amount on removal takes 5 off.
        var power = amount * PowerPerValue;
        switch (condition)
        {
            case Condition.BURN:
                creature.status.burnPower += power;
                break;
            case Condition.POISON:
                creature.status.poisonPower += power;
                break;
            case Condition.STUN:
                creature.status.stunPower += power;
                break;
            case Condition.CHILL:
                creature.status.chillPower += power;
                break;
            case Condition.SHOCK:
                creature.status.shockPower += power;
                break;
        }
    }

    private static string Line(string conditionId, string textKey) =>
        StatusLine.Colored(CreatureCondition.ElementOf(conditionId).keyColor.ToString(), I._(textKey));
}
