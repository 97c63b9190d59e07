namespace Undermaw.Engine;

/// <summary>A pair of whole numbers: a place on a grid, or a size in pixels.</summary>
public readonly record struct Cell(int X, int Y)
{
    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Y + b.Y);

    public static Cell operator -(Cell a, Cell b) => new(a.X - b.X, a.Y - b.Y);

    public Vector2 ToVector() => new(X, Y);
}
