namespace Undermaw.Engine;

/// <summary>Vectors, edges and rectangles seen along one axis, so that layout code is written once for both.</summary>
internal static class UiGeometry
{
    public static float On(this Vector2 vector, UiAxis axis) => vector[(int)axis];

    public static float On(this Edges edges, UiAxis axis) =>
        axis == UiAxis.Horizontal ? edges.Horizontal : edges.Vertical;

    public static Vector2 With(this Vector2 vector, UiAxis axis, float value) =>
        axis == UiAxis.Horizontal ? vector with { X = value } : vector with { Y = value };

    public static Rect Inside(this Rect area, Edges edges) =>
        new(area.Min + new Vector2(edges.Left, edges.Bottom), area.Max - new Vector2(edges.Right, edges.Top));

    public static Vector2 PointAt(this Rect area, Vector2 fraction) => area.Min + area.Size * fraction;

    /// <summary>The upright box around a transformed rectangle.</summary>
    public static Rect BoundsUnder(this Rect area, Matrix3x2 matrix)
    {
        var across = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * area.Width);
        var upwards = Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * area.Height);
        return Rect.Around(Vector2.Transform(area.Center, matrix), across + upwards);
    }

    public static Vector2 ToVector(this UiDirection direction) =>
        direction switch
        {
            UiDirection.Left => Vector2.Left,
            UiDirection.Right => Vector2.Right,
            UiDirection.Up => Vector2.Up,
            _ => Vector2.Down,
        };

    public static UiAxis Axis(this UiDirection direction) =>
        direction is UiDirection.Left or UiDirection.Right ? UiAxis.Horizontal : UiAxis.Vertical;

    /// <summary>Whether the direction runs the way its axis counts: to the right, or up.</summary>
    public static bool IsPositive(this UiDirection direction) => direction is UiDirection.Right or UiDirection.Up;
}
