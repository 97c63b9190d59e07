/*
 * Sums device, virtual and forced input into one value per Sample, which feeds both button states.
 */
namespace Undermaw.Engine;

/// <summary>One action of one player, from step to step.</summary>
internal sealed class ActionState
{
    private float sampledForced;
    private float virtualValue;
    private float unseenVirtualValue;

    public float Value { get; private set; }
    public ButtonState Positive { get; } = new();
    public ButtonState Negative { get; } = new();
    public float Forced { get; set; }

    /// <summary>
    /// True when Forced has changed since the last Sample and the new sign differs, as with 1 still
    /// unsampled and 0 coming.
    /// </summary>
    public bool WouldUndo(float forced) => Forced != sampledForced && Math.Sign(forced) != Math.Sign(Forced);

    public void SetVirtual(float value)
    {
        virtualValue = value;
        if (value != 0)
            unseenVirtualValue = value;
    }

    public void Sample(float fromDevices, long step)
    {
        // A virtual value set to 1 and back to 0 between samples still counts for one sample.
        var onScreen = virtualValue != 0 ? virtualValue : unseenVirtualValue;
        Value = Maths.Clamp(fromDevices + onScreen + Forced, -1, 1);
        Positive.Sample(Value, step);
        Negative.Sample(-Value, step);
        (unseenVirtualValue, sampledForced) = (0, Forced);
    }
}
