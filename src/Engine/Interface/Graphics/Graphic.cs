namespace Undermaw.Engine;

/// <summary>Something drawn in a rectangle of the interface. Later siblings and children are drawn on top.</summary>
public abstract class Graphic : UiComponent
{
    public Color color = Color.White;

    /// <summary>Whether the pointer stops here. Switch it off for cursors, tooltips and dragged icons.</summary>
    public bool blocksPointer = true;

    public float Alpha
    {
        get => color.A;
        set => color = color.WithAlpha(value);
    }

    /// <summary>A widget's shading for its state, kept apart so that it never fights over <see cref="color"/>.</summary>
    internal Color StateTint { get; set; } = Color.White;

    protected internal abstract void Paint(UiPainter painter);
}
