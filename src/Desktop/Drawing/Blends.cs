using Microsoft.Xna.Framework.Graphics;
using Undermaw.Engine;

namespace Undermaw.Desktop;

/// <summary>The ways of mixing colours that stand in for shaders of our own.</summary>
internal static class Blends
{
    public static BlendState Multiply { get; } = Mix(Blend.DestinationColor, Blend.Zero);

    /// <summary>Replaces the target with the square of the source, which keeps bright colours and loses dim ones.</summary>
    public static BlendState Square { get; } = Mix(Blend.SourceColor, Blend.Zero);

    /// <summary>Adds light in proportion to the room left for it, so that bright things keep their detail.</summary>
    public static BlendState Lighten { get; } = Mix(Blend.One, Blend.InverseSourceColor);

    public static Pixel Premultiply(Pixel pixel) =>
        pixel.A == byte.MaxValue
            ? pixel
            : new(Scale(pixel.R, pixel.A), Scale(pixel.G, pixel.A), Scale(pixel.B, pixel.A), pixel.A);

    private static byte Scale(byte channel, byte alpha) => (byte)(channel * alpha / byte.MaxValue);

    private static BlendState Mix(Blend source, Blend destination) =>
        new()
        {
            ColorSourceBlend = source,
            ColorDestinationBlend = destination,
            AlphaSourceBlend = Blend.Zero,
            AlphaDestinationBlend = Blend.One,
        };
}
