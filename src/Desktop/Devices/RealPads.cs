/*
 * Matches SDL's joysticks to the engine's pads by instance id, which stays the same while a device
 * is connected, whereas its index may shift. Each Update marks the joysticks that are present,
 * opens the new ones, closes those that are gone and then starts waiting rumbles. SendButton and
 * SendAxis need none of this state: they translate one event through the tables.
 */
using Undermaw.Engine;

namespace Undermaw.Desktop;

/// <summary>Keeps the engine's pads in line with those that are plugged in, and works their motors.</summary>
internal sealed class RealPads : IDisposable
{
    /// <summary>In SDL's order. The gap is the guide button, which belongs to the system.</summary>
    private static readonly PadControl?[] Buttons =
    [
        PadControl.A,
        PadControl.B,
        PadControl.X,
        PadControl.Y,
        PadControl.Back,
        null,
        PadControl.Start,
        PadControl.LeftStickPress,
        PadControl.RightStickPress,
        PadControl.LeftBumper,
        PadControl.RightBumper,
        PadControl.DPadUp,
        PadControl.DPadDown,
        PadControl.DPadLeft,
        PadControl.DPadRight,
    ];

    /// <summary>In SDL's order. Its sticks are positive downwards.</summary>
    private static readonly (PadControl Control, float Sign)[] Axes =
    [
        (PadControl.LeftStickX, 1),
        (PadControl.LeftStickY, -1),
        (PadControl.RightStickX, 1),
        (PadControl.RightStickY, -1),
        (PadControl.LeftTrigger, 1),
        (PadControl.RightTrigger, 1),
    ];

    /// <summary>
    /// Open handles by instance id. A joystick that cannot be opened as a pad is kept with 0, so
    /// that it is not tried again every frame.
    /// </summary>
    private readonly Dictionary<int, nint> handles = [];
    private readonly HashSet<int> present = [];

    public static void SendButton(in SdlEvent happened)
    {
        // The guide button at index 5 and any index past the table both give null, and nothing is
        // sent.
        if (Buttons.ElementAtOrDefault(happened.PadControl) is { } button)
            Input.Send(
                new InputEvent.ControlMoved(button, happened.Type == SdlEventType.PadDown ? 1 : 0, happened.PadId)
            );
    }

    public static void SendAxis(in SdlEvent happened)
    {
        if (happened.PadControl >= Axes.Length)
            return;
        var (control, sign) = Axes[happened.PadControl];
        // The float sign keeps the division from being a whole-number one. A stick pulled fully
        // down, 32767, becomes -1; fully up, -32768, comes out a hair above 1.
        Input.Send(new InputEvent.ControlMoved(control, sign * happened.PadAxisValue / short.MaxValue, happened.PadId));
    }

    public void Update()
    {
        present.Clear();
        for (var index = 0; index < Sdl.JoystickCount(); index++)
            Notice(index);
        // Close removes entries during this loop, which a Dictionary on modern .NET allows; adding
        // one here would throw.
        foreach (var id in handles.Keys)
        {
            if (!present.Contains(id))
                Close(id);
        }
        foreach (var pad in Input.Pads)
            StartRumble(pad);
    }

    public void Dispose()
    {
        foreach (var id in handles.Keys)
            Close(id);
    }

    private void Notice(int index)
    {
        var id = Sdl.JoystickId(index);
        present.Add(id);
        if (handles.ContainsKey(id))
            return;
        // The index is good only for opening and asking about the device now; everything later
        // goes by id or handle.
        var handle = handles[id] = Sdl.OpenPad(index);
        if (handle != 0)
            Input.Send(new InputEvent.PadPlugged(id, Sdl.PadName(handle), Sdl.JoystickModel(index)));
    }

    private void Close(int id)
    {
        handles.Remove(id, out var handle);
        Sdl.ClosePad(handle);
        Input.Send(new InputEvent.PadUnplugged(id));
    }

    private void StartRumble(Pad pad)
    {
        // A request for a pad without an entry here stays pending.
        if (pad.PendingRumble is not var (strength, seconds) || !handles.TryGetValue(pad.Id, out var handle))
            return;
        // Cleared so that one request starts the motors once, not anew each frame.
        pad.PendingRumble = null;
        // Expects a strength from 0 to 1: 0.5 gives 32767, for both motors.
        var level = (ushort)(strength * ushort.MaxValue);
        Sdl.Rumble(handle, level, level, (uint)TimeSpan.FromSeconds(seconds).TotalMilliseconds);
    }
}
