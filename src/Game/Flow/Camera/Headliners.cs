namespace Undermaw;

/// <summary>
/// The fighters whom the camera keeps in the clear part of the view beside the party: every boss while its object is
/// out and it lives, also before its fight, and every elite while it lives.
/// </summary>
public static class Headliners
{
    /// <summary>Less opaque than this, a body is not on show: a boss between two places of a blink.</summary>
    private const float LeastShownAlpha = 0.05f;

    /// <summary>A pixel fainter than this is no part of what a picture shows.</summary>
    private const byte FaintestPixel = 16;

    private static readonly PerGame<List<Creature>> all = new(() => []);

    // What each picture shows of its canvas, measured once.
    private static readonly PerGame<Dictionary<Sprite, Rect>> shown = new(() => []);

    public static void Add(Creature? fighter)
    {
        if (fighter != null && !all.Value.Contains(fighter))
            all.Value.Add(fighter);
    }

    public static void Remove(Creature? fighter)
    {
        if (fighter != null)
            all.Value.Remove(fighter);
    }

    public static bool Has(Creature fighter) => all.Value.Contains(fighter);

    /// <summary>Every boss and elite on the list, whether on show or not.</summary>
    public static IReadOnlyList<Creature> All => all.Value;

    /// <summary>Adds the world rectangles of the bodies on show now.</summary>
    public static void GatherBodies(List<Rect> bodies)
    {
        foreach (var fighter in all.Value)
        {
            if (fighter == null || !fighter.SceneObject.IsActive)
                continue;
            // A fallen keeper's body may stay in its hall for good, and a view held on it would hold the party there.
            if (fighter.isDie)
                continue;
            if (PictureOf(fighter).OrNull() is { IsRunning: true } body && body.color.A > LeastShownAlpha)
            {
                if (DrawnBounds(body) is { } drawn)
                    bodies.Add(drawn);
            }
        }
    }

    /// <summary>
    /// The picture that shows a fighter: the one its creature names, as Bone Head's head on a child of his body, or
    /// else its own.
    /// </summary>
    public static SpriteRenderer? PictureOf(Creature fighter) =>
        fighter._renderer.OrNull() ?? fighter.Get<SpriteRenderer>();

    /// <summary>
    /// The upright box in the world around what a picture shows, which is less than its canvas: a wraith's canvas
    /// holds room for its trailing wisps.
    /// </summary>
    public static Rect? DrawnBounds(SpriteRenderer renderer)
    {
        if (renderer.sprite is not { } sprite)
            return null;
        if (renderer.drawMode != DrawMode.Simple)
            return renderer.Bounds;
        if (!shown.Value.TryGetValue(sprite, out var area))
            shown.Value[sprite] = area = Opaque(sprite);
        if (area.Width <= 0)
            return null;
        var flip = Matrix3x2.CreateScale(renderer.flipX ? -1 : 1, renderer.flipY ? -1 : 1);
        return new Corners(area).Transformed(flip * renderer.SceneObject.LocalToWorld).Bounds;
    }

    /// <summary>The box about a picture's pixels that show, in its own units about its pivot.</summary>
    private static Rect Opaque(Sprite sprite)
    {
        var bitmap = sprite.Bitmap;
        var (left, top, right, bottom) = (bitmap.Width, bitmap.Height, -1, -1);
        for (var y = 0; y < bitmap.Height; y++)
        for (var x = 0; x < bitmap.Width; x++)
        {
            if (bitmap[x, y].A < FaintestPixel)
                continue;
            (left, right) = (Math.Min(left, x), Math.Max(right, x));
            (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y));
        }
        if (right < 0)
            return default;
        // Rows count down from the top of the canvas, and its bounds run up from the bottom.
        var canvas = sprite.Bounds;
        var unit = 1 / sprite.PixelsPerUnit;
        return new Rect(
            new Vector2(canvas.Min.X + left * unit, canvas.Max.Y - (bottom + 1) * unit),
            new Vector2(canvas.Min.X + (right + 1) * unit, canvas.Max.Y - top * unit)
        );
    }
}
