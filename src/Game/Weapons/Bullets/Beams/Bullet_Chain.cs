/*
 * Decides in each LateTick whether the tether holds. With both ends present and offChain unset,
 * Span aims the bullet and stretches picture and hit area to the far end; otherwise Drop removes
 * the picture and sets offChain. That flag keeps the chain down, even under a new target, until
 * OnChain clears it.
 */
namespace Undermaw;

/// <summary>A tether from where it hangs to a target. It hurts whatever crosses it, and drops when either end is gone.</summary>
public class Bullet_Chain : Bullet
{
    public required SpriteRenderer chainPrefab;
    public Creature? target_Creature;
    public SceneObject? target_Transform;
    public bool offChain;

    private BoxCollider? _boxCollider2D;
    private SpriteRenderer? curChainSpriteRenderer;

    /// <summary>
    /// The creature goes before the plain object; null, once neither is left, makes LateTick drop
    /// the chain.
    /// </summary>
    private Vector2? FarEnd => target_Creature.OrNull()?.CenterPosition ?? target_Transform.OrNull()?.Position;

    public void SetTarget(Creature target) => target_Creature = target;

    public void SetTarget(SceneObject target) => target_Transform = target;

    public void OffChain() => Connect(false);

    public void OnChain() => Connect(true);

    protected override void Created()
    {
        base.Created();
        _boxCollider2D = Get<BoxCollider>();
    }

    protected override void LateTick()
    {
        if (!offChain && FarEnd is { } end && owner != null && owner.IsRunning)
            Span(end);
        else
            Drop();
    }

    private void Connect(bool connected)
    {
        offChain = !connected;
        if (_boxCollider2D != null)
            _boxCollider2D.IsEnabled = connected;
    }

    private void Span(Vector2 end)
    {
        // Also replaces, after OnChain, the picture that Drop destroyed.
        if (curChainSpriteRenderer == null)
            curChainSpriteRenderer = Scene.Spawn(chainPrefab, SceneObject);
        AimAt(end);
        var length = Vector2.Distance(Position, end);
        // A length of 6 puts the picture's middle 3 up the axis, so that it starts at the bullet.
        curChainSpriteRenderer.SceneObject.LocalPosition = new Vector2(0, length / 2);
        curChainSpriteRenderer.StretchTo(length);
        _boxCollider2D.OrNull()?.StretchTo(length);
    }

    private void Drop()
    {
        OffChain();
        curChainSpriteRenderer.OrNull()?.SceneObject.Destroy();
    }
}
