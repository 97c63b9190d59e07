namespace Undermaw.Engine;

/// <summary>A half-line with a unit direction, and the exact tests of where it first meets a shape.</summary>
internal readonly record struct Ray(Vector2 Origin, Vector2 Direction)
{
    private const float ParallelSlope = 1e-6f;
    private const int MostSweepAdvances = 24;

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
        var startsOnFace = false;
        foreach (var face in faces)
        {
            if (RunsAlong(face))
                return null;
            if (!face.Touches(Origin))
                continue;
            if (!HeadsInto(face.Normal))
                return null;
            startsOnFace = true;
        }
        if (startsOnFace || polygon.CoreContains(Origin))
            return FromInside;

        Gap? nearest = null;
        foreach (var face in faces)
            nearest = Nearer(nearest, HitFace(face));
        return nearest;
    }

    /// <summary>Tests a line without thickness, which is solid from both sides.</summary>
    public Gap? HitEdge(Segment edge)
    {
        var facing = HeadsInto(edge.Normal) ? edge : new Segment(edge.To, edge.From);
        var hit = HitFace(facing);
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

    private bool HeadsInto(Vector2 normal) => Vector2.Dot(Direction, normal) < -ParallelSlope;

    private bool RunsAlong(Segment face) =>
        MathF.Abs(Vector2.Dot(Direction, face.Normal)) <= ParallelSlope
        && MathF.Abs(Vector2.Dot(Origin - face.From, face.Normal)) <= Convex.Tolerance;

    private Gap? HitFace(Segment face)
    {
        var normal = face.Normal;
        var height = Vector2.Dot(Origin - face.From, normal);
        if (height < 0 || !HeadsInto(normal))
            return null;
        var distance = height / -Vector2.Dot(Direction, normal);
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
