namespace Undermaw.Engine;

/// <summary>The white picture of one character. Measures are font pixels from the pen on the baseline, y up.</summary>
/// <param name="density">Picture pixels to a font pixel: system fonts are rendered finer than the pixel font.</param>
/// <param name="isDense">Drawn with gaps of a pixel between its strokes, as the 12 pixel ideographs and Hangul are.</param>
internal sealed class Glyph(Bitmap? picture, Vector2 corner, float advance, int density = 1, bool isDense = false)
{
    private Glyph? outline;
    private Glyph? bold;
    private Glyph? shadow;

    /// <summary>Null for white space.</summary>
    public Bitmap? Picture { get; } = picture;

    public float Advance { get; } = advance;

    public Rect Area { get; } = new(corner, corner + new Vector2(picture?.Width ?? 0, picture?.Height ?? 0) / density);

    /// <summary>The shape grown by a font pixel on every side.</summary>
    public Glyph Outline =>
        outline ??= new Glyph(Spread(2 * density, 2 * density), Area.Min - Vector2.One, Advance, density);

    /// <summary>The shape with its stems thickened by one picture pixel.</summary>
    public Glyph Bold => bold ??= new Glyph(Thickened(), Area.Min, Advance + 1, density, isDense);

    /// <summary>
    /// What a shadow drawn a font pixel below the letter shows. A dense letter keeps the gaps between its own strokes
    /// clear, or 開 and 停 fill in: its shadow falls only under the lowest stroke of each column.
    /// </summary>
    public Glyph Shadow => shadow ??= isDense ? new Glyph(Underside(), Area.Min, Advance, density) : this;

    public static Glyph Blank(float advance) => new(null, Vector2.Zero, advance);

    public static Pixel Ink(byte coverage = byte.MaxValue) => new(255, 255, 255, coverage);

    private Bitmap? Thickened()
    {
        if (Picture is null || Spread(1, 0) is not { } thick)
            return null;

        // Gaps of one pixel stay open, or the dots of an umlaut would run together.
        for (var y = 0; y < Picture.Height; y++)
        for (var x = 0; x < Picture.Width - 1; x++)
        {
            if (Picture[x, y].A == 0 && Picture[x + 1, y].A > 0)
                thick[x, y] = default;
        }
        return thick;
    }

    private Bitmap? Underside()
    {
        if (Picture is null)
            return null;
        var underside = new Bitmap(Picture.Width, Picture.Height);
        for (var x = 0; x < Picture.Width; x++)
        {
            for (var y = Picture.Height - 1; y >= 0; y--)
            {
                if (Picture[x, y].A == 0)
                    continue;
                underside[x, y] = Picture[x, y];
                break;
            }
        }
        return underside;
    }

    private Bitmap? Spread(int across, int down)
    {
        if (Picture is null)
            return null;
        var spread = new Bitmap(Picture.Width + across, Picture.Height + down);
        for (var y = 0; y < Picture.Height; y++)
        for (var x = 0; x < Picture.Width; x++)
        for (var toY = y; toY <= y + down; toY++)
        for (var toX = x; toX <= x + across; toX++)
        {
            if (Picture[x, y].A > spread[toX, toY].A)
                spread[toX, toY] = Picture[x, y];
        }
        return spread;
    }
}
