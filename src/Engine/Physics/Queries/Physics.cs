namespace Undermaw.Engine;

/// <summary>
/// Asks what is where. Queries see triggers and everything moved earlier in the frame, and give one result a
/// collider: nearest first, then oldest first. Those that return a list refill <c>into</c> when it is given, and
/// then allocate nothing. Angles are degrees, anticlockwise.
/// </summary>
public static class Physics
{
    /// <summary>Stands in for an infinite length: far beyond any room.</summary>
    private const float LongestReach = 10_000;

    /// <summary>
    /// Most rays that look far, such as a walker's for the ground below it, meet something within this: it is looked
    /// for there first, since whatever is hit nearer than that lies within the short search.
    /// </summary>
    private const float FirstReach = 1;

    /// <summary>The pull on a body of gravity scale 1, in units a second squared.</summary>
    public static Vector2 Gravity => new(0, -9.81f);

    /// <summary>The nearest hit. A ray that starts inside a collider hits it at distance 0.</summary>
    public static RayHit? Raycast(Vector2 origin, Vector2 direction, float length, LayerMask mask)
    {
        var hits = PhysicsWorld.Current.ScratchHits;
        if (length > FirstReach && RaycastAll(origin, direction, FirstReach, mask, hits) is [var near, ..])
            return near;
        return RaycastAll(origin, direction, length, mask, hits) is [var nearest, ..] ? nearest : null;
    }

    /// <summary>
    /// Readies a row of parallel rays that leave a segment, such as a walker's along its feet: what they may meet is
    /// looked for once, over the row, and <see cref="RayRow.Cast"/> then casts each ray among what was found, with the
    /// same answer as <see cref="Raycast"/>. The row lasts until the next is readied.
    /// </summary>
    public static RayRow Row(Vector2 first, Vector2 last, Vector2 direction, float length, LayerMask mask)
    {
        var pieces = PhysicsWorld.Current.RowPieces;
        pieces.Clear();
        var edge = new Rect(Vector2.Min(first, last), Vector2.Max(first, last));
        var travel = direction.Normalized() * MathF.Min(length, LongestReach);
        var area = edge.Union(new Rect(edge.Min + travel, edge.Max + travel));
        pieces.AddRange(RefreshedIndex().Near(area, mask));
        return new RayRow(pieces, length);
    }

    public static RayHit? Linecast(Vector2 from, Vector2 to, LayerMask mask) =>
        Raycast(from, to - from, Vector2.Distance(from, to), mask);

    public static List<RayHit> LinecastAll(Vector2 from, Vector2 to, LayerMask mask, List<RayHit>? into = null) =>
        RaycastAll(from, to - from, Vector2.Distance(from, to), mask, into);

    public static List<RayHit> RaycastAll(
        Vector2 origin,
        Vector2 direction,
        float length,
        LayerMask mask,
        List<RayHit>? into = null
    )
    {
        var ray = new Ray(origin, direction.Normalized());
        var point = new Convex([origin], 0);
        if (ray.Direction == Vector2.Zero)
            return Cast(point, ray, 0, mask, into);

        var hits = Emptied(into);
        var index = RefreshedIndex();
        var query = index.BeginQuery();
        foreach (var piece in index.Near(Swept(point, ray, length), mask))
        {
            if (piece.Hit(ray, index) is { } gap && gap.Distance <= length)
                KeepNearest(hits, piece.Collider, gap, query);
        }
        return Sorted(hits);
    }

    public static List<Collider> OverlapPoint(Vector2 point, LayerMask mask, List<Collider>? into = null) =>
        OverlapCircle(point, 0, mask, into);

    public static List<Collider> OverlapCircle(
        Vector2 center,
        float radius,
        LayerMask mask,
        List<Collider>? into = null
    ) => CollidersOf(CircleCast(center, radius, default, 0, mask, PhysicsWorld.Current.ScratchHits), into);

    public static List<Collider> OverlapBox(
        Vector2 center,
        Vector2 size,
        float angle,
        LayerMask mask,
        List<Collider>? into = null
    ) => CollidersOf(BoxCast(center, size, angle, default, 0, mask, PhysicsWorld.Current.ScratchHits), into);

