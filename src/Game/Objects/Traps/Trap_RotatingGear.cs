namespace Undermaw;

/// <summary>A saw gear at the end of a turning arm: the arm sweeps round while the gear spins on its own axle.</summary>
public sealed class Trap_RotatingGear : TrapBasic
{
    public required AutoRotater autoRotater;
    public required Spike gear;
    public required Animator gearAnimator;
    public required AutoRotater gearRotater;

    public override void Activate()
    {
        base.Activate();
        SwitchGear(true);
    }

    public override void Inactivate()
    {
        base.Inactivate();
        SwitchGear(false);
    }

    protected override void Created()
    {
        base.Created();
        if (!IsActive)
            SwitchGear(false);
    }

    private void SwitchGear(bool on)
    {
        if (on)
            gear.Activate();
        else
            gear.Inactivate();
        gearAnimator.IsEnabled = on;
        autoRotater.IsEnabled = on;
        gearRotater.IsEnabled = on;
    }
}
