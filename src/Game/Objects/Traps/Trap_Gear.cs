namespace Undermaw;

/// <summary>A saw gear turning in place. Its spike does the hurting; the trap only wakes it and puts it to sleep.</summary>
public sealed class Trap_Gear : GearTrap
{
    public AutoRotater? rotater;
    public Animator? animator;
    public required Spike spike;

    protected override Spike Saw => spike;

    protected override void SetTurning(bool on)
    {
        animator.OrNull()?.IsEnabled = on;
        rotater.OrNull()?.IsEnabled = on;
    }
}
