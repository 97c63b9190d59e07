namespace Undermaw.Engine;

/// <summary>The keyboard, the mouse or a pad, as it stands in the current step.</summary>
public class InputDevice
{
    /// <summary>How far an axis must move to count as a held button.</summary>
    public const float PressThreshold = 0.5f;

    private const int ControlCount = 256;

    // A worn stick or trigger may rest a little past the threshold for good. One that has stayed put for a while, short
    // of a full push, is not held by anyone, and counts as let go.
    private const float FullPush = 0.9f;
    private const float Wander = 0.05f;
    private const float RestSeconds = 0.5f;

    private readonly float[] values = new float[ControlCount];
    private readonly float[] previous = new float[ControlCount];

    /// <summary>For each control, where it came to rest and the step in which it did.</summary>
    private readonly (float Value, long Step)[] rests = new (float, long)[ControlCount];

    internal InputDevice(DeviceKind kind) => Kind = kind;

    public DeviceKind Kind { get; }

    /// <summary>Whether the device was used in this very step.</summary>
    public bool IsActiveNow => LastActiveStep == Input.State.Step;

    /// <summary>Unscaled seconds since the device was last used; infinite if it never was.</summary>
    public float IdleTime => LastActiveStep is { } step ? Input.State.SecondsSince(step) : float.PositiveInfinity;

    public bool AnyHeld => Array.Exists(values, value => MathF.Abs(value) > PressThreshold);

    /// <summary>Whether anything on it is held by the player, as <see cref="AnyHeld"/>, less a resting drift.</summary>
    public bool AnyHeldOnPurpose
    {
        get
        {
            for (var id = 0; id < ControlCount; id++)
            {
                var value = MathF.Abs(values[id]);
                if (
                    value > PressThreshold
                    && (value >= FullPush || Input.State.SecondsSince(rests[id].Step) < RestSeconds)
                )
                    return true;
            }
            return false;
        }
    }

    /// <summary>A control that went down in this step, if any did.</summary>
    public InputControl? FirstPressed
    {
        get
        {
            for (var id = 0; id < ControlCount; id++)
            {
                if (Pressed(new InputControl(Kind, id)))
                    return new InputControl(Kind, id);
            }
            return null;
        }
    }

    internal long? LastActiveStep { get; set; }

    /// <summary>0 or 1 for a button, -1 to 1 for an axis; 0 for a control of another kind of device.</summary>
    public virtual float Value(InputControl control) => control.Kind == Kind ? values[control.Id] : 0;

    public bool Held(InputControl control) => IsDown(values, control);

    public bool Pressed(InputControl control) => Held(control) && !IsDown(previous, control);

    public bool Released(InputControl control) => !Held(control) && IsDown(previous, control);

    internal void BeginStep() => values.CopyTo(previous, 0);

    internal void Set(InputControl control, float value)
    {
        values[control.Id] = value;
        if (MathF.Abs(value - rests[control.Id].Value) > Wander)
            rests[control.Id] = (value, Input.State.Step);
    }

    /// <summary>Whether the value would take back a press or release that no step has seen yet.</summary>
    internal bool WouldUndo(InputControl control, float value) =>
        MathF.Abs(value) > PressThreshold ? Released(control) : Pressed(control);

    private bool IsDown(float[] source, InputControl control) =>
        control.Kind == Kind && MathF.Abs(source[control.Id]) > PressThreshold;
}