    /// <summary>The capsule fills <paramref name="size"/> and lies along its longer side.</summary>
    public static List<Collider> OverlapCapsule(
        Vector2 center,
        Vector2 size,
        float angle,
        LayerMask mask,
        List<Collider>? into = null
    ) => CollidersOf(CapsuleCast(center, size, angle, default, 0, mask, PhysicsWorld.Current.ScratchHits), into);

    /// <summary>
    /// Everything that a circle meets on its way. What it touches from the start is hit at distance 0, at the point
    /// nearest to <paramref name="center"/>.
    /// </summary>
    public static List<RayHit> CircleCast(
        Vector2 center,
        float radius,
        Vector2 direction,
        float length,
        LayerMask mask,
        List<RayHit>? into = null
    ) => Cast(new Convex([center], MathF.Abs(radius)), new Ray(center, direction.Normalized()), length, mask, into);

    /// <summary>As <see cref="CircleCast"/>, for a turned box.</summary>
    public static List<RayHit> BoxCast(
        Vector2 center,
        Vector2 size,
        float angle,
        Vector2 direction,
        float length,
        LayerMask mask,
        List<RayHit>? into = null
    )
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Polygons.Box(default, size, Vectors.Rotation(angle) * Matrix3x2.CreateTranslation(center), corners);
        return Cast(new Convex(Polygons.Tidy(corners), 0), new Ray(center, direction.Normalized()), length, mask, into);
    }

    /// <summary>As <see cref="CircleCast"/>, for a turned capsule.</summary>
    public static List<RayHit> CapsuleCast(
        Vector2 center,
        Vector2 size,
        float angle,
        Vector2 direction,
        float length,
        LayerMask mask,
        List<RayHit>? into = null
    )
    {
        var capsule = Polygons.Capsule(center, size, angle, stackalloc Vector2[2]);
        return Cast(capsule, new Ray(center, direction.Normalized()), length, mask, into);
    }

    /// <summary>Moves the bodies, then delivers trigger and collision callbacks.</summary>
    internal static void Step(float delta) => PhysicsWorld.Current.Step(delta);

    /// <summary>Files what has moved in the index at once, while what it reads of the movers is still in the cache.</summary>
    internal static Action Refresher => PhysicsWorld.Current.Index.Refresher;

    private static List<RayHit> Cast(Convex shape, Ray path, float length, LayerMask mask, List<RayHit>? into)
    {
        var hits = Emptied(into);
        var index = RefreshedIndex();
        var query = index.BeginQuery();
        foreach (var piece in index.Near(Swept(shape, path, length), mask))
        {
            if (path.Sweep(shape, piece.Convex, length) is { } gap)
                KeepNearest(hits, piece.Collider, gap, query);
        }
        return Sorted(hits);
    }

    private static ColliderIndex RefreshedIndex()
    {
        var index = PhysicsWorld.Current.Index;
        index.Refresh();
        return index;
    }

    private static Rect Swept(Convex shape, Ray path, float length)
    {
        var bounds = shape.Bounds;
        var travel = path.Direction * MathF.Min(length, LongestReach);
        return bounds.Union(new Rect(bounds.Min + travel, bounds.Max + travel));
    }

    /// <summary>
    /// A collider of several pieces is met once for each. Where it stands in the list is kept on it for the query, as a
    /// search of the list would grow with the square of what a wide query meets in a crowd.
    /// </summary>
    private static void KeepNearest(List<RayHit> hits, Collider collider, Gap gap, int query)
    {
        var hit = new RayHit(collider, gap.Point, gap.Normal, gap.Distance);
        if (collider.QueryStamp != query)
        {
            (collider.QueryStamp, collider.QuerySlot) = (query, hits.Count);
            hits.Add(hit);
        }
        else if (hit.Distance < hits[collider.QuerySlot].Distance)
            hits[collider.QuerySlot] = hit;
    }

    private static List<RayHit> Sorted(List<RayHit> hits)
    {
        hits.Sort(static (a, b) => (a.Distance, a.Collider.Serial).CompareTo((b.Distance, b.Collider.Serial)));
        return hits;
    }

    private static List<Collider> CollidersOf(List<RayHit> hits, List<Collider>? into)
    {
        var colliders = Emptied(into);
        foreach (var hit in hits)
            colliders.Add(hit.Collider);
        return colliders;
    }

    private static List<T> Emptied<T>(List<T>? list)
    {
        list?.Clear();
        return list ?? [];
    }
}
