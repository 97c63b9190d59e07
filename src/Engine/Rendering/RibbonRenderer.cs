namespace Undermaw.Engine;

/// <summary>A band along a row of points, whose width and colour change from its start to its end.</summary>
public abstract class RibbonRenderer : Renderer
{
    public float startWidth = 0.125f;
    public float endWidth = 0.125f;
    public Color startColor = Color.White;
    public Color endColor = Color.White;

    /// <summary>Stretched along the band, its left edge at the start. Without one the band is flat colour.</summary>
    public Sprite? sprite;

    protected void DrawRibbon(DrawList list, ReadOnlySpan<Vector2> points)
    {
        var bitmap = sprite?.Bitmap ?? DrawList.White;
        var segments = points.Length - 1;
        for (var index = 0; index < segments; index++)
        {
            var (from, to) = (points[index], points[index + 1]);
            var (fromSide, toSide) = (SideAt(points, index), SideAt(points, index + 1));
            var slice = (float)bitmap.Width / segments;
            list.Add(
                bitmap,
                new Rect(index * slice, 0, slice, bitmap.Height),
                new Corners(from - fromSide, to - toSide, to + toSide, from + fromSide),
                Color.Lerp(startColor, endColor, (index + 0.5f) / segments)
            );
        }
    }

    /// <summary>From a point to the band's left edge. Both segments at a bend use it, so no gap opens there.</summary>
    private Vector2 SideAt(ReadOnlySpan<Vector2> points, int index)
    {
        var last = points.Length - 1;
        var along = (points[Math.Min(index + 1, last)] - points[Math.Max(index - 1, 0)]).Normalized();
        return new Vector2(-along.Y, along.X) * Maths.Lerp(startWidth, endWidth, (float)index / last) / 2;
    }
}
