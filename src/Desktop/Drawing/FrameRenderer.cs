using Microsoft.Xna.Framework.Graphics;
using Undermaw.Engine;
using Xna = Microsoft.Xna.Framework;

namespace Undermaw.Desktop;

/// <summary>
/// Draws a <see cref="RenderFrame"/>: the light, the world at its own small size and its finish, then that picture
/// stretched over the window and the interface over it.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly Atlas atlas;
    private readonly QuadBatch batch;
    private readonly LightMap lightMap;
    private readonly PostPasses post;
    private readonly RenderTarget2D world;

    /// <summary>
    /// Kept from one picture taken to the next: a target let go is only freed by a frame that the window presents,
    /// and a run that takes pictures without showing them presents none.
    /// </summary>
    private RenderTarget2D? capture;

    public FrameRenderer(GraphicsDevice device)
    {
        this.device = device;
        atlas = new Atlas(device);
        batch = new QuadBatch(device, atlas);
        lightMap = new LightMap(device, batch);
        post = new PostPasses(device, batch);
        var (width, height) = RenderFrame.WorldSize;
        world = KeptTarget.Of(device, width, height);
    }

    /// <summary>
    /// Makes what the first frame would otherwise wait for: a page for its pictures, and the driver's programs for
    /// the effects, which it builds when they first draw.
    /// </summary>
    public void Prepare()
    {
        atlas.OpenPage();
        Draw(new RenderFrame(), new Rect(0, 0, 1, 1));
        post.Prepare(world);
    }

    /// <param name="viewport">Where the picture goes, in pixels from the window's top left corner.</param>
    /// <param name="target">Null for the window.</param>
    public void Draw(RenderFrame frame, Rect viewport, RenderTarget2D? target = null)
    {
        atlas.Trim();
        var (picture, texels) = DrawWorld(frame);

        device.SetRenderTarget(target);
        var whole = device.Viewport;
        if (LeavesBars(viewport, new Cell(whole.Width, whole.Height)))
            device.Clear(Xna.Color.Black);
        device.Viewport = new Viewport(
            (int)viewport.Min.X,
            (int)viewport.Min.Y,
            (int)viewport.Width,
            (int)viewport.Height
        );
        batch.Stretch(picture, texels);
        batch.Draw(frame.Overlay, viewport.Size);
    }

    /// <returns>
    /// Whether the picture, placed there, leaves bars of a target of that size uncovered: they are cleared to black, or
    /// they would show whatever the target held before.
    /// </returns>
    internal static bool LeavesBars(Rect viewport, Cell target) =>
        viewport.Min.X > 0 || viewport.Min.Y > 0 || viewport.Width < target.X || viewport.Height < target.Y;

    /// <summary>Draws into memory. The window's own buffer will not do: it takes a new size only a frame later.</summary>
    public Bitmap Capture(RenderFrame frame, Rect viewport, Cell windowSize)
    {
        if (capture is null || capture.Width != windowSize.X || capture.Height != windowSize.Y)
        {
            capture?.Dispose();
            capture = new RenderTarget2D(device, windowSize.X, windowSize.Y);
        }
        Draw(frame, viewport, capture);
        device.SetRenderTarget(null);
        var picture = new Bitmap(capture.Width, capture.Height);
        capture.GetData(picture.Pixels);
        return picture;
    }

    public void Dispose()
    {
        capture?.Dispose();
        world.Dispose();
        post.Dispose();
        lightMap.Dispose();
        batch.Dispose();
        atlas.Dispose();
    }

    /// <returns>The target that holds the world at its own size, finished, and where in it the world lies.</returns>
    private (Texture2D Target, Rect Texels) DrawWorld(RenderFrame frame)
    {
        var isLit = lightMap.Render(frame);
        device.SetRenderTarget(world);
        device.Clear(new Xna.Color(frame.Background.R, frame.Background.G, frame.Background.B));
        batch.Draw(frame.World, RenderFrame.WorldSize.ToVector(), isLit ? lightMap : null);
        return frame.Post is { } profile
            ? post.Apply(profile, world, frame.View, Clock.Frame)
            : (world, new Rect(0, 0, 1, 1));
    }
}
