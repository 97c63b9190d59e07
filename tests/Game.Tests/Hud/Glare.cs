namespace Undermaw.Tests;

/// <summary>
/// Draws the frame that the window would draw now, coarsely and on the processor, from the same lists that the
/// window's renderer submits, and measures how much of the picture is near white, or how bright it is and how even. Light and each material mix as they
/// do on the graphics card; the finish (glow and vignette) is left out.
/// </summary>
public sealed class Glare
{
    /// <summary>More of the picture than this near white is a frame that a player sensitive to flashing should never see.</summary>
    public const float MostNearWhite = 0.5f;

    /// <summary>A channel this bright or brighter, in all three, is near white.</summary>
    private const float NearWhite = 0.86f;

    private const int Columns = 64;
    private const int Rows = 36;
    private const float SoftAmbientShare = 0.4f;
    private const float SoftLightShare = 0.16f;

    private readonly RenderFrame frame = new();
    private readonly Vector3[] picture = new Vector3[Columns * Rows];
    private readonly Vector3[] light = new Vector3[Columns * Rows];

    /// <summary>The share of the picture that is near white, from 0 to 1.</summary>
    /// <remarks>
    /// Each quad is laid over only the points that lie within its bounds, in the order that the lists give them, so
    /// that every point sees the same quads in the same order as it would if each looked through them all.
    /// </remarks>
    public float NearWhiteShare()
    {
        Draw();
        var white = 0;
        foreach (var colour in picture)
            if (colour.X >= NearWhite && colour.Y >= NearWhite && colour.Z >= NearWhite)
                white++;
        return (float)white / picture.Length;
    }

    /// <summary>The picture's mean brightness and its spread (the standard deviation), each from 0 to 1.</summary>
    public (float Mean, float Spread) Brightness()
    {
        Draw();
        float sum = 0,
            squares = 0;
        foreach (var colour in picture)
        {
            var luma = Vector3.Dot(colour, Luma);
            sum += luma;
            squares += luma * luma;
        }
        var mean = sum / picture.Length;
        return (mean, MathF.Sqrt(MathF.Max(0, squares / picture.Length - mean * mean)));
    }

    private static readonly Vector3 Luma = new(0.3f, 0.59f, 0.11f);

    private void Draw()
    {
        frame.Build();
        var world = new Grid(RenderFrame.WorldSize.ToVector());
        var screen = new Grid(Screen.Size);
        var ambient = Rgb(frame.Ambient);
        var softAmbient = Vector3.Lerp(Vector3.One, ambient, SoftAmbientShare);

        Array.Fill(light, Vector3.Zero);
        foreach (ref readonly var quad in frame.Lights.Quads)
        {
            var laid = new Laid(quad);
            foreach (var (cell, point) in world.Within(laid))
                if (laid.Texel(point) is { } texel)
                    light[cell] += Rgb(texel) * texel.W * Lighting.MaxGain;
        }

        Array.Fill(picture, Rgb(frame.Background));
        foreach (ref readonly var quad in frame.World.Quads)
        {
            var laid = new Laid(quad);
            foreach (var (cell, point) in world.Within(laid))
            {
                var gain = quad.Exposure switch
                {
                    Exposure.Full => Vector3.Min(ambient + light[cell], new Vector3(Lighting.MaxGain)),
                    Exposure.Soft => softAmbient + light[cell] * SoftLightShare,
                    _ => Vector3.One,
                };
                picture[cell] = laid.Over(point, picture[cell], gain);
            }
        }
        foreach (ref readonly var quad in frame.Overlay.Quads)
        {
            var laid = new Laid(quad);
            foreach (var (cell, point) in screen.Within(laid))
                picture[cell] = laid.Over(point, picture[cell], Vector3.One);
        }
    }

