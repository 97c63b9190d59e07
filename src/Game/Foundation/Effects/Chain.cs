/*
 * Lays a sprite between two ends on each tick, by placing it at their midpoint, turning it and
 * setting its length. The ends are either two fixed points or two objects, as workWithPosition
 * decides. In object mode the chain destroys itself once either end is missing, and it shows only
 * while the creatures at both ends can be seen.
 */
namespace Undermaw;

/// <summary>A tiled sprite stretched between two creatures, objects or points.</summary>
public sealed class Chain : Component
{
    public required SpriteRenderer _spriteRenderer;
    public Creature? lCreature;
    public SceneObject? lTransform;
    public Creature? rCreature;
    public SceneObject? rTransform;

    /// <summary>Joins the two points below rather than two objects, and so never ends by itself.</summary>
    public bool workWithPosition;
    public Vector2 lhsPosition;
    public Vector2 rhsPosition;
    public Vector2 offset = new(0, 0.5f);

    public bool IsLhs => lCreature != null || lTransform != null;

    public bool IsRhs => rCreature != null || rTransform != null;

    public Vector2 LPosition => PositionOf(lCreature, lTransform);

    public Vector2 RPosition => PositionOf(rCreature, rTransform);

    /// <summary>
    /// In object mode SetPosition writes this flag again on the next tick, so hiding lasts only
    /// between fixed points.
    /// </summary>
    public void Hide() => _spriteRenderer.IsEnabled = false;

    public void Appear() => _spriteRenderer.IsEnabled = true;

    public void SetPosition()
    {
        if (workWithPosition)
        {
            Stretch(lhsPosition, rhsPosition);
        }
        else if (IsLhs && IsRhs)
        {
            Stretch(LPosition, RPosition);
            // A plain object has no visibility to check, so one such end is enough to keep the
            // chain drawn.
            _spriteRenderer.IsEnabled =
                lCreature == null || rCreature == null || (IsVisible(lCreature) && IsVisible(rCreature));
        }
        else
        {
            SceneObject.Destroy();
        }
    }

    protected override void Tick() => SetPosition();

    /// <summary>
    /// The creature wins when both are set.
    /// </summary>
    private static Vector2 PositionOf(Creature? creature, SceneObject? plain) =>
        creature != null ? creature.CenterPosition
        : plain != null ? plain.Position
        : Vector2.Zero;

    private static bool IsVisible(Creature creature) =>
        creature.SceneObject.IsActive
        && (
            creature._renderer == null
            || (
                creature.IsAlive
                && creature._renderer.IsEnabled
                && creature._renderer.sprite is not null
                && creature._renderer.color.A != 0
            )
        );

    private void Stretch(Vector2 left, Vector2 right)
    {
        Position = (left + right) / 2 + offset;
        SceneObject.Rotation = Utility2D.GetAngle(right, left);
        // The object's scale stretches the sprite too, so it is divided out: ends 6 apart at a
        // scale of 2 need a size of 3.
        _spriteRenderer.size.Y = Maths.Ratio(Vector2.Distance(left, right), SceneObject.LocalScale.Y);
    }
}
