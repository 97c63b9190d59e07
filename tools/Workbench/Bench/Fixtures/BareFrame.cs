/*
 * Builds one white texture and a fixed scatter of places up front, then clears, draws them all in
 * one batch and presents at each call of Show.
 */
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Undermaw.Workbench;

/// <summary>The baseline for drawing: sprites as large as a tile on screen, straight through the library's own batch.</summary>
internal sealed class BareFrame : IDisposable
{
    public const int Sprites = 600;

    private const int Texels = 16;
    private const int Scale = 4;

    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly Texture2D texture;
    private readonly Xna.Rectangle[] places;

    public BareFrame(GraphicsDevice device)
    {
        this.device = device;
        batch = new SpriteBatch(device);
        texture = new Texture2D(device, Texels, Texels);
        texture.SetData(Enumerable.Repeat(Xna.Color.White, Texels * Texels).ToArray());
        var random = new Random(1);
        var (width, height) = Playthrough.DefaultWindowSize;
        const int Side = Texels * Scale;
        // Next excludes its upper bound, so a square of 16 * 4 = 64 pixels starts at most at width
        // - 65 and stays wholly inside the window.
        places =
        [
            .. Enumerable
                .Range(0, Sprites)
                .Select(_ => new Xna.Rectangle(random.Next(width - Side), random.Next(height - Side), Side, Side)),
        ];
    }

    public void Show()
    {
        device.Clear(Xna.Color.Black);
        batch.Begin(samplerState: SamplerState.PointClamp);
        foreach (var place in places)
            batch.Draw(texture, place, Xna.Color.White);
        // The default deferred mode only queues the draws; End sends them to the device, so it
        // must come before Present.
        batch.End();
        device.Present();
    }

    /// <summary>
    /// The device belongs to the caller and is left open.
    /// </summary>
    public void Dispose()
    {
        batch.Dispose();
        texture.Dispose();
    }
}
