namespace Undermaw.Engine;

/// <summary>A dimension of the interface. The values index a <see cref="Vector2"/>.</summary>
public enum UiAxis
{
    Horizontal,
    Vertical,
}
