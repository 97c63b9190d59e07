/*
 * Adds its percentage to the controller's dashChargeSpeedBonus and takes it off on removal;
 * without a controller, neither step does anything.
 */
namespace Undermaw;

/// <summary>Dash charges come back this many percent faster.</summary>
public sealed class StatusModule_DashRestoreSpeed(float baseValue) : StatModule<float>("DASH_RESTORE_SPEED", baseValue)
{
    public override string ToString() => StatusLine.WholePercent(value, "StatusModule_DashRestoreSpeed");

    protected override void Add(Creature creature, float amount)
    {
        if (creature._controller2D != null)
            creature._controller2D.dashChargeSpeedBonus += amount;
    }
}
