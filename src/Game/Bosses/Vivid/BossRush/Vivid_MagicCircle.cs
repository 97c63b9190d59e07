namespace Undermaw;

/// <summary>
/// The circle Vivid casts at her feet while she prepares a pattern. It follows her, says when it has opened, and
/// closes on request; its template's clips open it, call <see cref="Ready"/>, and remove it after "End".
/// </summary>
[NeedsAnimationEvents(nameof(Ready))]
public sealed class Vivid_MagicCircle : Component
{
    private const string EndTrigger = "End";

    [Transient]
    public Animator? animator;

    [Transient]
    public bool isReady;

    /// <summary>What it follows; none once it has been told to end.</summary>
    [Transient]
    public SceneObject? target;

    public bool IsReady => isReady;

    /// <summary>From its clip, once it has opened.</summary>
    public void Ready() => isReady = true;

    public void SetFollowTarget(SceneObject? target) => this.target = target;

    /// <summary>Stays where it is and closes.</summary>
    public void End()
    {
        target = null;
        animator.OrNull()?.SetTrigger(EndTrigger);
    }

    protected override void Created() => animator = Get<Animator>();

    protected override void Tick()
    {
        if (target != null)
            Position = target.Position;
    }
}
