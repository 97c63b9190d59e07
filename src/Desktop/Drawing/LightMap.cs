using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Undermaw.Engine;
using Xna = Microsoft.Xna.Framework;

namespace Undermaw.Desktop;

/// <summary>
/// The light of every lamp on each of the world's pixels, which the world's quads multiply themselves by. Each quad
/// adds the ambient light and takes its share of the lamps' as its <see cref="Exposure"/> asks, so that lit and unlit
/// quads keep their order and share a batch, and the lamps are summed once.
/// </summary>
/// <remarks>
/// The lamps are painted on the processor and copied to the card in one call. Drawn by the card, they were a pass of
/// their own, which the world's pass had to wait for whole: on a rasterizer in software, a wait that cost more than the
/// painting. <see cref="DrawOnCard"/> still draws them so, to show that both give the same map.
/// </remarks>
internal sealed class LightMap(GraphicsDevice device, QuadBatch batch) : IDisposable
{
    /// <summary>What a full channel multiplies by: just so much that the byte nearest to plain light changes nothing.</summary>
    public const float Gain = 255f / PlainLight;

    private const int PlainLight = (int)(256 / Lighting.MaxGain);

    // One texel for each pixel of the art, so that the bands' edges step as the art does.
    private const int Width = 320;
    private const int Height = 180;

    private const float SoftAmbientShare = 0.4f;
    private const float SoftLightShare = 0.16f;

    private static readonly Vector2 TexelsPerPixel = new Vector2(1, -1) / RenderFrame.WorldSize.ToVector();

    /// <summary>
    /// The threads that paint the lamps, the game's own among them: a fight's lamps take about a millisecond of one
    /// core, and a few cores share them with little to wait for.
    /// </summary>
    private static readonly int Painters = Math.Clamp(Environment.ProcessorCount / 2, 1, 6);

    // Two, taken in turn, so that a copy never waits for the card to finish reading the frame before.
    private readonly Texture2D[] textures = [new(device, Width, Height), new(device, Width, Height)];
    private readonly LightPainter painter = new(new Cell(Width, Height), RenderFrame.WorldSize.ToVector(), Painters);
    private readonly Vector4[] recipes = new Vector4[Enum.GetValues<Exposure>().Length];
    private RenderTarget2D? drawn;
    private int shown;
    private bool isPainting;

    /// <summary>The map of the frame last rendered, which waits here for the lamps to be painted and copied.</summary>
    public Texture2D Texture
    {
        get
        {
            if (isPainting)
            {
                isPainting = false;
                painter.End();
                if (!painter.IsUnchanged)
                {
                    shown = 1 - shown;
                    textures[shown].SetData(painter.Pixels);
                }
            }
            return textures[shown];
        }
    }

    /// <summary>Where the light for a pixel of the world target is kept.</summary>
    public static Vector2 TexelAt(Vector2 position) => position * TexelsPerPixel + Vector2.UnitY;

    /// <summary>
    /// The light that a quad of this exposure is given before the lamps, as the map's channels count it, and the share
    /// of the lamps' light that it takes, as its alpha. A quad's light is at most a full channel.
    /// </summary>
    public Vector4 RecipeFor(Exposure exposure) => recipes[(int)exposure];

    /// <summary>
    /// Sets the lamps of a frame painting, unless its light would change nothing. The painting goes on beside the
    /// batching of the world's quads, until their first draw asks for the <see cref="Texture"/>.
    /// </summary>
    /// <returns>Whether the frame is lit.</returns>
    public bool Render(RenderFrame frame)
    {
        if (frame.Ambient == Color.White && frame.Lights.Quads.IsEmpty)
            return false;
        recipes[(int)Exposure.None] = Recipe(Color.White, 0);
        recipes[(int)Exposure.Soft] = Recipe(Color.Lerp(Color.White, frame.Ambient, SoftAmbientShare), SoftLightShare);
        recipes[(int)Exposure.Full] = Recipe(frame.Ambient, 1);
        painter.Begin(frame.Lights);
        isPainting = true;
        return true;
    }

    /// <summary>
    /// Draws the lamps of a frame with the card, in a pass of their own as the map was once drawn, and reads the
    /// texels back, rows from the top, to hold what <see cref="Render"/> paints against.
    /// </summary>
    public Pixel[] DrawOnCard(RenderFrame frame)
    {
        drawn ??= new RenderTarget2D(device, Width, Height);
        device.SetRenderTarget(drawn);
        device.Clear(Xna.Color.Black);
        batch.Draw(frame.Lights, RenderFrame.WorldSize.ToVector());
        device.SetRenderTarget(null);
        var texels = new Pixel[Width * Height];
        drawn.GetData(texels);
        return texels;
    }

    /// <summary>The lamps of a frame as <see cref="Render"/> paints them, rows from the top.</summary>
    public Pixel[] Paint(RenderFrame frame)
    {
        _ = Texture;
        painter.Paint(frame.Lights);
        return [.. painter.Pixels];
    }

    public void Dispose()
    {
        painter.End();
        foreach (var texture in textures)
            texture.Dispose();
        drawn?.Dispose();
        painter.Dispose();
    }

    /// <summary>The ambient light kept to a channel's steps, as the map once held it under the lamps.</summary>
    private static Vector4 Recipe(Color ambient, float lampShare)
    {
        var steps = new Color(ambient.R / Gain, ambient.G / Gain, ambient.B / Gain).ToPixel();
        return new Vector4(new Vector3(steps.R, steps.G, steps.B) / byte.MaxValue, lampShare);
    }
}
