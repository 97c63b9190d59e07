using Microsoft.Xna.Framework;
using Undermaw.Engine;

namespace Undermaw.Desktop;

/// <summary>The window onto a game that has been started. It runs the game in real time, or lets a script step it.</summary>
public sealed class DesktopWindow : Game
{
    /// <summary>Holds a driver that ignores vertical sync back from drawing flat out.</summary>
    private const int HighestFrameRate = 360;

    private readonly WindowShape shape;
    private readonly RenderFrame frame = new();
    private readonly StepPacer pacer = new();
    private readonly FrameLimiter limiter = new();
    private FrameRenderer renderer = null!;
    private WindowDressing dressing = null!;
    private Action? script;

    /// <param name="size">The window's first size; by default one that suits the display.</param>
    public DesktopWindow(Cell? size = null)
    {
        shape = new WindowShape(this, size);
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        Window.Title = "Undermaw";
        Window.AllowUserResizing = true;
    }

    /// <summary>Raised once the window exists, before its first frame.</summary>
    public event Action? Opened;

    /// <summary>Raised before the steps of each real-time frame: the moment to read devices and feed the speaker.</summary>
    public event Action? Polling;

    /// <summary>Runs one step of the game in real time.</summary>
    public Action Step { get; set; } = GameLoop.Step;

    private static int FrameRate => Screen.TargetFrameRate > 0 ? Screen.TargetFrameRate : HighestFrameRate;

    private static bool BlendsPoses => FrameRate > Clock.StepsPerSecond;

    /// <summary>Opens the window, runs a script that steps the game itself, and closes the window.</summary>
    public void RunScript(Action action)
    {
        script = action;
        Run();
    }

    /// <summary>For a script: shows the game as it stands.</summary>
    public void ShowFrame()
    {
        Render(blend: 1);
        GraphicsDevice.Present();
    }

    /// <summary>Gets ready to draw while the game is still being loaded, before its first frame.</summary>
    public void PrepareToDraw() => renderer.Prepare();

    /// <summary>The window's picture of the game as it stands, bars included.</summary>
    public Bitmap Capture()
    {
        BuildFrame(blend: 1);
        return renderer.Capture(frame, Screen.Viewport, Screen.WindowSize);
    }

    protected override void Initialize()
    {
        base.Initialize();
        renderer = new FrameRenderer(GraphicsDevice);
        dressing = new WindowDressing(this);
        shape.Update();
        Opened?.Invoke();
    }

    protected override void Update(GameTime gameTime)
    {
        if (script is { } action)
        {
            script = () => { };
            action();
            SuppressDraw();
            Exit();
            return;
        }

        var seconds = limiter.Wait(FrameRate);
        Screen.DrawnFrameSeconds = (float)seconds;
        shape.Update();
        Polling?.Invoke();
        RunSteps(pacer.StepsFor(seconds));
        dressing.Update();
        if (Application.IsQuitRequested)
            Exit();
    }

    protected override void Draw(GameTime gameTime) => Render(BlendsPoses ? pacer.Blend : 1);

    /// <summary>
    /// The player's close, by the window's button, asks the game first, which may keep him to say why; a close that
    /// the game or the system asked for is already decided.
    /// </summary>
    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (script is null && !Application.IsQuitRequested)
            args.Cancel = !Application.AskToClose();
        base.OnExiting(sender, args);
    }

    protected override void OnActivated(object sender, EventArgs args) => TellFocus(true);

    protected override void OnDeactivated(object sender, EventArgs args) => TellFocus(false);

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            dressing?.Dispose();
            renderer?.Dispose();
        }
        base.Dispose(disposing);
    }

    /// <summary>A script must play out the same wherever the focus wanders.</summary>
    private void TellFocus(bool hasFocus)
    {
        if (script is null)
            GameLoop.SetFocus(hasFocus);
    }

    private void RunSteps(int count)
    {
        for (var step = 0; step < count && !Application.IsQuitRequested; step++)
        {
            if (BlendsPoses)
                RenderFrame.RememberPoses();
            Step();
        }
    }

    private void Render(float blend)
    {
        BuildFrame(blend);
        renderer.Draw(frame, Screen.Viewport);
    }

    private void BuildFrame(float blend)
    {
        // A script may have started a new game, which knows nothing of the window yet.
        shape.Report();
        frame.Build(blend);
    }
}
