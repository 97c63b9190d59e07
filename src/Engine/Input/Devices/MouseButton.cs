namespace Undermaw.Engine;

/// <summary>The buttons of a mouse, and its wheel: an axis that is positive away from the player.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
    Back,
    Forward,
    Wheel,
}
