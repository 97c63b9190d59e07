namespace Undermaw.Engine;

/// <summary>Premultiplied alpha, in which the graphics card holds every picture and tint.</summary>
public static class Blends
{
    public static Pixel Premultiply(Pixel pixel) =>
        pixel.A == byte.MaxValue
            ? pixel
            : new(Scale(pixel.R, pixel.A), Scale(pixel.G, pixel.A), Scale(pixel.B, pixel.A), pixel.A);

    private static byte Scale(byte channel, byte alpha) => (byte)(channel * alpha / byte.MaxValue);
}
