using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Undermaw.Engine;

namespace Undermaw.Desktop;

/// <summary>Keeps the window's size and mode and <see cref="Screen"/> in step, whichever of them changes.</summary>
internal sealed class WindowShape
{
    /// <summary>The share of the display that a first window may take, leaving room for title and task bars.</summary>
    private const float LargestFirstShare = 0.9f;

    private static readonly Cell[] UsualSizes =
    [
        new(1024, 576),
        new(1280, 720),
        new(1600, 900),
        new(1920, 1080),
        new(2560, 1440),
        new(3200, 1800),
        new(3840, 2160),
    ];

    private readonly GameWindow window;
    private readonly GraphicsDeviceManager graphics;
    private readonly Cell display;
    private readonly Cell[] resolutions;
    private Cell windowedSize;

    public WindowShape(Game game, Cell? firstSize)
    {
        window = game.Window;
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        display = new Cell(mode.Width, mode.Height);
        resolutions =
        [
            .. UsualSizes.Where(size => size.X <= display.X && size.Y <= display.Y).Append(display).Distinct(),
        ];
        windowedSize = firstSize ?? FirstSizeOn(display);
        graphics = new GraphicsDeviceManager(game)
        {
            HardwareModeSwitch = false,
            PreferredDepthStencilFormat = DepthFormat.None,
            PreferredBackBufferWidth = windowedSize.X,
            PreferredBackBufferHeight = windowedSize.Y,
            SynchronizeWithVerticalRetrace = WantsVSync,
        };
        graphics.PreparingDeviceSettings += (_, settings) =>
            settings.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage =
                RenderTargetUsage.PreserveContents;
    }

    private static bool WantsVSync => Screen.VSync || Screen.TargetFrameRate <= 0;

    private Cell Size
    {
        get
        {
            var buffer = graphics.GraphicsDevice.PresentationParameters;
            return new Cell(buffer.BackBufferWidth, buffer.BackBufferHeight);
        }
    }

    /// <summary>Carries out what the game has asked for.</summary>
    public void Update()
    {
        var requested = Screen.TakeRequestedSize();
        if (
            requested is not null
            || Screen.IsFullScreen != graphics.IsFullScreen
            || WantsVSync != graphics.SynchronizeWithVerticalRetrace
        )
            Apply(requested);
        Report();
    }

    public void Report() => (Screen.WindowSize, Screen.DisplaySize, Screen.Resolutions) = (Size, display, resolutions);

    /// <summary>A whole multiple of the world's pixels, and at least the double that text needs wherever that fits at all.</summary>
    private static Cell FirstSizeOn(Cell display)
    {
        var world = RenderFrame.WorldSize;
        var room = Math.Min((float)display.X / world.X, (float)display.Y / world.Y);
        var scale = Math.Max((int)(room * LargestFirstShare), Math.Clamp((int)room, 1, 2));
        return new Cell(world.X * scale, world.Y * scale);
    }

    private void Apply(Cell? requested)
    {
        var before = Size;
        // The player may have dragged the window to a size of their own.
        windowedSize = requested ?? (graphics.IsFullScreen ? windowedSize : Size);
        (graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight) = Screen.IsFullScreen
            ? display
            : windowedSize;
        graphics.IsFullScreen = Screen.IsFullScreen;
        graphics.SynchronizeWithVerticalRetrace = WantsVSync;
        graphics.ApplyChanges();
        if (!graphics.IsFullScreen && Size != before)
            Sdl.CenterWindow(window.Handle);
    }
}
