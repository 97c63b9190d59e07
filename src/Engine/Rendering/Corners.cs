namespace Undermaw.Engine;

/// <summary>The four corners of a quad, named as they lie in its picture.</summary>
public readonly record struct Corners(Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft)
{
    // Keeps a corner that two tiles share from rounding both ways when it lies on a half.
    private const float RoundingBias = 0.51f;

    public Corners(Rect area)
        : this(area.Min, new Vector2(area.Max.X, area.Min.Y), area.Max, new Vector2(area.Min.X, area.Max.Y)) { }

    public Rect Bounds =>
        new(
            Vector2.Min(Vector2.Min(BottomLeft, BottomRight), Vector2.Min(TopRight, TopLeft)),
            Vector2.Max(Vector2.Max(BottomLeft, BottomRight), Vector2.Max(TopRight, TopLeft))
        );

    internal bool IsUpright => BottomLeft.Y == BottomRight.Y && BottomLeft.X == TopLeft.X;

    public Corners Transformed(in Matrix3x2 matrix) =>
        new(
            Vector2.Transform(BottomLeft, matrix),
            Vector2.Transform(BottomRight, matrix),
            Vector2.Transform(TopRight, matrix),
            Vector2.Transform(TopLeft, matrix)
        );

    internal Corners Snapped() => new(Snap(BottomLeft), Snap(BottomRight), Snap(TopRight), Snap(TopLeft));

    internal static Vector2 Snap(Vector2 point) =>
        new(MathF.Floor(point.X + RoundingBias), MathF.Floor(point.Y + RoundingBias));
}
