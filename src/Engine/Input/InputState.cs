/*
 * Holds the devices, touches and players of one game and carries them from step to step. Sample
 * sets the order: BeginStep ages the last step's state, the feed passes events through MustWait
 * and Apply, the wheel is written as a mouse control, and the players read their actions last. An
 * event that would hide a change made in this step stays queued, and those behind it wait too,
 * which keeps their order.
 */
namespace Undermaw.Engine;

/// <summary>What lies behind <see cref="Input"/>: the devices and players of one game, brought up to date once a step.</summary>
internal sealed class InputState
{
    /// <summary>A nudged desk must not take the game away from the pad.</summary>
    private const float DeliberatePointerMove = 2;

    private readonly HashSet<Key> repeated = [];

    /// <summary>
    /// A player's index must equal its id, because forced actions find their player by index.
    /// </summary>
    public InputState() => Players = [new PlayerInput(0, this), new PlayerInput(1, this)];

    public InputFeed Feed { get; } = new();
    public InputDevice Keyboard { get; } = new(DeviceKind.Keyboard);
    public InputDevice Mouse { get; } = new(DeviceKind.Mouse);
    public List<Pad> Pads { get; } = [];
    public List<Touch> Touches { get; } = [];
    public PlayerInput[] Players { get; }
    public ActionSet Actions
    {
        get => field ??= ActionSet.Load();
        set;
    }
    public BindingListener? Listener { get; set; }
    public long Step { get; private set; }
    public Vector2 Pointer { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public float Wheel { get; private set; }
    public string TypedText { get; private set; } = "";
    public bool IsPointerConfined { get; set; }
    public bool IsWheelCaptured { get; set; }
    public Action<Pad>? PadConnected { get; set; }
    public Action<Pad>? PadDisconnected { get; set; }

    /// <summary>
    /// With 60 steps a second, a step 30 back gives 0.5. Subtracting before the cast to float keeps
    /// short spans exact however large the step numbers grow.
    /// </summary>
    public float SecondsSince(long step) => (float)(Step - step) / Clock.StepsPerSecond;

    public bool IsRepeated(Key key) => repeated.Contains(key);

    public void Sample()
    {
        BeginStep();
        // If a key's press and release are both queued, the press is applied now and the release
        // is left for the next step, so the key reads as held for one step.
        Feed.Drain(this);
        // This has to follow the drain, which adds up the notches. Three notches still give 1, and
        // a step without scrolling gives 0, which lets the control go. Capturing the wheel leaves
        // the Wheel property as it is.
        Mouse.Set(MouseButton.Wheel, IsWheelCaptured ? 0 : Math.Sign(Wheel));
        Listener?.Listen();
        foreach (var player in Players)
            player.Sample();
    }

    /// <summary>Whether applying the event now would hide an earlier one from the game.</summary>
    public bool MustWait(InputEvent happened) =>
        happened switch
        {
            InputEvent.ControlMoved moved => DeviceOf(moved)?.WouldUndo(moved.Control, moved.Value) ?? false,
            InputEvent.PointerMoved => Mouse.Pressed(MouseButton.Left) || Mouse.Released(MouseButton.Left),
            InputEvent.ActionForced forced => Players[forced.PlayerId].StateOf(forced.Action).WouldUndo(forced.Value),
            InputEvent.Touched touched => HasJustBegunOrEnded(touched.Id),
            _ => false,
        };

    public void Apply(InputEvent happened)
    {
        switch (happened)
        {
            case InputEvent.ControlMoved moved:
                MoveControl(moved);
                break;
            case InputEvent.KeyRepeated repeat:
                repeated.Add(repeat.Key);
                break;
            case InputEvent.Typed typed:
                TypedText += typed.Text;
                break;
            case InputEvent.PointerMoved moved:
                MovePointer(moved.Position);
                break;
            case InputEvent.Scrolled scrolled:
                Wheel += scrolled.Notches;
                MarkActive(Mouse);
                break;
            case InputEvent.Touched touched:
                MoveTouch(touched);
                break;
            case InputEvent.PadPlugged plugged:
                Plug(plugged);
                break;
            case InputEvent.PadUnplugged unplugged:
                Unplug(unplugged.PadId);
                break;
            case InputEvent.ActionForced forced:
                Players[forced.PlayerId].StateOf(forced.Action).Forced = forced.Value;
                break;
        }
    }

    private void BeginStep()
    {
        // The step number goes up first, so that everything the coming events stamp carries the
        // new step.
        Step++;
        Keyboard.BeginStep();
        Mouse.BeginStep();
        foreach (var pad in Pads)
            pad.BeginStep();
        // An ended touch has been visible for one step by now. Turning the others to Held also
        // lets events that waited on a touch that had just begun go through.
        Touches.RemoveAll(touch => touch.Phase == TouchPhase.Ended);
        for (var index = 0; index < Touches.Count; index++)
            Touches[index] = Touches[index] with { Phase = TouchPhase.Held };
        repeated.Clear();
        (PointerDelta, Wheel, TypedText) = (Vector2.Zero, 0, "");
    }

    private Pad? FindPad(int id) => Pads.Find(pad => pad.Id == id);

    /// <summary>
    /// A finger put down and lifted within step 5 shows Began in step 5 and Ended in step 6, and is
    /// gone in step 7.
    /// </summary>
    private bool HasJustBegunOrEnded(int touchId) =>
        Touches.Exists(touch => touch.Id == touchId && touch.Phase != TouchPhase.Held);

    private InputDevice? DeviceOf(InputEvent.ControlMoved moved) =>
        moved.Control.Kind switch
        {
            DeviceKind.Keyboard => Keyboard,
            DeviceKind.Mouse => Mouse,
            _ => FindPad(moved.PadId),
        };

    private void MoveControl(InputEvent.ControlMoved moved)
    {
        // Only a pad that is not plugged in gives no device, and its events are dropped.
        if (DeviceOf(moved) is not { } device)
            return;
        device.Set(moved.Control, moved.Value);
        // Releases and small stick drift still change the value, but do not make this the device
        // last used.
        if (MathF.Abs(moved.Value) > Pad.DeadZone)
            MarkActive(device);
    }

    private void MovePointer(Vector2 position)
    {
        // Moves add up over the step, so two moves of one pixel in the same direction reach the
        // threshold together.
        PointerDelta += position - Pointer;
        Pointer = position;
        if (PointerDelta.Length() >= DeliberatePointerMove)
            MarkActive(Mouse);
    }

    private void MoveTouch(InputEvent.Touched touched)
    {
        // A lift for a finger that is not listed matches neither branch and is ignored.
        var index = Touches.FindIndex(touch => touch.Id == touched.Id);
        if (index >= 0)
            Touches[index] = new Touch(
                touched.Id,
                touched.Position,
                touched.IsDown ? TouchPhase.Held : TouchPhase.Ended
            );
        else if (touched.IsDown)
            Touches.Add(new Touch(touched.Id, touched.Position, TouchPhase.Began));
    }

    private void MarkActive(InputDevice device)
    {
        // The device is stamped even if no player owns it; NoteUse lets each player pass over
        // devices that are not their own.
        device.LastActiveStep = Step;
        foreach (var player in Players)
            player.NoteUse(device);
    }

    private void Plug(InputEvent.PadPlugged plugged)
    {
        // Plugging in a known id again changes nothing, which lets FakeInput do so before each pad
        // event.
        if (FindPad(plugged.PadId) is not null)
            return;
        var pad = new Pad(plugged.PadId, plugged.Name, plugged.Model);
        Pads.Add(pad);
        // The pad gets its owner before the event is raised, so handlers can already read it.
        Players[0].TakePad(pad);
        PadConnected?.Invoke(pad);
    }

    private void Unplug(int padId)
    {
        if (FindPad(padId) is not { } pad)
            return;
        // Dropping the pad also clears the owner's LastDevice if it was this one.
        pad.Owner?.DropPad(pad);
        Pads.Remove(pad);
        PadDisconnected?.Invoke(pad);
    }
}
