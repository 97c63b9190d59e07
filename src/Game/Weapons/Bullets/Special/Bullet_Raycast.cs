namespace Undermaw;

/// <summary>
/// A shot that does not fly: in its first active frame it strikes what lies along its line, draws the line, leaves an
/// arrow in the wall that stopped it, and ends where the line ended.
/// </summary>
public sealed class Bullet_Raycast : Bullet
{
    /// <summary>The trace has been made.</summary>
    public bool fired;

    /// <summary>Drawn from the muzzle to the end of the line; it carries a <see cref="Chain"/>.</summary>
    public SceneObject? lineFXPrefab;

    /// <summary>Left in the wall that stopped the line.</summary>
    public SceneObject? arrowFXPrefab;

    public float arrowRange = 14;

    private readonly List<RayHit> hits = [];

    protected override void Tick()
    {
        base.Tick();
        if (!IsActivated || fired || HasEnded)
            return;
        fired = true;
        var direction = applyRotation ? Forward : moveVector.Normalized();
        var end = Trace(Position, direction);
        DrawLine(end);
        Position = end;
        RequestDestroyBullet();
    }

    private Vector2 Trace(Vector2 start, Vector2 direction)
    {
        var fullReach = start + direction * arrowRange;
        // A shot that passes walls must not see them at all: with a single count the wall would be all it read.
        var mask = explodeFoeLayer | GameLayers.Prop | (pierceTile ? LayerMask.None : GameLayers.Tile);
        hits.Clear();
        if (pierceTargetCount == 1)
        {
            if (Physics.Raycast(start, direction, arrowRange, mask) is { } nearest)
                hits.Add(nearest);
        }
        else
            Physics.RaycastAll(start, direction, arrowRange, mask, hits);

        var remaining = pierceTargetCount;
        foreach (var hit in hits)
        {
            if (!pierceTile && hit.Tag == Tags.Tile)
            {
                StickArrow(hit.Point);
                return hit.Point;
            }
            if (CanHit(hit.SceneObject))
            {
                AttackPlayer(hit.SceneObject.Get<Creature>(), damage, direction * knockBackScale, start, HitType, this);
                remaining--;
            }
            if (remaining <= 0 && pierceTargetCount >= 1)
                return hit.Point;
        }
        return fullReach;
    }

    private void StickArrow(Vector2 point)
    {
        if (arrowFXPrefab == null)
            return;
        var arrow = Scene.Spawn(arrowFXPrefab, point, SceneObject.Rotation);
        arrow.LocalScale = SceneObject.LocalScale;
    }

    private void DrawLine(Vector2 end)
    {
        if (lineFXPrefab == null)
            return;
        var line = Scene.Spawn(lineFXPrefab, end, 0);
        if (line.Get<Chain>() is not { } chain)
            return;
        chain.workWithPosition = true;
        line.LocalScale = SceneObject.LocalScale;
        chain.offset = Vector2.Zero;
        chain.lhsPosition = Position;
        chain.rhsPosition = end;
        chain.SetPosition();
    }
}
