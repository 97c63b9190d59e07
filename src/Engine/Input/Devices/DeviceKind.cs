namespace Undermaw.Engine;

/// <summary>The kinds of device whose controls can be bound to actions.</summary>
public enum DeviceKind
{
    Keyboard,
    Mouse,
    Pad,
}
