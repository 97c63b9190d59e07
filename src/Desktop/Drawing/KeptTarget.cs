using Microsoft.Xna.Framework.Graphics;

namespace Undermaw.Desktop;

/// <summary>
/// Targets that the library leaves as they are when they are set. One that may be discarded is cleared by the library
/// each time it is set, which a software rasterizer pays for pixel by pixel; every pass here draws all that is read of
/// its target, so none needs it.
/// </summary>
internal static class KeptTarget
{
    public static RenderTarget2D Of(GraphicsDevice device, int width, int height) =>
        new(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
}
