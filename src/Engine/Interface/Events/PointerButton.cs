namespace Undermaw.Engine;

/// <summary>The button behind a pointer event. A finger counts as the left one.</summary>
public enum PointerButton
{
    Left,
    Right,
}
