/*
 * Builds the outlines of boxes and capsules, puts outlines into the form that Convex expects, and
 * cuts them up. Tidy and Split both use SignedArea to make a clockwise outline anticlockwise, on
 * which all tests of inside and outside depend. Split cuts a concave outline into convex parts,
 * while RemoveBuried uses Clip to trim away faces that a neighbouring solid covers. Nothing is
 * kept between calls, but Tidy and RemoveBuried change the caller's data in place.
 */
namespace Undermaw.Engine;

/// <summary>Makes, measures and cuts up outlines.</summary>
internal static class Polygons
{
    /// <summary>How far outside a face another solid must reach for the face to count as buried.</summary>
    public const float BurialDepth = 0.001f;

    public static void Box(Vector2 center, Vector2 size, in Matrix3x2 pose, Span<Vector2> corners)
    {
        // The corners run anticlockwise from the lower left. A pose that mirrors turns them
        // clockwise, which Tidy can undo.
        var half = size / 2;
        corners[0] = Vector2.Transform(center - half, pose);
        corners[1] = Vector2.Transform(center + new Vector2(half.X, -half.Y), pose);
        corners[2] = Vector2.Transform(center + half, pose);
        corners[3] = Vector2.Transform(center + new Vector2(-half.X, half.Y), pose);
    }

    /// <summary>The core of a capsule that fills <paramref name="size"/>, lying along its longer side.</summary>
    public static Convex Capsule(Vector2 center, Vector2 size, float degrees, Span<Vector2> ends)
    {
        size = Vector2.Abs(size);
        var radius = MathF.Min(size.X, size.Y) / 2;
        // One part of the reach is zero before the turn. Size (4, 2) gives radius 1 and reach (1,
        // 0), so the ends lie 2 apart and the caps fill the rest; a square gives two equal ends, a
        // circle.
        var reach = (size / 2 - new Vector2(radius)).Rotated(degrees);
        (ends[0], ends[1]) = (center - reach, center + reach);
        // The result reads the caller's span, whose whole length becomes the core, so it should
        // hold exactly two points.
        return new Convex(ends, radius);
    }

    /// <summary>Positive for an anticlockwise outline.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var doubled = 0f;
        // Adds up a fan of triangles from the first point; fewer than three points give zero.
        for (var index = 2; index < points.Length; index++)
            doubled += Segment.Cross(points[index - 1] - points[0], points[index] - points[0]);
        return doubled / 2;
    }

    /// <summary>Turns a mirrored outline anticlockwise, and one scaled flat into the segment that is left of it.</summary>
    public static Span<Vector2> Tidy(Span<Vector2> points)
    {
        if (points.Length < 3)
            return points;
        var area = SignedArea(points);
        if (area < 0)
            points.Reverse();
        if (MathF.Abs(area) > Convex.Tolerance * Convex.Tolerance)
            return points;

        // The point farthest from any point on a line is one end of it, and the point farthest
        // from that end is the other. At x = 1, 3, 0 this finds 3 and then 0. Both are worked out
        // before the first two places are overwritten.
        var end = Farthest(points, points[0]);
        (points[0], points[1]) = (Farthest(points, end), end);
        return points[..2];
    }

    /// <summary>Cuts any simple outline into convex ones by clipping its ears.</summary>
    public static List<Vector2[]> Split(IEnumerable<Vector2> outline, int mostCorners)
    {
        // A repeated corner, such as a closing point equal to the first, would make triangles
        // without area.
        var rest = outline.Distinct().ToList();
        if (SignedArea([.. rest]) < 0)
            rest.Reverse();

        List<Vector2[]> parts = [];
        // An L with corners (0, 0), (2, 0), (2, 1), (1, 1), (1, 2), (0, 2) loses the ears at (2,
        // 0) and (2, 1); the four corners left all bulge and form the third part.
        while (rest.Count > mostCorners || !Enumerable.Range(0, rest.Count).All(corner => Bulges(rest, corner)))
        {
            // Without an ear this yields corner 0, so each pass still removes a corner and the
            // loop ends.
            var ear = Enumerable.Range(0, rest.Count).FirstOrDefault(corner => IsEar(rest, corner));
            parts.Add(TriangleAt(rest, ear));
            rest.RemoveAt(ear);
        }
        if (rest.Count > 0)
            parts.Add([.. rest]);
        return parts;
    }

    /// <summary>Takes out of <paramref name="faces"/> every stretch that lies against or inside the polygon.</summary>
    public static void RemoveBuried(List<Segment> faces, Convex polygon)
    {
        // Runs backwards because removal shifts later entries. Remnants go to the end and are not
        // visited again in this pass.
        for (var index = faces.Count - 1; index >= 0; index--)
        {
            var face = faces[index];
            // The outward shift puts a face that lies flush against the neighbour inside it. If
            // the neighbour covers the upper half of an upright face that runs from bottom to top,
            // Clip gives 0.5 to 1 and the lower half is kept.
            var (enter, leave) = Clip(face.Shifted(face.Normal * BurialDepth), polygon);
            // The shift leaves slivers where a slope meets a corner.
            var sliver = Maths.Ratio(BurialDepth * 4, face.Span.Length());
            if (leave - enter <= sliver)
                continue;
            faces.RemoveAt(index);
            if (enter > sliver)
                faces.Add(face with { To = face.At(enter) });
            if (leave < 1 - sliver)
                faces.Add(face with { From = face.At(leave) });
        }
    }

    /// <summary>
    /// Gives the stretch inside the polygon as fractions of the segment. On a miss, leave is not
    /// above enter.
    /// </summary>
    private static (float Enter, float Leave) Clip(Segment segment, Convex polygon)
    {
        var (enter, leave) = (0f, 1f);
        for (var index = 0; index < polygon.SideCount; index++)
        {
            var side = polygon.Side(index);
            var height = Vector2.Dot(segment.From - side.From, side.Normal);
            var climb = Vector2.Dot(segment.Span, side.Normal);
            // Height along the segment is height + climb * fraction, so a start 2 above a side
            // with climb -4 enters at 0.5.
            if (climb < 0)
                enter = MathF.Max(enter, -height / climb);
            else if (climb > 0)
                leave = MathF.Min(leave, -height / climb);
            else if (height > 0)
                return default;
        }
        return (enter, leave);
    }

    private static Vector2 Farthest(ReadOnlySpan<Vector2> points, Vector2 from)
    {
        var farthest = from;
        foreach (var point in points)
        {
            if (Vector2.DistanceSquared(point, from) > Vector2.DistanceSquared(farthest, from))
                farthest = point;
        }
        return farthest;
    }

    private static Vector2[] TriangleAt(List<Vector2> outline, int corner) =>
        [outline[(corner + outline.Count - 1) % outline.Count], outline[corner], outline[(corner + 1) % outline.Count]];

    /// <summary>
    /// A straight corner passes, as it does not spoil convexity.
    /// </summary>
    private static bool Bulges(List<Vector2> outline, int corner) => SignedArea(TriangleAt(outline, corner)) >= 0;

    private static bool IsEar(List<Vector2> outline, int corner)
    {
        var triangle = TriangleAt(outline, corner);
        // A straight corner is no ear, since its triangle has no area. Another corner on the
        // triangle's border also rules the ear out, because CoreContains counts the border as
        // inside.
        return SignedArea(triangle) > 0
            && !outline.Except(triangle).Any(point => new Convex(triangle, 0).CoreContains(point));
    }
}
