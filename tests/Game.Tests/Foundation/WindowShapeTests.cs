using Undermaw.Desktop;

namespace Undermaw.Tests;

public sealed class WindowShapeTests
{
    private static readonly Cell Display = new(800, 600);

    /// <summary>
    /// A display without a window manager leaves a window that asked for full screen as small as it was, so the window
    /// covers the display itself; where a manager is only slow to carry it out, the window gives it time.
    /// </summary>
    [Theory]
    [InlineData(0, 640, 360, false)]
    [InlineData(WindowShape.FullScreenWait - 1, 640, 360, false)]
    [InlineData(WindowShape.FullScreenWait, 640, 360, true)]
    [InlineData(WindowShape.FullScreenWait * 4, 640, 360, true)]
    [InlineData(WindowShape.FullScreenWait, 800, 600, false)]
    public void AFullScreenThatNoWindowManagerCarriesOutIsDoneByTheWindow(
        int framesWaited,
        int width,
        int height,
        bool isRefused
    ) => Assert.Equal(isRefused, WindowShape.IsFullScreenRefused(framesWaited, new Cell(width, height), Display));
}