    /// <summary>The points looked at, one in the middle of each cell of the grid laid over a picture of this size.</summary>
    private readonly record struct Grid(Vector2 Size)
    {
        /// <summary>
        /// The cells whose points a quad may cover, with those points: a cell more on each side of its bounds, since
        /// only the quad itself can say which points on its very edge it covers. None for a quad that covers none.
        /// </summary>
        public IEnumerable<(int Cell, Vector2 Point)> Within(Laid laid)
        {
            if (laid.IsFlat)
                yield break;
            var bounds = laid.Bounds;
            var (columns, rows) = (
                Span(bounds.Min.X, bounds.Max.X, Size.X, Columns),
                Span(bounds.Min.Y, bounds.Max.Y, Size.Y, Rows)
            );
            for (var row = rows.First; row <= rows.Last; row++)
            for (var column = columns.First; column <= columns.Last; column++)
                yield return (
                    row * Columns + column,
                    new Vector2((column + 0.5f) / Columns, (row + 0.5f) / Rows) * Size
                );
        }

        private static (int First, int Last) Span(float from, float to, float size, int cells)
        {
            // A span that is no number lies around no point. A picture of no size has every point on its corner.
            if (!(from <= to))
                return (0, -1);
            if (!(size > 0))
                return (0, cells - 1);
            var (first, last) = (MathF.Ceiling(from / size * cells - 1.5f), MathF.Floor(to / size * cells + 0.5f));
            return ((int)MathF.Max(first, 0), (int)MathF.Min(last, cells - 1));
        }
    }

    /// <summary>A quad with what every point under it needs worked out once.</summary>
    private readonly struct Laid
    {
        private readonly Rect clip;
        private readonly bool clips;
        private readonly Vector2 origin;
        private readonly Vector2 across;
        private readonly Vector2 up;
        private readonly float determinant;
        private readonly Rect source;
        private readonly Bitmap bitmap;
        private readonly Color tint;
        private readonly Material material;

        public Laid(in Quad quad)
        {
            var corners = quad.Corners;
            Bounds = corners.Bounds;
            clip = quad.Clip;
            clips = clip.Size is { X: > 0, Y: > 0 };
            origin = corners.BottomLeft;
            across = corners.BottomRight - corners.BottomLeft;
            up = corners.TopLeft - corners.BottomLeft;
            determinant = across.X * up.Y - across.Y * up.X;
            source = quad.Source;
            bitmap = quad.Bitmap;
            tint = quad.Tint.ToColor();
            material = quad.Material;
        }

        public Rect Bounds { get; }

        /// <summary>A quad whose sides run together covers no point.</summary>
        public bool IsFlat => MathF.Abs(determinant) < 1e-6f;

        /// <summary>Lays the quad over the colour that is there, as its material mixes.</summary>
        public Vector3 Over(Vector2 point, Vector3 under, Vector3 gain)
        {
            if (Texel(point) is not { } texel || texel.W <= 0)
                return under;
            var own = material == Material.Flash ? Rgb(tint) : Rgb(texel) * Rgb(tint);
            own = Vector3.Min(own * gain, Vector3.One);
            var cover = texel.W * tint.A;
            return material == Material.Additive
                ? Vector3.Min(under + own * cover, Vector3.One)
                : Vector3.Lerp(under, own, cover);
        }

        /// <summary>The picture's pixel under a point, with its opacity in W; null outside the quad.</summary>
        public Vector4? Texel(Vector2 point)
        {
            if (!Bounds.Contains(point) || (clips && !clip.Contains(point)) || IsFlat)
                return null;
            var offset = point - origin;
            var s = (offset.X * up.Y - offset.Y * up.X) / determinant;
            var t = (across.X * offset.Y - across.Y * offset.X) / determinant;
            if (s < 0 || s >= 1 || t < 0 || t >= 1)
                return null;
            var x = Math.Clamp((int)(source.Min.X + s * source.Size.X), 0, bitmap.Width - 1);
            var y = Math.Clamp((int)(source.Max.Y - t * source.Size.Y), 0, bitmap.Height - 1);
            var pixel = bitmap[x, y];
            return new Vector4(pixel.R, pixel.G, pixel.B, pixel.A) / byte.MaxValue;
        }
    }

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    private static Vector3 Rgb(Vector4 texel) => new(texel.X, texel.Y, texel.Z);
}
