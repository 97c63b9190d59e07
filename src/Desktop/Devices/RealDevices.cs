/*
 * Carries SDL's input events to the engine in two stages. Collect, called by SDL on whatever
 * thread raises an event, only copies it into a queue; Update, called once per frame, empties the
 * queue in order, and Send turns each event into engine input. Thus the engine's input is touched
 * only by the caller of Update, the constructor and Dispose. Update also drives the pads and keeps
 * the window's grab in line with the engine's wish.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Undermaw.Engine;

namespace Undermaw.Desktop;

/// <summary>
/// Passes keyboard, mouse, touch screen and pads on to the engine. It watches SDL's events instead of polling, which
/// would lose a tap that is shorter than a frame.
/// </summary>
internal sealed unsafe class RealDevices : IDisposable
{
    /// <summary>Marks the mouse events that SDL makes up from touches.</summary>
    private const int TouchAsMouse = -1;

    /// <summary>
    /// Two bits, 0x100 for the left Alt and 0x200 for the right; either is enough.
    /// </summary>
    private const int AltKeys = 0x300;

    /// <summary>In SDL's order, which counts from 1.</summary>
    private static readonly MouseButton[] MouseButtons =
    [
        MouseButton.Left,
        MouseButton.Middle,
        MouseButton.Right,
        MouseButton.Back,
        MouseButton.Forward,
    ];

    /// <summary>
    /// SDL holds only a native pointer to this delegate, which the garbage collector does not see.
    /// The field keeps it alive, and gives Dispose the same delegate to remove.
    /// </summary>
    private readonly Sdl.EventWatch watch;
    private readonly ConcurrentQueue<SdlEvent> events = [];
    private readonly RealPads pads = new();
    private readonly nint window;
    /// <summary>
    /// The state last passed to SDL, so that the grab is set only when it changes.
    /// </summary>
    private bool isGrabbing;

    public RealDevices(nint window)
    {
        this.window = window;
        watch = Collect;
        Sdl.AddEventWatch(watch, 0);
        // SDL reports the mouse only when something happens to it, so the engine is told here
        // where the pointer rests.
        Sdl.GetMouseState(out var x, out var y);
        SendPointer(x, y);
    }

    /// <summary>Call before the steps of each drawn frame.</summary>
    public void Update()
    {
        // Goes before the queue, so that a new pad is announced before its first buttons and axes
        // arrive.
        pads.Update();
        while (events.TryDequeue(out var happened))
            Send(happened);
        if (isGrabbing != Input.IsPointerConfined)
            Sdl.SetWindowGrab(window, isGrabbing = Input.IsPointerConfined);
    }

    public void Dispose()
    {
        // The watch goes first, so that closing the pads adds nothing more to the queue.
        Sdl.RemoveEventWatch(watch, 0);
        pads.Dispose();
    }

    /// <summary>
    /// With Alt held, pressing Enter toggles full screen once, as repeats leave it alone, and Tab
    /// is swallowed without effect. Releases always take the second branch, so a key that went down
    /// before Alt does not stay down. Codes that Key does not define are dropped.
    /// </summary>
    private static void SendKey(in SdlEvent happened)
    {
        var key = (Key)happened.KeyCode;
        var isDown = happened.Type == SdlEventType.KeyDown;
        var isRepeat = happened.KeyIsRepeat != 0;
        // Alt with Enter or Tab is meant for the window, not for the game.
        if (isDown && key is Key.Enter or Key.Tab && (happened.KeyModifiers & AltKeys) != 0)
            Screen.IsFullScreen ^= key == Key.Enter && !isRepeat;
        else if (Enum.IsDefined(key))
            Input.Send(isRepeat ? new InputEvent.KeyRepeated(key) : new InputEvent.ControlMoved(key, isDown ? 1 : 0));
    }

    private static void SendMouseButton(in SdlEvent happened)
    {
        // SDL's button 1 is index 0, Left, and 5 is Forward; 0 and anything above 5 are ignored.
        if (happened.MouseButton > 0 && happened.MouseButton <= MouseButtons.Length)
            Input.Send(
                new InputEvent.ControlMoved(
                    MouseButtons[happened.MouseButton - 1],
                    happened.Type == SdlEventType.MouseDown ? 1 : 0
                )
            );
    }

    /// <summary>SDL may call this on any thread.</summary>
    private int Collect(nint userData, SdlEvent* happened)
    {
        // The event is copied because SDL's pointer holds only during this call.
        events.Enqueue(*happened);
        return 0;
    }

    private static void Send(SdlEvent happened)
    {
        switch (happened.Type)
        {
            case SdlEventType.KeyDown or SdlEventType.KeyUp:
                SendKey(happened);
                break;
            case SdlEventType.Text:
                Input.Send(new InputEvent.Typed(happened.ReadText()));
                break;
            // A touch also arrives as a finger event, so its made-up mouse event would count it
            // twice.
            case SdlEventType.MouseMoved when happened.MouseId != TouchAsMouse:
                SendPointer(happened.MouseX, happened.MouseY);
                break;
            case SdlEventType.MouseDown or SdlEventType.MouseUp when happened.MouseId != TouchAsMouse:
                // The position goes first, so that the press lands where the button went down.
                SendPointer(happened.MouseX, happened.MouseY);
                SendMouseButton(happened);
                break;
            case SdlEventType.Wheel:
                Input.Send(new InputEvent.Scrolled(happened.WheelNotches));
                break;
            case SdlEventType.PadDown or SdlEventType.PadUp:
                RealPads.SendButton(happened);
                break;
            case SdlEventType.PadAxis:
                RealPads.SendAxis(happened);
                break;
            case SdlEventType.FingerDown or SdlEventType.FingerMoved or SdlEventType.FingerUp:
                SendTouch(happened);
                break;
        }
    }

    private static void SendPointer(int x, int y) =>
        Input.Send(new InputEvent.PointerMoved(Screen.FromWindow(new Vector2(x, y))));

    private static void SendTouch(in SdlEvent happened)
    {
        // SDL gives finger positions as fractions of the window: 0.5 in a window 1280 wide is 640.
        var position = Screen.FromWindow(
            new Vector2(happened.FingerX * Screen.WindowSize.X, happened.FingerY * Screen.WindowSize.Y)
        );
        Input.Send(
            new InputEvent.Touched(happened.FingerId.GetHashCode(), position, happened.Type != SdlEventType.FingerUp)
        );
    }
}
