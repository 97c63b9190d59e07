/*
 * Builds shapes from a kind and its numbers, and combines or bends them, without drawing a pixel.
 * A silhouette pairs a box with a test: the box limits where a caller needs to look, and the test
 * decides for each point. Of checks the count of numbers before it calls a maker from the table.
 * The other operations wrap the earlier test in a new one, so a chain of them runs again for every
 * point asked about.
 */
namespace Undermaw.Engine;

/// <summary>The area of a drawn shape, as a test for points. Angles are degrees, clockwise from the right.</summary>
internal sealed record Silhouette(PixelBox Box, Func<Vector2, bool> Covers)
{
    private const float RoughnessSpacing = 3;

    /// <summary>
    /// Least and Most bound the count of numbers, so makers can index freely. An optional last
    /// radius is read as n[^1]: when left out, that is the radius before it, which makes an ellipse
    /// a circle.
    /// </summary>
    private static readonly Dictionary<
        string,
        (string Usage, int Least, int Most, Func<float[], Silhouette> Make)
    > Kinds = new()
    {
        ["ellipse"] = ("x y radius [radiusY]", 3, 4, n => Ellipse(new(n[0], n[1]), new(n[2], n[^1]))),
        ["rect"] = (
            "x y width height [corner]",
            4,
            5,
            n => Rectangle(new Rect(n[0], n[1], n[2], n[3]), n.ElementAtOrDefault(4))
        ),
        ["limb"] = ("x y x y radius [endRadius]", 5, 6, n => Limb(new(n[0], n[1]), new(n[2], n[3]), n[4], n[^1])),
        ["curve"] = ("x y bendX bendY x y radius [endRadius]", 7, 8, n => Curve(Points(n[..6]), n[6], n[^1])),
        ["poly"] = ("x y x y x y ...", 6, int.MaxValue, n => Polygon(Points(n))),
        ["line"] = ("x y x y ...", 4, int.MaxValue, n => Line(Points(n))),
        ["dots"] = ("x y ...", 2, int.MaxValue, n => OfPixels([.. Points(n).Select(PixelAt)])),
        ["ring"] = ("x y radius width", 4, 4, n => Arc(new(n[0], n[1]), n[2], n[3], 0, 360, _ => 1)),
        ["arc"] = ("x y radius width from to", 6, 6, n => Arc(new(n[0], n[1]), n[2], n[3], n[4], n[5], _ => 1)),
        ["crescent"] = (
            "x y radius width from to",
            6,
            6,
            n => Arc(new(n[0], n[1]), n[2], n[3], n[4], n[5], t => MathF.Sin(t * MathF.PI))
        ),
        ["star"] = ("x y radius innerRadius points", 5, 5, n => Star(new(n[0], n[1]), n[2], n[3], (int)n[4])),
    };

    public static Silhouette Of(string kind, float[] numbers)
    {
        if (!Kinds.TryGetValue(kind, out var shape))
            throw new FormatException(
                $"'{kind}' is not a shape. There are: {string.Join(", ", Kinds.Keys)}, fill, stamp."
            );
        return numbers.Length >= shape.Least && numbers.Length <= shape.Most
            ? shape.Make(numbers)
            : throw new FormatException($"Write '{kind} PAINT {shape.Usage}'.");
    }

    /// <summary>
    /// Each part is tested against its own box first, because the joined box is larger than either.
    /// That also spares the costlier tests, as for the ten limbs of a curve.
    /// </summary>
    public Silhouette With(Silhouette other) => new(Box.Union(other.Box), point => Has(point) || other.Has(point));

    public Silhouette Without(Silhouette other) => new(Box, point => Covers(point) && !other.Has(point));

    public Silhouette Within(Silhouette other) =>
        new(Box.Intersection(other.Box), point => Covers(point) && other.Has(point));

    /// <summary>
    /// Points are taken back through the inverse rather than the shape forward. A matrix that
    /// flattens everything has no inverse and leaves an empty shape.
    /// </summary>
    public Silhouette Transformed(Matrix3x2 matrix) =>
        matrix.IsIdentity ? this
        : Matrix3x2.Invert(matrix, out var inverse)
            ? new(Box.Transformed(matrix), point => Covers(Vector2.Transform(point, inverse)))
        : new(default, _ => false);

    /// <summary>The same area with a ragged edge, which strays by up to <paramref name="amount"/> pixels.</summary>
    public Silhouette Roughened(float amount, Grain grain)
    {
        var spacing = grain.Fit(RoughnessSpacing + amount, RoughnessSpacing + amount);
        // Noise from 0 to 1 becomes -1 to 1. The second salt makes the y shift independent of the
        // x shift; with one salt, edges would stray only along a diagonal.
        Vector2 Stray(Vector2 point) =>
            new Vector2(grain.Smooth(point, spacing), grain.Smooth(point, spacing, salt: 1)) * 2 - Vector2.One;
        // The box grows with the stray, or outward bumps would be cut off.
        return new(Box.Grown(Maths.CeilToInt(amount)), point => Covers(point + Stray(point) * amount));
    }

    private bool Has(Vector2 point) => Box.Rect.Contains(point) && Covers(point);

    private static Cell PixelAt(Vector2 point) => new(Maths.FloorToInt(point.X), Maths.FloorToInt(point.Y));

    private static Vector2[] Points(float[] numbers) =>
        numbers.Length % 2 == 0
            ? [.. numbers.Chunk(2).Select(pair => new Vector2(pair))]
            : throw new FormatException("The last point has no y.");

