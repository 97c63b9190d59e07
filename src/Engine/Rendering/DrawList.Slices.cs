namespace Undermaw.Engine;

public sealed partial class DrawList
{
    /// <summary>Stretches a sprite over an area, keeping its border at its own size.</summary>
    /// <param name="pixelSize">The size of one of the sprite's pixels, in the units of <paramref name="area"/>.</param>
    public void AddSliced(Sprite sprite, Rect area, float pixelSize, Color tint) =>
        AddNinePatch(sprite, area, pixelSize, tint, repeat: false);

    /// <summary>Repeats a sprite over an area, inside its border, from the lower left corner.</summary>
    /// <inheritdoc cref="AddSliced" path="/param"/>
    public void AddTiled(Sprite sprite, Rect area, float pixelSize, Color tint) =>
        AddNinePatch(sprite, area, pixelSize, tint, repeat: true);

    private void AddNinePatch(Sprite sprite, Rect area, float pixelSize, Color tint, bool repeat)
    {
        var (bitmap, border) = (sprite.Bitmap, sprite.Border);
        var across = Fit(border.Horizontal, area.Width, pixelSize);
        var up = Fit(border.Vertical, area.Height, pixelSize);
        ReadOnlySpan<float> xs =
        [
            area.Min.X,
            area.Min.X + border.Left * across,
            area.Max.X - border.Right * across,
            area.Max.X,
        ];
        ReadOnlySpan<float> ys =
        [
            area.Min.Y,
            area.Min.Y + border.Bottom * up,
            area.Max.Y - border.Top * up,
            area.Max.Y,
        ];
        ReadOnlySpan<float> columns = [0, border.Left, bitmap.Width - border.Right, bitmap.Width];
        ReadOnlySpan<float> rows = [bitmap.Height, bitmap.Height - border.Bottom, border.Top, 0];

        for (var y = 0; y < 3; y++)
        for (var x = 0; x < 3; x++)
        {
            var patch = new Rect(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]));
            var source = new Rect(new Vector2(columns[x], rows[y + 1]), new Vector2(columns[x + 1], rows[y]));
            if (patch.Width <= 0 || patch.Height <= 0 || source.Width <= 0 || source.Height <= 0)
                continue;
            if (repeat)
                AddRepeated(bitmap, source, patch, source.Size * pixelSize, tint);
            else
                Add(bitmap, source, patch, tint);
        }
    }

    /// <summary>The size of a border's pixel: smaller than asked when the border would not fit.</summary>
    private static float Fit(float borderPixels, float room, float pixelSize) =>
        borderPixels * pixelSize > room ? Maths.Ratio(room, borderPixels) : pixelSize;

    private void AddRepeated(Bitmap bitmap, Rect source, Rect area, Vector2 tileSize, Color tint)
    {
        var shown = area.Intersection(VisibleArea);
        if (shown.Width <= 0 || shown.Height <= 0 || tileSize.X <= 0)
            return;

        var first = (shown.Min - area.Min) / tileSize;
        var last = (shown.Max - area.Min) / tileSize;
        for (var y = (int)first.Y; y < last.Y; y++)
        for (var x = (int)first.X; x < last.X; x++)
        {
            var corner = area.Min + new Vector2(x, y) * tileSize;
            var tile = new Rect(corner, Vector2.Min(corner + tileSize, area.Max));
            var kept = source.Size * tile.Size / tileSize;
            Add(bitmap, new Rect(source.Min.X, source.Max.Y - kept.Y, kept.X, kept.Y), tile, tint);
        }
    }
}
