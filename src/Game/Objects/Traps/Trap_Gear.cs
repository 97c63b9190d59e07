namespace Undermaw;

/// <summary>A saw gear turning in place. Its spike does the hurting; the trap only wakes it and puts it to sleep.</summary>
public sealed class Trap_Gear : TrapBasic
{
    public AutoRotater? rotater;
    public Animator? animator;
    public required Spike spike;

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
            spike.Activate();
        else
            spike.Inactivate();
        animator.OrNull()?.IsEnabled = on;
        rotater.OrNull()?.IsEnabled = on;
    }
}