    /// <summary>
    /// Aggregate throws on an empty sequence, so there must be at least one point; the least counts
    /// in the table see to that.
    /// </summary>
    private static PixelBox BoxAround(IEnumerable<Vector2> points, float margin) =>
        PixelBox.Around(new Rect(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max)).Grown(margin));

    private static Silhouette Ellipse(Vector2 centre, Vector2 radii) =>
        new(PixelBox.Around(Rect.Around(centre, radii * 2)), point => ((point - centre) / radii).LengthSquared() <= 1);

    private static Silhouette Rectangle(Rect area, float corner)
    {
        // A corner is at most half the shorter side: 5 on a 10 by 6 rectangle becomes 3, which
        // rounds the ends fully.
        corner = MathF.Min(corner, MathF.Min(area.Width, area.Height) / 2);
        var core = area.Grown(-corner);
        return new(PixelBox.Around(area), point => Vector2.Distance(core.ClosestPoint(point), point) <= corner);
    }

    private static Silhouette Limb(Vector2 from, Vector2 to, float radius, float endRadius) =>
        new(
            BoxAround([from, to], MathF.Max(radius, endRadius)),
            point =>
            {
                // The nearest place along the axis, as a fraction held between the ends, also sets
                // the radius: from 4 to 2, it is 3 halfway.
                var t = Maths.Clamp01(Maths.Ratio(Vector2.Dot(point - from, to - from), (to - from).LengthSquared()));
                return Vector2.Distance(point, Vector2.Lerp(from, to, t)) <= float.Lerp(radius, endRadius, t);
            }
        );

    private static Silhouette Curve(Vector2[] guide, float radius, float endRadius)
    {
        // A float, so that index / segments below is not a whole-number division.
        const float segments = 10;
        Vector2 PointAt(float t) =>
            Vector2.Lerp(Vector2.Lerp(guide[0], guide[1], t), Vector2.Lerp(guide[1], guide[2], t), t);
        // Neighbouring limbs share an end point and its radius, so the curve has no steps or gaps
        // at the joins.
        Silhouette Between(float from, float to) =>
            Limb(PointAt(from), PointAt(to), float.Lerp(radius, endRadius, from), float.Lerp(radius, endRadius, to));
        return Enumerable
            .Range(0, (int)segments)
            .Select(index => Between(index / segments, (index + 1) / segments))
            .Aggregate((whole, part) => whole.With(part));
    }

    private static Silhouette Polygon(Vector2[] corners) =>
        new(
            BoxAround(corners, 0),
            point =>
            {
                var inside = false;
                // Starting from the last corner closes the outline.
                var from = corners[^1];
                foreach (var to in corners)
                {
                    // An edge counts only if its ends lie on different sides of the point's
                    // height. Level edges are thus skipped, which avoids a division by zero, and a
                    // corner at that height is not counted twice. Each crossing to the right flips
                    // the answer, so overlapping parts can leave holes.
                    if (from.Y > point.Y != to.Y > point.Y)
                        inside ^= point.X < from.X + (point.Y - from.Y) * (to.X - from.X) / (to.Y - from.Y);
                    from = to;
                }
                return inside;
            }
        );

    private static Silhouette Line(Vector2[] points)
    {
        HashSet<Cell> pixels = [];
        foreach (var (from, to) in points.Zip(points.Skip(1)))
        {
            // One step per pixel of the longer axis leaves no gaps: (0, 0) to (5, 2) takes 5 steps
            // and covers 6 pixels.
            var steps = Maths.CeilToInt(MathF.Max(MathF.Abs(to.X - from.X), MathF.Abs(to.Y - from.Y)));
            // Adding 0.49 before rounding down picks the nearest pixel and sends halves down: 3.5
            // becomes 3.99, pixel 3.
            for (var step = 0; step <= steps; step++)
                pixels.Add(PixelAt(Vector2.Lerp(from, to, Maths.Ratio(step, steps)) + new Vector2(0.49f)));
        }
        return OfPixels(pixels);
    }

    private static Silhouette OfPixels(HashSet<Cell> pixels) =>
        new(
            BoxAround(pixels.Select(pixel => pixel.ToVector() + new Vector2(0.5f)), 0.5f),
            point => pixels.Contains(PixelAt(point))
        );

    private static Silhouette Arc(
        Vector2 centre,
        float radius,
        float width,
        float from,
        float to,
        Func<float, float> taper
    ) =>
        new(
            BoxAround([centre], radius),
            point =>
            {
                var offset = point - centre;
                // The angle is counted from the smaller end, so arcs may cross 0: from -45 to 45,
                // a point at 30 gives 75, or 0.83 of the way, and one at 90 gives 1.5 and is
                // outside.
                var angle = Maths.Repeat(MathF.Atan2(offset.Y, offset.X) * Maths.RadToDeg - MathF.Min(from, to), 360);
                var along = angle / MathF.Abs(to - from);
                // The taper moves only the inner edge. A crescent's sine is 0 at its start, where
                // no width is left, and 1 halfway.
                return along <= 1 && offset.Length() <= radius && offset.Length() > radius - width * taper(along);
            }
        );

    /// <summary>
    /// Outer and inner corners alternate, starting straight up: 5 points make 10 corners, 36
    /// degrees apart.
    /// </summary>
    private static Silhouette Star(Vector2 centre, float radius, float innerRadius, int points) =>
        Polygon([
            .. Enumerable
                .Range(0, Math.Max(2, points) * 2)
                .Select(index =>
                    centre
                    + new Vector2(0, index % 2 == 0 ? -radius : -innerRadius).Rotated(
                        index * 180f / Math.Max(2, points)
                    )
                ),
        ]);
}
