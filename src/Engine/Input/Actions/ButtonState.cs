/*
 * Turns a sampled value into held, pressed and released by comparing the last two samples, so it
 * needs one Sample call per step.
 */
namespace Undermaw.Engine;

/// <summary>One direction of an action, read as a button.</summary>
internal sealed class ButtonState
{
    private bool wasHeld;

    public bool IsHeld { get; private set; }
    public bool IsPressed => IsHeld && !wasHeld;
    public bool IsReleased => !IsHeld && wasHeld;
    public long? PressStep { get; private set; }
    public long? EarlierPressStep { get; private set; }

    public void Sample(float value, long step)
    {
        (wasHeld, IsHeld) = (IsHeld, value > InputDevice.PressThreshold);
        // Presses in steps 5 and 9 leave EarlierPressStep at 5 and PressStep at 9.
        if (IsPressed)
            (EarlierPressStep, PressStep) = (PressStep, step);
    }
}
