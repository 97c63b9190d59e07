namespace Undermaw.Engine;

/// <summary>The way in which an <see cref="Image"/> appears as its fill amount rises. Turns start at the top.</summary>
public enum ImageFill
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    Anticlockwise,
}
