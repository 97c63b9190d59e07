/*
 * Does the arithmetic of pixel areas for stencils, silhouettes and finished frames. Results that
 * come from fractional bounds pass through Around, which rounds outwards so that no partly touched
 * pixel is lost. A box whose ends are reversed counts as empty.
 */
namespace Undermaw.Engine;

/// <summary>A block of whole pixels, y down. The right and bottom ends lie just outside it.</summary>
internal readonly record struct PixelBox(int Left, int Top, int Right, int Bottom)
{
    public int Width => Math.Max(0, Right - Left);
    public int Height => Math.Max(0, Bottom - Top);
    public int Area => Width * Height;
    public bool IsEmpty => Area == 0;
    public Rect Rect => new(Left, Top, Width, Height);

    public static PixelBox Around(Rect area) =>
        new(
            Maths.FloorToInt(area.Min.X),
            Maths.FloorToInt(area.Min.Y),
            Maths.CeilToInt(area.Max.X),
            Maths.CeilToInt(area.Max.Y)
        );

    public bool Contains(int x, int y) => x >= Left && x < Right && y >= Top && y < Bottom;

    /// <summary>
    /// Rows follow one another, so check Contains first: in a box 4 wide from 0, (4, 0) gives 4,
    /// the index of (0, 1).
    /// </summary>
    public int IndexOf(int x, int y) => (y - Top) * Width + x - Left;

    public PixelBox Grown(int margin) => new(Left - margin, Top - margin, Right + margin, Bottom + margin);

    /// <summary>
    /// An empty box is skipped, so that a default one does not stretch the result to the origin.
    /// </summary>
    public PixelBox Union(PixelBox other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : Around(Rect.Union(other.Rect));

    public PixelBox Intersection(PixelBox other) => Around(Rect.Intersection(other.Rect));

    /// <summary>
    /// Adding the absolute sides gives the upright box around the turned one: 4 by 2 turned by 90
    /// degrees becomes 2 by 4.
    /// </summary>
    public PixelBox Transformed(Matrix3x2 matrix)
    {
        var centre = Vector2.Transform(Rect.Center, matrix);
        var across = Vector2.Abs(Vector2.TransformNormal(new Vector2(Width, 0), matrix));
        var down = Vector2.Abs(Vector2.TransformNormal(new Vector2(0, Height), matrix));
        return Around(Rect.Around(centre, across + down));
    }

    /// <summary>The point at fractions of the box: (0, 0) is the upper left corner.</summary>
    public Vector2 At(Vector2 fraction) => Rect.Min + Rect.Size * fraction;

    public IEnumerable<Cell> Cells()
    {
        for (var y = Top; y < Bottom; y++)
        for (var x = Left; x < Right; x++)
            yield return new Cell(x, y);
    }
}
