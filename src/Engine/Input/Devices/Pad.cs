namespace Undermaw.Engine;

/// <summary>A connected game pad.</summary>
public sealed class Pad : InputDevice
{
    /// <summary>A stick at rest never reads exactly zero.</summary>
    internal const float DeadZone = 0.2f;

    internal Pad(int id, string name, Guid model)
        : base(DeviceKind.Pad) => (Id, Name, Model) = (id, name, model);

    public int Id { get; }

    public string Name { get; }

    /// <summary>The same for all pads of one make.</summary>
    public Guid Model { get; }

    /// <summary>The player who holds this pad, if any.</summary>
    public PlayerInput? Owner { get; internal set; }

    /// <summary>The rumble that the host has yet to start.</summary>
    public (float Strength, float Seconds)? PendingRumble { get; set; }

    public void Rumble(float strength, float seconds) => PendingRumble = (Maths.Clamp01(strength), seconds);

    public override float Value(InputControl control)
    {
        var value = base.Value(control);
        return (PadControl)control.Id switch
        {
            PadControl.LeftStickX or PadControl.LeftStickY => value
                * Gain(PadControl.LeftStickX, PadControl.LeftStickY),
            PadControl.RightStickX or PadControl.RightStickY => value
                * Gain(PadControl.RightStickX, PadControl.RightStickY),
            _ => value,
        };
    }

    /// <summary>Cuts out the dead zone as a disc, which keeps the direction of the stick.</summary>
    private float Gain(PadControl x, PadControl y)
    {
        var tilt = new Vector2(base.Value(x), base.Value(y)).Length();
        return Maths.Ratio(Maths.InverseLerp(DeadZone, 1, tilt), tilt);
    }
}
