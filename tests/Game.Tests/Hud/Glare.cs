namespace Undermaw.Tests;

/// <summary>
/// Draws the frame that the window would draw now, coarsely and on the processor, from the same lists that the
/// window's renderer submits, and measures how much of the picture is near white. Light and each material mix as they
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

    /// <summary>The share of the picture that is near white, from 0 to 1.</summary>
    public float NearWhiteShare()
    {
        frame.Build();
        var worldScale = RenderFrame.WorldSize.ToVector();
        var screen = Screen.Size;
        var ambient = Rgb(frame.Ambient);
        var softAmbient = Vector3.Lerp(Vector3.One, ambient, SoftAmbientShare);
        var white = 0;
        for (var row = 0; row < Rows; row++)
        for (var column = 0; column < Columns; column++)
        {
            var at = new Vector2((column + 0.5f) / Columns, (row + 0.5f) / Rows);
            var world = at * worldScale;
            var light = LightAt(world);
            var colour = Rgb(frame.Background);
            foreach (ref readonly var quad in frame.World.Quads)
            {
                var gain = quad.Exposure switch
                {
                    Exposure.Full => Vector3.Min(ambient + light, new Vector3(Lighting.MaxGain)),
                    Exposure.Soft => softAmbient + light * SoftLightShare,
                    _ => Vector3.One,
                };
                colour = Lay(quad, world, colour, gain);
            }
            foreach (ref readonly var quad in frame.Overlay.Quads)
                colour = Lay(quad, at * screen, colour, Vector3.One);
            picture[row * Columns + column] = colour;
            if (colour.X >= NearWhite && colour.Y >= NearWhite && colour.Z >= NearWhite)
                white++;
        }
        return (float)white / picture.Length;
    }

    private Vector3 LightAt(Vector2 point)
    {
        var light = Vector3.Zero;
        foreach (ref readonly var quad in frame.Lights.Quads)
            if (Texel(quad, point) is { } texel)
                light += Rgb(texel) * texel.W * Lighting.MaxGain;
        return light;
    }

    /// <summary>Lays one quad over the colour that is there, as its material mixes.</summary>
    private static Vector3 Lay(in Quad quad, Vector2 point, Vector3 under, Vector3 gain)
    {
        if (Texel(quad, point) is not { } texel || texel.W <= 0)
            return under;
        var tint = quad.Tint.ToColor();
        var own = quad.Material == Material.Flash ? Rgb(tint) : Rgb(texel) * Rgb(tint);
        own = Vector3.Min(own * gain, Vector3.One);
        var cover = texel.W * tint.A;
        return quad.Material == Material.Additive
            ? Vector3.Min(under + own * cover, Vector3.One)
            : Vector3.Lerp(under, own, cover);
    }

    /// <summary>The picture's pixel under a point, with its opacity in W; null outside the quad.</summary>
    private static Vector4? Texel(in Quad quad, Vector2 point)
    {
        var bounds = quad.Corners.Bounds;
        if (!bounds.Contains(point) || (quad.Clip.Size is { X: > 0, Y: > 0 } && !quad.Clip.Contains(point)))
            return null;
        var corners = quad.Corners;
        var across = corners.BottomRight - corners.BottomLeft;
        var up = corners.TopLeft - corners.BottomLeft;
        var determinant = across.X * up.Y - across.Y * up.X;
        if (MathF.Abs(determinant) < 1e-6f)
            return null;
        var offset = point - corners.BottomLeft;
        var s = (offset.X * up.Y - offset.Y * up.X) / determinant;
        var t = (across.X * offset.Y - across.Y * offset.X) / determinant;
        if (s < 0 || s >= 1 || t < 0 || t >= 1)
            return null;
        var source = quad.Source;
        var bitmap = quad.Bitmap;
        var x = Math.Clamp((int)(source.Min.X + s * source.Size.X), 0, bitmap.Width - 1);
        var y = Math.Clamp((int)(source.Max.Y - t * source.Size.Y), 0, bitmap.Height - 1);
        var pixel = bitmap[x, y];
        return new Vector4(pixel.R, pixel.G, pixel.B, pixel.A) / byte.MaxValue;
    }

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    private static Vector3 Rgb(Vector4 texel) => new(texel.X, texel.Y, texel.Z);
}
