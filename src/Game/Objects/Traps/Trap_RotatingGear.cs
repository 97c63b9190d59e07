namespace Undermaw;

/// <summary>A saw gear at the end of a turning arm: the arm sweeps round while the gear spins on its own axle.</summary>
public sealed class Trap_RotatingGear : GearTrap
{
    public required AutoRotater autoRotater;
    public required Spike gear;
    public required Animator gearAnimator;
    public required AutoRotater gearRotater;

    protected override Spike Saw => gear;

    protected override void SetTurning(bool on)
    {
        gearAnimator.IsEnabled = on;
        autoRotater.IsEnabled = on;
        gearRotater.IsEnabled = on;
    }
}
