/*
 * Adds to the controller's jumpVelocity, does nothing to a creature without a controller, and
 * declares through CanBeAmplified that it takes no amplification.
 */
namespace Undermaw;

/// <summary>Higher jumps.</summary>
public sealed class StatusModule_JumpPower(float baseValue) : StatModule<float>("JUMP_POWER", baseValue)
{
    protected override bool CanBeAmplified => false;

    public override string ToString() => StatusLine.Whole(value, "StatusModule_JumpPower");

    protected override void Add(Creature creature, float amount)
    {
        if (creature._controller2D != null)
            creature._controller2D.jumpVelocity += amount;
    }
}
