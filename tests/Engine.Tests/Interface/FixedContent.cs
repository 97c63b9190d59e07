namespace Undermaw.Engine.Tests;

/// <summary>Wants room as a paragraph does: a line of 10 units for each time that its width fits into its length.</summary>
public sealed class FixedContent : UiComponent, ILayoutElement
{
    public float length;

    public float PreferredWidth => length;
    public float PreferredHeight => 10 * MathF.Ceiling(Maths.Ratio(length, UiRect.Width));
}
