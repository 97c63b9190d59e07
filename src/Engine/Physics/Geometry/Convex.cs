/*
 * Answers whether two convex shapes touch, how far apart they are and which point of one lies
 * nearest to a given point. The work is done on the cores, and the radius is brought in at the
 * end, so circles and capsules share the polygon code. Touches first asks CoreCrosses whether the
 * cores overlap, and only then measures with GapTo. The shape is a view over the caller's points,
 * which must stay unchanged while it is in use.
 */
namespace Undermaw.Engine;

/// <summary>
/// Everything within a radius of a convex core: a point (a circle), two points (an edge or a capsule) or an
/// anticlockwise polygon.
/// </summary>
internal readonly ref struct Convex(ReadOnlySpan<Vector2> points, float radius)
{
    /// <summary>Shapes this close count as touching, so that a body at rest on a floor does not flicker.</summary>
    public const float Tolerance = 0.0001f;

    public ReadOnlySpan<Vector2> Points { get; } = points;
    public float Radius { get; } = radius;
    public bool IsPolygon => Points.Length > 2;
    public int SideCount => IsPolygon ? Points.Length : 1;

    public Rect Bounds
    {
        get
        {
            // At least one point is required, as the first one seeds both limits.
            Vector2 min = Points[0],
                max = min;
            foreach (var point in Points[1..])
                (min, max) = (Vector2.MinNative(min, point), Vector2.MaxNative(max, point));
            return new Rect(min, max).Grown(Radius);
        }
    }

    /// <summary>
    /// The last side wraps round to the first point. For a single point, side 0 runs from the point
    /// to itself.
    /// </summary>
    public Segment Side(int index) => new(Points[index], Points[index + 1 == Points.Length ? 0 : index + 1]);

    /// <summary>
    /// GapTo measures between outlines, so a small box deep inside a large one would seem far away.
    /// The crossing test has to catch that case.
    /// </summary>
    public bool Touches(Convex other) => CoreCrosses(other) || GapTo(other).Distance <= Tolerance;

    /// <summary>The point itself when it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        if (CoreContains(point))
            return point;
        var onCore = ClosestOnOutline(point);
        // A point within the radius comes back unchanged. For a circle of radius 1 at the origin,
        // (3, 0) gives (1, 0).
        return onCore + (point - onCore).ClampedTo(Radius);
    }

    /// <summary>
    /// The inside is on the left of every side, and a point exactly on the border counts as inside.
    /// Points and segments contain nothing.
    /// </summary>
    public bool CoreContains(Vector2 point)
    {
        for (var side = 0; side < SideCount; side++)
        {
            if (Side(side).HasOnRight(point))
                return false;
        }
        return IsPolygon;
    }

    /// <summary>The shortest way to a shape whose core does not cross this one's.</summary>
    public Gap GapTo(Convex other)
    {
        // The shortest way between two separate cores always ends at a corner of at least one of
        // them, so trying the corners of both is enough.
        var (mine, theirs) = NearestCornerTo(other);
        var (theirCorner, myOutline) = other.NearestCornerTo(this);
        if (Vector2.DistanceSquared(theirCorner, myOutline) < Vector2.DistanceSquared(mine, theirs))
            (mine, theirs) = (myOutline, theirCorner);

        var between = Vector2.Distance(mine, theirs);
        var normal = between > 0 ? (mine - theirs) / between : Vector2.Zero;
        // The distance is negative where the radii overlap. Circles of radius 1 at (0, 0) and (5,
        // 0) give distance 3, point (4, 0) and normal (-1, 0), seen from the first.
        return new Gap(between - Radius - other.Radius, theirs + normal * other.Radius, normal);
    }

    private (Vector2 Corner, Vector2 OnOutline) NearestCornerTo(Convex other)
    {
        (Vector2, Vector2) nearest = default;
        var least = float.PositiveInfinity;
        foreach (var corner in Points)
        {
            var onOutline = other.ClosestOnOutline(corner);
            var distance = Vector2.DistanceSquared(corner, onOutline);
            if (distance < least)
                (least, nearest) = (distance, (corner, onOutline));
        }
        return nearest;
    }

    private Vector2 ClosestOnOutline(Vector2 point)
    {
        var closest = Side(0).ClosestPoint(point);
        for (var side = 1; side < SideCount; side++)
        {
            var candidate = Side(side).ClosestPoint(point);
            if (Vector2.DistanceSquared(candidate, point) < Vector2.DistanceSquared(closest, point))
                closest = candidate;
        }
        return closest;
    }

    private bool CoreCrosses(Convex other)
    {
        // Two convex cores are apart exactly when a side of one has the whole other core in front
        // of it.
        if (IsPolygon || other.IsPolygon)
            return !HasSideClearOf(other) && !other.HasSideClearOf(this);
        // Ends that merely meet give a product of zero and do not count as crossing; the gap test
        // picks them up.
        return Side(0).Straddles(other.Side(0)) && other.Side(0).Straddles(Side(0));
    }

    private bool HasSideClearOf(Convex other)
    {
        // A segment has two sides here, one facing each way.
        for (var index = 0; index < Points.Length; index++)
        {
            var side = Side(index);
            var normal = side.Normal;
            var nearest = float.PositiveInfinity;
            foreach (var point in other.Points)
                nearest = MathF.Min(nearest, Vector2.Dot(point - side.From, normal));
            // The other core's lowest point above this side decides: for a side at x = 1 and a box
            // that starts at x = 1.5 it is 0.5, so the side is clear.
            if (nearest > Tolerance)
                return true;
        }
        return false;
    }
}
