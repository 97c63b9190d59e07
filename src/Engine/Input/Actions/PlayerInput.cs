namespace Undermaw.Engine;

/// <summary>
/// One player's actions and devices. Every action is an axis from -1 to 1 that can be read as a button in either
/// direction. An unknown action name throws.
/// </summary>
public sealed class PlayerInput
{
    private readonly InputState input;
    private readonly List<Pad> pads = [];
    private readonly Dictionary<string, ActionState> states = [];
    private bool isMuted;

    internal PlayerInput(int id, InputState input) => (Id, this.input) = (id, input);

    public event Action<InputDevice>? LastDeviceChanged;

    public int Id { get; }

    public bool HasKeyboardAndMouse => Id == 0;

    public IReadOnlyList<Pad> Pads => pads;

    /// <summary>The device that this player used last; none before the first use, or once that pad is gone.</summary>
    public InputDevice? LastDevice { get; private set; }

    public BindingMap Bindings => field ??= new BindingMap(input.Actions, $"InputBindings{Id}");

    public float Axis(string action) => StateOf(action).Value;

    public Vector2 Axes(string horizontal, string vertical) => new(Axis(horizontal), Axis(vertical));

    public bool Pressed(string action) => StateOf(action).Positive.IsPressed;

    public bool Held(string action) => StateOf(action).Positive.IsHeld;

    public bool Released(string action) => StateOf(action).Positive.IsReleased;

    public bool PressedNegative(string action) => StateOf(action).Negative.IsPressed;

    public bool HeldNegative(string action) => StateOf(action).Negative.IsHeld;

    public bool ReleasedNegative(string action) => StateOf(action).Negative.IsReleased;

    public bool PressedEitherWay(string action) => Pressed(action) || PressedNegative(action);

    /// <summary>Unscaled seconds for which the action has been held; 0 when it is not.</summary>
    public float HoldTime(string action) =>
        StateOf(action).Positive is { IsHeld: true, PressStep: { } step } ? input.SecondsSince(step) : 0;

    /// <summary>Unscaled seconds since the action was last pressed, 0 in the step of a press; infinite if it never was.</summary>
    public float SincePressed(string action) =>
        StateOf(action).Positive.PressStep is { } step ? input.SecondsSince(step) : float.PositiveInfinity;

    /// <summary>True in the step of a second press in the same direction, whichever that is, within the time.</summary>
    public bool DoublePressed(string action, float withinSeconds) =>
        IsDoublePress(StateOf(action).Positive, withinSeconds)
        || IsDoublePress(StateOf(action).Negative, withinSeconds);

    /// <summary>Feeds an action from an on-screen stick or button, from the next step until it is set back to 0.</summary>
    public void SetVirtual(string action, float value) => StateOf(action).SetVirtual(value);

    /// <summary>Gives this player the pad, taking it from whoever held it.</summary>
    public void TakePad(Pad pad)
    {
        if (pad.Owner == this)
            return;
        pad.Owner?.DropPad(pad);
        pad.Owner = this;
        pads.Add(pad);
    }

    /// <summary>Leaves this player's pads without an owner.</summary>
    public void DropPads()
    {
        while (pads.Count > 0)
            DropPad(pads[^1]);
    }

    internal void DropPad(Pad pad)
    {
        pads.Remove(pad);
        pad.Owner = null;
        if (LastDevice == pad)
            LastDevice = null;
    }

    internal IEnumerable<InputDevice> Devices => HasKeyboardAndMouse ? [input.Keyboard, input.Mouse, .. pads] : pads;

    /// <summary>Ignores the devices until everything on them has been let go.</summary>
    internal void MuteUntilReleased() => isMuted = true;

    internal void NoteUse(InputDevice device)
    {
        var isOwn = device is Pad pad ? pad.Owner == this : HasKeyboardAndMouse;
        if (!isOwn || device == LastDevice)
            return;
        LastDevice = device;
        LastDeviceChanged?.Invoke(device);
    }

    internal ActionState StateOf(string action)
    {
        if (states.TryGetValue(action, out var state))
            return state;
        if (input.Actions.Find(action) is null)
            throw new ArgumentException($"There is no input action named '{action}'.");
        return states[action] = new ActionState();
    }

    internal void Sample()
    {
        foreach (var action in input.Actions.actions)
            StateOf(action.name).Sample(isMuted ? 0 : ReadDevices(action.name), input.Step);
        isMuted = isMuted && Devices.Any(device => device.AnyHeldOnPurpose);
    }

    private bool IsDoublePress(ButtonState button, float withinSeconds) =>
        button is { IsPressed: true, EarlierPressStep: { } earlier } && input.SecondsSince(earlier) <= withinSeconds;

    /// <summary>The strongest push each way: opposite keys cancel, and two keys for one direction count once.</summary>
    private float ReadDevices(string action)
    {
        var (highest, lowest) = (0f, 0f);
        var bindings = Bindings.Of(action);
        for (var index = 0; index < bindings.Count; index++)
        {
            var value = Read(bindings[index].Control) * (bindings[index].IsNegative ? -1 : 1);
            (highest, lowest) = (MathF.Max(highest, value), MathF.Min(lowest, value));
        }
        return highest + lowest;
    }

    private float Read(InputControl control)
    {
        var value = HasKeyboardAndMouse ? input.Keyboard.Value(control) + input.Mouse.Value(control) : 0;
        foreach (var pad in pads)
            value += pad.Value(control);
        return value;
    }
}
