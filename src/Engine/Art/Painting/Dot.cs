namespace Undermaw.Engine;

/// <summary>A painted pixel that still knows its ramp, so that it can be shaded further or recoloured.</summary>
internal readonly record struct Dot(Ramp? Ramp, int Shade, float Alpha = 1)
{
    private const int InkBelowRamps = 3;

    public bool IsEmpty => Ramp == null;

    /// <summary>Lighter or darker, without leaving the ramp.</summary>
    public Dot Shifted(int steps) =>
        IsEmpty ? this : this with { Shade = Math.Clamp(Shade + steps, Math.Min(Shade, 0), Ramp.Lightest) };

    /// <summary>This dot laid on another.</summary>
    public Dot Over(Dot under)
    {
        if (Alpha >= 1 || under.IsEmpty)
            return this;
        var blend = Color.Lerp(under.ToPixel().ToColor(), ToPixel().ToColor(), Alpha).WithAlpha(1);
        return new Dot(Ramp.Around(blend), Ramp.Middle, Alpha + under.Alpha * (1 - Alpha));
    }

    /// <summary>Shades below a ramp's darkest sink into ink.</summary>
    public Pixel ToPixel()
    {
        if (Ramp == null)
            return default;
        var pixel = Shade < 0 && Ramp != Palette.Ink ? Palette.Ink[InkBelowRamps + Shade] : Ramp[Shade];
        return pixel with { A = (byte)(pixel.A * Alpha) };
    }
}
