namespace Undermaw.Engine;

/// <summary>Five shades of one colour, from dark to light.</summary>
internal sealed class Ramp(string name, Pixel[] shades)
{
    public const int Middle = 2;
    public const int Lightest = 4;

    public string Name => name;

    public Pixel this[int shade] => shades[Math.Clamp(shade, 0, Lightest)];

    /// <summary>A ramp for a colour from outside the palette, which becomes its middle shade.</summary>
    public static Ramp Around(Color color)
    {
        Pixel Towards(Color end, float amount) => Color.Lerp(color, end.WithAlpha(color.A), amount).ToPixel();
        return new Ramp(
            color.ToString(),
            [
                Towards(Color.Black, 0.65f),
                Towards(Color.Black, 0.35f),
                color.ToPixel(),
                Towards(Color.White, 0.3f),
                Towards(Color.White, 0.65f),
            ]
        );
    }
}
