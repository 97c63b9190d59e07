namespace Undermaw;

/// <summary>
/// One of Ruriruvi's pillars of ice: it glides to its anchor in half a second and then keeps to it, also while the anchor
/// moves with her. It is a creature of its own, and breaks for good when it dies.
/// </summary>
public sealed class IcePillar : Component
{
    public Timer lerpTimer = new(0.5f, resetOnTime: false, activeOnce: false);

    private SceneObject? target;
    private Vector2 startPos;
    private float startRot;

    public Creature _creature { get; private set; } = null!;
    public SpriteRenderer? _spriteRenderer { get; private set; }
    public Animator? _animator { get; private set; }

    public SceneObject? Target => target;

    public void SetTarget(SceneObject t)
    {
        lerpTimer.timer = 0;
        target = t;
        startPos = Position;
        startRot = SceneObject.Rotation;
    }

    protected override void Created()
    {
        _creature = Require<Creature>();
        _spriteRenderer = Get<SpriteRenderer>();
        _animator = Get<Animator>();
    }

    // After the frame's updates, so that it follows an anchor that its boss moved in the same frame.
    protected override void LateTick()
    {
        lerpTimer.AddTimer(Clock.Delta);
        var share = Maths.Clamp01(lerpTimer.Ratio);
        if (target.OrNull() is not { } anchor)
            return;
        Position = startPos + (anchor.Position - startPos) * share;
        SceneObject.Rotation = startRot + Maths.DeltaAngle(startRot, anchor.Rotation) * share;
    }
}
