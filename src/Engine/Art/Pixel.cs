namespace Undermaw.Engine;

/// <summary>One pixel of a <see cref="Bitmap"/>: four bytes in memory order, with straight alpha.</summary>
public readonly record struct Pixel(byte R, byte G, byte B, byte A = 255)
{
    public Color ToColor() => Color.FromBytes(R, G, B, A);
}
