/*
 * Parses a fill once, then colours dots with it through Paint. The text becomes either a retouch,
 * which alters the dot underneath, or a list of colour stops with patterns that shift their shade.
 * The constructor returns early for a retouch and leaves the stops empty, so Paint has to test for
 * one before it reads them.
 */
namespace Undermaw.Engine;

/// <summary>What a shape or a letter is filled with: "wood", "wood.3", "stone-1:brick", "blue.0~pink.3", "ink.0%50", "erase".</summary>
internal sealed class Brush
{
    private const float DitheredShareOfBand = 0.5f;

    private readonly Func<Dot, Dot>? retouch;
    private readonly List<Dot> stops = [];
    private readonly List<Pattern> patterns = [];
    private readonly string direction = "down";
    private readonly float alpha = 1;

    public Brush(string text, float time = 0)
    {
        var steps = text.Split('>');
        // Time picks one whole step, with no blending: of three steps, 0.5 gives index 1, and 1
        // would give index 3 but is capped at 2.
        text = steps[Math.Min((int)(time * steps.Length), steps.Length - 1)];
        retouch = text switch
        {
            "erase" => _ => default,
            "dark" => dot => dot.Shifted(-1),
            "light" => dot => dot.Shifted(1),
            _ => null,
        };
        if (retouch != null)
            return;
        if (text.Split('%') is [var opaque, var percent])
            (text, alpha) = (opaque, Maths.Clamp01(ArtNumber.Parse(percent) / 100));
        var words = text.Split(':');
        foreach (var colour in words[0].Split('~'))
            AddStop(ParseDot(colour));
        foreach (var word in words.Skip(1))
        {
            if (word is "across" or "radial")
                direction = word;
            else
                patterns.Add(new Pattern(word));
        }
        // A bare ramp such as "wood" or "stone-1" gets the default "round" pattern, while "wood.3"
        // stays flat. The percentage is already cut off, so a point in it does not count.
        var isFlat = text.Contains('.') || text.StartsWith('#') || stops.Count > 1;
        if (!isFlat && patterns.Count == 0)
            patterns.Add(new Pattern("round"));
        CastsShadow = patterns.Count > 0 && !words.Contains("glow");
    }

    /// <summary>Whether this paints a solid thing, as opposed to a marking or a light.</summary>
    public bool CastsShadow { get; }

    public static Dot ParseDot(string text)
    {
        if (Color.TryParse(text, out var color))
            return new Dot(Ramp.Around(color.WithAlpha(1)), Ramp.Middle, color.A);
        var end = text.IndexOfAny(['.', '+', '-']);
        if (end < 0)
            return new Dot(Palette.RampNamed(text), Ramp.Middle);
        // After "." the shade is absolute; after a sign it is relative to the middle, and the
        // slice keeps the sign, so "stone-1" is one below it. The range is tested before the cast
        // drops any fraction.
        var shade = text[end] == '.' ? ArtNumber.Parse(text[(end + 1)..]) : Ramp.Middle + ArtNumber.Parse(text[end..]);
        return shade is >= 0 and <= Ramp.Lightest
            ? new Dot(Palette.RampNamed(text[..end]), (int)shade)
            : throw new FormatException($"'{text}' is off its ramp: shades run from 0 to {Ramp.Lightest}.");
    }

    public Dot Paint(Dot under, Stencil stencil, Cell at, Grain grain)
    {
        if (retouch != null)
            return retouch(under);
        var dot = stops.Count == 1 ? stops[0] : Gradient(stencil.Box, at);
        var shade = dot.Shade;
        foreach (var pattern in patterns)
            shade += pattern.ShadeAt(stencil, at, grain);
        return new Dot(dot.Ramp, Math.Min(shade, Ramp.Lightest), dot.Alpha * alpha).Over(under);
    }

    // A gradient along one ramp passes through every shade on the way.
    private void AddStop(Dot stop)
    {
        // "blue.0~blue.3" becomes the stops 0, 1, 2 and 3. Stops on different ramps get nothing
        // between them.
        while (stops.Count > 0 && stops[^1].Ramp == stop.Ramp && Math.Abs(stop.Shade - stops[^1].Shade) > 1)
            stops.Add(stops[^1].Shifted(Math.Sign(stop.Shade - stops[^1].Shade)));
        stops.Add(stop);
    }

    private Dot Gradient(PixelBox box, Cell at)
    {
        // Adding a half measures from the pixel's centre.
        var fraction = (at.ToVector() + new Vector2(0.5f) - box.Rect.Min) / box.Rect.Size;
        var progress = direction switch
        {
            "across" => fraction.X,
            "radial" => (fraction * 2 - Vector2.One).Length(),
            _ => fraction.Y,
        };
        // Dithering mixes neighbouring bands near their border. With two stops, row 3 of 8 gives
        // 0.4375 * 2 = 0.875, and a Dither value of 0.75 adds 0.125, which just reaches the second
        // stop. Radial corners pass 1 and are clamped to the last stop.
        var band = progress * stops.Count + (Grain.Dither(at.X, at.Y) - 0.5f) * DitheredShareOfBand;
        return stops[Math.Clamp((int)band, 0, stops.Count - 1)];
    }
}
