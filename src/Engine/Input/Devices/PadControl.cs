namespace Undermaw.Engine;

/// <summary>The buttons and axes of a pad. A is the lowest face button; stick axes are positive right and up.</summary>
public enum PadControl
{
    A,
    B,
    X,
    Y,
    LeftBumper,
    RightBumper,
    Back,
    Start,
    LeftStickPress,
    RightStickPress,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    LeftTrigger,
    RightTrigger,
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,
}
