namespace Undermaw.Engine;

/// <summary>
/// The picture and the window around it. The picture is always 16:9, with bars where the window is not; screen pixels
/// count from its lower left corner. The window carries out what is asked of it here at its next frame.
/// </summary>
public static class Screen
{
    public const float Aspect = 16f / 9;

    private static readonly PerGame<State> Current = new(() => new State());

    /// <summary>The size of the picture in pixels, without the bars.</summary>
    public static Vector2 Size => Viewport.Size;
    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;
    public static Rect SafeArea => new(Vector2.Zero, Size);

    /// <summary>Where the picture lies in the window, in pixels from the window's top left corner.</summary>
    public static Rect Viewport => ViewportIn(WindowSize);

    /// <summary>Set by the window, or by a test. The game asks with <see cref="SetResolution"/>.</summary>
    public static ref Cell WindowSize => ref Current.Value.windowSize;

    /// <summary>The size of the monitor.</summary>
    public static ref Cell DisplaySize => ref Current.Value.displaySize;

    /// <summary>The window sizes on offer, smallest first.</summary>
    public static ref IReadOnlyList<Cell> Resolutions => ref Current.Value.resolutions;

    /// <summary>Full screen covers the monitor at its own resolution, without a border.</summary>
    public static ref bool IsFullScreen => ref Current.Value.isFullScreen;

    /// <summary>Drawn frames a second; 0 or less follows the monitor. The game itself always steps at 60.</summary>
    public static ref int TargetFrameRate => ref Current.Value.targetFrameRate;

    public static ref bool VSync => ref Current.Value.vSync;

    /// <summary>The real seconds that the last drawn frame took, for a frame-rate meter.</summary>
    public static ref float DrawnFrameSeconds => ref Current.Value.drawnFrameSeconds;

    public static ref bool IsCursorVisible => ref Current.Value.isCursorVisible;

    /// <summary>The pointer's picture, with its pivot as the tip; null for the system's arrow.</summary>
    public static ref Sprite? Cursor => ref Current.Value.cursor;

    /// <summary>The picture for the window's title bar and the task bar.</summary>
    public static ref Sprite? Icon => ref Current.Value.icon;

    public static void SetResolution(int width, int height, bool fullScreen)
    {
        Current.Value.requestedSize = new Cell(width, height);
        IsFullScreen = fullScreen;
    }

    /// <summary>For the window: the size asked for since the last call, if any.</summary>
    public static Cell? TakeRequestedSize()
    {
        var size = Current.Value.requestedSize;
        Current.Value.requestedSize = null;
        return size;
    }

    /// <summary>From pixels counted down from the window's top left corner to screen pixels.</summary>
    public static Vector2 FromWindow(Vector2 point) => new(point.X - Viewport.Min.X, Viewport.Max.Y - point.Y);

    public static Vector2 ToWindow(Vector2 point) => new(point.X + Viewport.Min.X, Viewport.Max.Y - point.Y);

    private static Rect ViewportIn(Cell window)
    {
        var width = Math.Max(1, Math.Min(window.X, Maths.RoundToInt(window.Y * Aspect)));
        var height = Math.Max(1, Math.Min(window.Y, Maths.RoundToInt(window.X / Aspect)));
        return new Rect((window.X - width) / 2, (window.Y - height) / 2, width, height);
    }

    private sealed class State
    {
        public Cell windowSize = new(1280, 720);
        public Cell displaySize = new(1920, 1080);
        public IReadOnlyList<Cell> resolutions = [new(1280, 720), new(1600, 900), new(1920, 1080)];
        public Cell? requestedSize;
        public bool isFullScreen;
        public int targetFrameRate = 60;
        public bool vSync;
        public float drawnFrameSeconds = 1 / 60f;
        public bool isCursorVisible = true;
        public Sprite? cursor;
        public Sprite? icon;
    }
}
