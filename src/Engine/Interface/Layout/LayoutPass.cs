namespace Undermaw.Engine;

/// <summary>Lays out a tree: all widths first, since the height of wrapped text depends on them.</summary>
internal static class LayoutPass
{
    public static void Run(SceneObject root)
    {
        Run(root, UiAxis.Horizontal);
        Run(root, UiAxis.Vertical);
    }

    /// <summary>The most room that any component of the object wants.</summary>
    public static float Preferred(SceneObject owner, UiAxis axis)
    {
        var most = 0f;
        for (var i = 0; i < owner.Components.Count; i++)
        {
            if (owner.Components[i].IsEnabled && owner.Components[i] is ILayoutElement element)
                most = MathF.Max(most, axis == UiAxis.Horizontal ? element.PreferredWidth : element.PreferredHeight);
        }
        return most;
    }

    private static void Run(SceneObject owner, UiAxis axis)
    {
        var rect = owner.Get<UiComponent>() != null ? UiRect.Of(owner) : owner.Get<UiRect>();
        if (rect != null)
            Arrange(rect, axis);
        for (var i = 0; i < owner.Children.Count; i++)
        {
            if (owner.Children[i].IsActiveSelf)
                Run(owner.Children[i], axis);
        }
    }

    private static void Arrange(UiRect rect, UiAxis axis)
    {
        var fitter = rect.SceneObject.Get<ContentFitter>();
        if (fitter != null && fitter.Fits(axis))
            rect.Size = rect.Size.With(axis, fitter.Measure(axis));

        var layout = rect.SceneObject.Get<LayoutGroup>();
        if (layout != null && layout.IsEnabled)
            layout.Arrange(axis);

        if (axis == UiAxis.Vertical && rect.SceneObject.IsActive)
            rect.Place();
    }
}
