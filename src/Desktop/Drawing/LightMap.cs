using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Undermaw.Engine;
using Xna = Microsoft.Xna.Framework;

namespace Undermaw.Desktop;

/// <summary>
/// The light on each of the world's pixels, which the world's quads multiply themselves by. It holds one panel for each
/// <see cref="Exposure"/>, so that lit and unlit quads keep their order and share a batch.
/// </summary>
internal sealed class LightMap(GraphicsDevice device, QuadBatch batch) : IDisposable
{
    /// <summary>What a full channel multiplies by: just so much that the byte nearest to plain light changes nothing.</summary>
    public const float Gain = 255f / PlainLight;

    private const int PlainLight = (int)(256 / Lighting.MaxGain);

    // One texel for each pixel of the art, so that the bands' edges step as the art does.
    private const int PanelWidth = 320;
    private const int PanelHeight = 180;
    private const int Height = 2 * PanelHeight + 2;

    private const float SoftAmbientShare = 0.4f;
    private const float SoftLightShare = 0.16f;

    private static readonly Vector2 TexelsPerPixel =
        new Vector2(1, (float)-PanelHeight / Height) / RenderFrame.WorldSize.ToVector();

    private readonly RenderTarget2D target = new(device, PanelWidth, Height);

    /// <summary>Where the light for a pixel of the world target is kept.</summary>
    public static Vector2 TexelAt(Vector2 position, Exposure exposure) =>
        exposure == Exposure.None
            ? new Vector2(0.5f, (Height - 1f) / Height)
            : position * TexelsPerPixel + new Vector2(0, (float)(TopOf(exposure) + PanelHeight) / Height);

    /// <summary>The map for a frame, or null when its light would change nothing.</summary>
    public Texture2D? Render(RenderFrame frame)
    {
        if (frame.Ambient == Color.White && frame.Lights.Quads.IsEmpty)
            return null;
        device.SetRenderTarget(target);
        device.Clear(new Xna.Color(PlainLight, PlainLight, PlainLight));
        RenderPanel(Exposure.Full, frame.Ambient, frame.Lights, 1);
        RenderPanel(
            Exposure.Soft,
            Color.Lerp(Color.White, frame.Ambient, SoftAmbientShare),
            frame.Lights,
            SoftLightShare
        );
        return target;
    }

    public void Dispose() => target.Dispose();

    private static int TopOf(Exposure exposure) => exposure == Exposure.Full ? 0 : PanelHeight;

    private void RenderPanel(Exposure exposure, Color ambient, DrawList lights, float lightShare)
    {
        device.Viewport = new Viewport(0, TopOf(exposure), PanelWidth, PanelHeight);
        batch.Fill(new Color(ambient.R / Gain, ambient.G / Gain, ambient.B / Gain), BlendState.Opaque);
        batch.Draw(lights, RenderFrame.WorldSize.ToVector(), opacity: lightShare);
    }
}
