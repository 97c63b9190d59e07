/*
 * Adds to the controller's speedBonus and shows tenths of a percent; a creature without a
 * controller is left as it is.
 */
namespace Undermaw;

/// <summary>Percent faster movement.</summary>
public sealed class StatusModule_MoveSpeed(float baseValue) : StatModule<float>("MOVE_SPEED", baseValue)
{
    public override string ToString() => StatusLine.TenthsPercent(value, "StatusModule_MoveSpeed");

    protected override void Add(Creature creature, float amount)
    {
        if (creature._controller2D != null)
            creature._controller2D.speedBonus += amount;
    }
}
