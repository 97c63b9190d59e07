using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Undermaw.Engine;

namespace Undermaw.Desktop;

/// <summary>Keeps the window's size and mode and <see cref="Screen"/> in step, whichever of them changes.</summary>
internal sealed class WindowShape
{
    /// <summary>The share of the display that a first window may take, leaving room for title and task bars.</summary>
    private const float LargestFirstShare = 0.9f;

    /// <summary>How many frames a window manager has to carry out a full screen before the window covers the display itself.</summary>
    internal const int FullScreenWait = 30;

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

    /// <summary>Frames since full screen was asked for, while the window has yet to cover the display.</summary>
    private int framesAwaitingFullScreen = -1;

    /// <summary>Whether the window covers the display by itself, where no window manager made it full screen.</summary>
    private bool coversDisplay;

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

    private Cell BufferSize
    {
        get
        {
            var buffer = graphics.GraphicsDevice.PresentationParameters;
            return new Cell(buffer.BackBufferWidth, buffer.BackBufferHeight);
        }
    }

    /// <summary>The window as it stands, which is what the picture is drawn for and the pointer is measured in.</summary>
    private Cell Size => Sdl.WindowSizeOnX(window.Handle) is { X: > 0, Y: > 0 } size ? size : BufferSize;

    private bool IsFullScreen => graphics.IsFullScreen || coversDisplay;

    /// <summary>Carries out what the game has asked for.</summary>
    public void Update()
    {
        var requested = Screen.TakeRequestedSize();
        if (
            requested is not null
            || Screen.IsFullScreen != IsFullScreen
            || WantsVSync != graphics.SynchronizeWithVerticalRetrace
        )
            Apply(requested);
        AwaitFullScreen();
        FollowWindow();
        Report();
    }

    public void Report() => (Screen.WindowSize, Screen.DisplaySize, Screen.Resolutions) = (Size, display, resolutions);

    /// <summary>
    /// Whether a full screen that has been asked for is still not carried out after <see cref="FullScreenWait"/> frames:
    /// a display without a window manager leaves the window as it was.
    /// </summary>
    internal static bool IsFullScreenRefused(int framesWaited, Cell windowSize, Cell display) =>
        framesWaited >= FullScreenWait && windowSize != display;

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
        windowedSize = requested ?? (IsFullScreen ? windowedSize : Size);
        coversDisplay = false;
        framesAwaitingFullScreen = Screen.IsFullScreen ? 0 : -1;
        (graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight) = Screen.IsFullScreen
            ? display
            : windowedSize;
        graphics.IsFullScreen = Screen.IsFullScreen;
        graphics.SynchronizeWithVerticalRetrace = WantsVSync;
        graphics.ApplyChanges();
        if (!graphics.IsFullScreen && Size != before)
            Sdl.CenterWindow(window.Handle);
    }

    /// <summary>Where no window manager makes the window full screen, a window that covers the display does as well.</summary>
    private void AwaitFullScreen()
    {
        if (framesAwaitingFullScreen < 0)
            return;
        if (Size == display)
            framesAwaitingFullScreen = -1;
        else if (IsFullScreenRefused(++framesAwaitingFullScreen, Size, display))
        {
            framesAwaitingFullScreen = -1;
            (graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight) = display;
            graphics.IsFullScreen = false;
            graphics.ApplyChanges();
            Sdl.PlaceWindow(window.Handle, new Cell(0, 0));
            coversDisplay = true;
        }
    }

    /// <summary>The picture is drawn for a window as it stands, whoever changed its size; full screen is the system's.</summary>
    private void FollowWindow()
    {
        var size = Size;
        if (graphics.IsFullScreen || size == BufferSize)
            return;
        (graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight) = size;
        graphics.ApplyChanges();
    }
}
