namespace Undermaw;

/// <summary>
/// A saw gear, however it moves: waking the trap sets its spike biting and its parts turning, and a battle trap stays
/// still and harmless until its fight begins.
/// </summary>
public abstract class GearTrap : TrapBasic
{
    /// <summary>The gear's spike, which does the hurting.</summary>
    protected abstract Spike Saw { get; }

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

    /// <summary>Sets going or stops whatever spins, swings or carries the gear.</summary>
    protected abstract void SetTurning(bool on);

    private void SwitchGear(bool on)
    {
        if (on)
            Saw.Activate();
        else
            Saw.Inactivate();
        SetTurning(on);
    }
}
