namespace Undermaw;

/// <summary>The body in the chapel. Its clip plays once when the hero comes, and its end takes the body away, which lets
/// the bishop rise.</summary>
[NeedsAnimationEvents(nameof(EndAni))]
public sealed class DemonicBishop_Corp : Component
{
    private const string StartTrigger = "Start";

    public Animator? _animator;

    [Transient]
    public bool startAni;

    public void StartAnimation()
    {
        if (startAni)
            return;
        startAni = true;
        _animator.OrNull()?.SetTrigger(StartTrigger);
    }

    /// <summary>Bound to the end of the body's clip.</summary>
    public void EndAni() => SceneObject.Destroy();

    protected override void Created()
    {
        if (_animator == null)
            _animator = Get<Animator>();
    }
}
