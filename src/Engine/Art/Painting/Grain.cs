namespace Undermaw.Engine;

/// <summary>Repeatable noise and dither. Along an axis with a period, the noise repeats without a seam.</summary>
internal readonly record struct Grain(Cell Period, int Seed)
{
    private static readonly byte[] DitherOrder = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    /// <summary>An ordered threshold between 0 and 1.</summary>
    public static float Dither(int x, int y) => (DitherOrder[(y & 3) * 4 + (x & 3)] + 0.5f) / DitherOrder.Length;

    public static int Wrap(int value, int period) => period > 0 ? (value % period + period) % period : value;

    /// <summary>A number from 0 to 1 that belongs to one cell of a lattice with the given spacing.</summary>
    public float Own(int column, int row, Vector2 spacing, int salt = 0)
    {
        column = Wrap(column, Maths.RoundToInt(Period.X / spacing.X));
        row = Wrap(row, Maths.RoundToInt(Period.Y / spacing.Y));
        var bits = (uint)(column * 374761393 + row * 668265263 + (Seed * 31 + salt + 1) * 1442695041);
        bits = (bits ^ bits >> 13) * 1274126177;
        return ((bits ^ bits >> 16) & 0xffff) / 65536f;
    }

    /// <summary>The nearest spacing that fits a whole number of times into the period.</summary>
    public Vector2 Fit(float width, float height) => new(FitAxis(width, Period.X), FitAxis(height, Period.Y));

    /// <summary>Soft blotches from 0 to 1.</summary>
    public float Smooth(Vector2 point, Vector2 spacing, int salt = 0)
    {
        var place = point / spacing;
        var (column, row) = (Maths.FloorToInt(place.X), Maths.FloorToInt(place.Y));
        var t = place - new Vector2(column, row);
        t = t * t * (new Vector2(3) - 2 * t);
        return float.Lerp(
            float.Lerp(Own(column, row, spacing, salt), Own(column + 1, row, spacing, salt), t.X),
            float.Lerp(Own(column, row + 1, spacing, salt), Own(column + 1, row + 1, spacing, salt), t.X),
            t.Y
        );
    }

    private static float FitAxis(float size, int period) =>
        period > 0 ? period / MathF.Max(1, MathF.Round(period / size)) : size;
}
