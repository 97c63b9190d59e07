namespace Undermaw.Engine;

/// <summary>Where a text sits in its rectangle: three rows of three, from the upper left.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
