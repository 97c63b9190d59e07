namespace Undermaw;

/// <summary>A pillar of light that burns for its loop and then plays out through its "End" clip, whose end removes it.</summary>
public sealed class Bullet_BishopLaser : Bullet
{
    private const string EndTrigger = "End";

    [Transient]
    public Animator? _fxAnimator;

    public float loopTime = 1;

    [Transient]
    public bool loop = true;

    [Transient]
    public Timer loopTimer = new(1);

    /// <summary>The glow on the floor under it, which ends with it.</summary>
    public SceneObject? groundFX;

    public void SetLoopTimer() => loopTimer = new Timer(loopTime);

    /// <summary>Cuts it short: both clips go to their ends, and the loop is left as it was.</summary>
    public void ForcedEnd()
    {
        _animator.OrNull()?.SetTrigger(EndTrigger);
        _fxAnimator.OrNull()?.SetTrigger(EndTrigger);
    }

    protected override void Created()
    {
        base.Created();
        _fxAnimator = groundFX.OrNull()?.Get<Animator>();
    }

    protected override void Tick()
    {
        base.Tick();
        if (!loop || !loopTimer.Update(Clock.Delta))
            return;
        loop = false;
        _animator.OrNull()?.SetTrigger(EndTrigger);
        _fxAnimator.OrNull()?.SetTrigger(EndTrigger);
    }
}
