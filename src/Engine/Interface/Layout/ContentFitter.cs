namespace Undermaw.Engine;

/// <summary>Sizes its rectangle to the text or layout on the same object.</summary>
public sealed class ContentFitter : UiComponent
{
    public bool width;
    public bool height = true;
    public Vector2 minSize;

    /// <summary>0 on an axis means no limit. Text wraps at the greatest width.</summary>
    public Vector2 maxSize;

    internal bool Fits(UiAxis axis) => IsEnabled && (axis == UiAxis.Horizontal ? width : height);

    internal float Measure(UiAxis axis)
    {
        var limit = maxSize.On(axis) > 0 ? maxSize.On(axis) : float.MaxValue;
        return Maths.Clamp(LayoutPass.Preferred(SceneObject, axis), minSize.On(axis), limit);
    }
}
