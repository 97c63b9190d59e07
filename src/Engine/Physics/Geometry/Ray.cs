namespace Undermaw.Engine;

/// <summary>A half-line with a unit direction, and the exact tests of where it first meets a shape.</summary>
internal readonly record struct Ray(Vector2 Origin, Vector2 Direction)
{
    private const float ParallelSlope = 1e-6f;
    private const int MostSweepAdvances = 24;

    /// <summary>
    /// An origin further than this from a face's line cannot touch the face, with room to spare for rounding anywhere in
    /// a room: a hundred times the tolerance of a touch, and less than a walker's skin, so that its rays pass the test.
    /// </summary>
    private const float ClearOfFace = 0.01f;

    /// <summary>The hit of something that starts inside its target.</summary>
    private Gap FromInside => new(0, Origin, -Direction);

    /// <summary>Whether the ray's whole line passes beside the rectangle: a cheap way to rule a shape out.</summary>
    public bool PassesBeside(Rect bounds)
    {
        var reach = MathF.Abs(Direction.Y) * bounds.Extents.X + MathF.Abs(Direction.X) * bounds.Extents.Y;
        return MathF.Abs(Segment.Cross(Direction, bounds.Center - Origin)) > reach + Convex.Tolerance;
    }

    /// <param name="faces">The parts of the polygon's outline that are not buried in a neighbour.</param>
    public Gap? HitPolygon(Convex polygon, ReadOnlySpan<Segment> faces)
    {
        // The nearest face that the ray enters is what it hits, unless it starts on a face or inside: those are found
        // in the same sweep, which works out each face's normal once.
        var startsOnFace = false;
        Gap? nearest = null;
        foreach (var face in faces)
        {
            var normal = face.Normal;
            var (heading, height) = (Vector2.Dot(Direction, normal), Vector2.Dot(Origin - face.From, normal));
            if (RunsAlong(heading, height))
                return null;
            if (MayTouch(height) && face.Touches(Origin))
            {
                if (!Enters(heading))
                    return null;
                startsOnFace = true;
            }
            else if (!startsOnFace)
                nearest = Nearer(nearest, HitFace(face, normal, heading, height));
        }
        return startsOnFace || polygon.CoreContains(Origin) ? FromInside : nearest;
    }

    /// <summary>Tests a line without thickness, which is solid from both sides.</summary>
    public Gap? HitEdge(Segment edge)
    {
        var normal = edge.Normal;
        var hit = HeadsInto(normal) ? HitFace(edge, normal) : HitFace(new Segment(edge.To, edge.From));
        return hit != null && edge.Touches(Origin) ? FromInside : hit;
    }

    /// <summary>Tests a circle or a capsule.</summary>
    public Gap? HitRound(Convex round)
    {
        var spine = round.Side(0);
        var outwards = Origin - spine.ClosestPoint(Origin);
        var height = outwards.Length() - round.Radius;
        if (height <= Convex.Tolerance)
            return height < -Convex.Tolerance || HeadsInto(outwards.Normalized()) ? FromInside : null;

        var facing = HeadsInto(spine.Normal) ? spine : new Segment(spine.To, spine.From);
        var onCaps = Nearer(HitCircle(spine.From, round.Radius), HitCircle(spine.To, round.Radius));
        return Nearer(HitFace(facing.Shifted(facing.Normal * round.Radius)), onCaps);
    }

    /// <summary>Slides a shape that stands at the origin along the ray until it touches the target.</summary>
    public Gap? Sweep(Convex shape, Convex target, float length)
    {
        if (shape.Touches(target))
            return FromInside with { Point = target.ClosestPoint(Origin) };

        Span<Vector2> moved = stackalloc Vector2[shape.Points.Length];
        var travelled = 0f;
        var gap = shape.GapTo(target);
        // Each advance ends on the plane that separates the two shapes, so it can never pass the target.
        for (var advance = 0; advance < MostSweepAdvances; advance++)
        {
            if (!HeadsInto(gap.Normal))
                return null;
            travelled -= gap.Distance / Vector2.Dot(Direction, gap.Normal);
            if (travelled > length)
                return null;

            for (var index = 0; index < moved.Length; index++)
                moved[index] = shape.Points[index] + Direction * travelled;
            var next = new Convex(moved, shape.Radius).GapTo(target);
            if (next.Distance <= Convex.Tolerance)
                return new Gap(travelled, next.Point, shape.Radius + target.Radius > 0 ? next.Normal : gap.Normal);
            gap = next;
        }
        return null;
    }

    private static Gap? Nearer(Gap? a, Gap? b) => a == null || b?.Distance < a.Value.Distance ? b : a;

    private bool HeadsInto(Vector2 normal) => Enters(Vector2.Dot(Direction, normal));

    /// <param name="heading">How much of the ray's direction lies along a face's normal.</param>
    private static bool Enters(float heading) => heading < -ParallelSlope;

    private static bool RunsAlong(float heading, float height) =>
        MathF.Abs(heading) <= ParallelSlope && MathF.Abs(height) <= Convex.Tolerance;

    /// <summary>Whether an origin this high above a face's line may touch the face: one that is clear of it cannot.</summary>
    private static bool MayTouch(float height) => !(MathF.Abs(height) > ClearOfFace);

    private Gap? HitFace(Segment face) => HitFace(face, face.Normal);

    private Gap? HitFace(Segment face, Vector2 normal) =>
        HitFace(face, normal, Vector2.Dot(Direction, normal), Vector2.Dot(Origin - face.From, normal));

    /// <param name="height">How far the origin lies above the face's line.</param>
    private Gap? HitFace(Segment face, Vector2 normal, float heading, float height)
    {
        if (height < 0 || !Enters(heading))
            return null;
        var distance = height / -heading;
        var point = Origin + Direction * distance;
        return face.Touches(point) ? new Gap(distance, point, normal) : null;
    }

    private Gap? HitCircle(Vector2 center, float radius)
    {
        var ahead = Vector2.Dot(center - Origin, Direction);
        var aside = Segment.Cross(Direction, center - Origin);
        if (ahead < 0 || MathF.Abs(aside) >= radius)
            return null;
        var distance = ahead - MathF.Sqrt(radius * radius - aside * aside);
        var point = Origin + Direction * distance;
        return new Gap(distance, point, (point - center).Normalized());
    }
}
