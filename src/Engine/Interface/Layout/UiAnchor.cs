namespace Undermaw.Engine;

/// <summary>Where a rectangle holds on to its parent: a point, a whole side, a band through the middle, or all of it.</summary>
public enum UiAnchor
{
    Center,
    TopLeft,
    Top,
    TopRight,
    Left,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
    Stretch,
    StretchTop,
    StretchBottom,
    StretchLeft,
    StretchRight,
    StretchX,
    StretchY,
}
