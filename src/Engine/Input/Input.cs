namespace Undermaw.Engine;

/// <summary>What the players are doing in this step: their named actions, and the raw devices.</summary>
public static class Input
{
    private static readonly PerGame<InputState> Current = new(() => new InputState());

    public static event Action<Pad>? PadConnected
    {
        add => State.PadConnected += value;
        remove => State.PadConnected -= value;
    }

    /// <summary>Raised once the pad has left <see cref="Pads"/> and its player.</summary>
    public static event Action<Pad>? PadDisconnected
    {
        add => State.PadDisconnected += value;
        remove => State.PadDisconnected -= value;
    }

    /// <summary>Player 0, who has the keyboard, the mouse and every new pad.</summary>
    public static PlayerInput First => Player(0);

    public static PlayerInput Second => Player(1);

    public static ActionSet Actions => State.Actions;

    public static InputDevice Keyboard => State.Keyboard;

    public static InputDevice Mouse => State.Mouse;

    /// <summary>In the order in which they were plugged in.</summary>
    public static IReadOnlyList<Pad> Pads => State.Pads;

    public static IReadOnlyList<Touch> Touches => State.Touches;

    /// <summary>The mouse in screen pixels, from the lower left.</summary>
    public static Vector2 Pointer => State.Pointer;

    public static Vector2 PointerDelta => State.PointerDelta;

    /// <summary>Notches turned in this step, positive away from the player.</summary>
    public static float Wheel => State.Wheel;

    public static string TypedText => State.TypedText;

    /// <summary>Whether a key, a mouse button or anything on a pad went down in this step.</summary>
    public static bool AnyPressed =>
        Keyboard.FirstPressed is not null
        || Mouse.FirstPressed is not null
        || State.Pads.Exists(pad => pad.FirstPressed is not null);

    /// <summary>Keeps the pointer inside the window while that has the focus.</summary>
    public static bool IsPointerConfined
    {
        get => State.IsPointerConfined;
        set => State.IsPointerConfined = value;
    }

    /// <summary>Set while the pointer is over something that scrolls: the wheel then feeds no action.</summary>
    public static bool IsWheelCaptured
    {
        get => State.IsWheelCaptured;
        set => State.IsWheelCaptured = value;
    }

    internal static InputState State => Current.Value;

    public static PlayerInput Player(int id) => State.Players[id];

    public static bool Pressed(Key key) => Keyboard.Pressed(key);

    public static bool Held(Key key) => Keyboard.Held(key);

    public static bool Released(Key key) => Keyboard.Released(key);

    /// <summary>True when the key goes down and whenever the system repeats it, as editing text needs.</summary>
    public static bool PressedOrRepeated(Key key) => Pressed(key) || State.IsRepeated(key);

    public static bool Pressed(MouseButton button) => Mouse.Pressed(button);

    public static bool Held(MouseButton button) => Mouse.Held(button);

    public static bool Released(MouseButton button) => Mouse.Released(button);

    /// <summary>Reports what a device did. A press shorter than a step is stretched over two.</summary>
    public static void Send(InputEvent happened) => State.Feed.Send(happened);

    /// <summary>Records from now on. Call it before the first step if the recording is to be replayed.</summary>
    public static InputRecording Record() => State.Feed.Recording = new InputRecording();

    /// <summary>Plays a recording in place of the devices. Call it before the first step.</summary>
    public static void Replay(InputRecording recording) => State.Feed.Replay(recording);

    internal static void Sample() => State.Sample();
}
