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
        var (rect, isWidget, fitter, layout) = PartsOf(owner);
        if (rect == null && isWidget)
            rect = UiRect.Of(owner);
        if (rect != null)
            Arrange(rect, fitter, layout, axis);
        for (var i = 0; i < owner.Children.Count; i++)
        {
            if (owner.Children[i].IsActiveSelf)
                Run(owner.Children[i], axis);
        }
    }

    private static void Arrange(UiRect rect, ContentFitter? fitter, LayoutGroup? layout, UiAxis axis)
    {
        if (fitter != null && fitter.Fits(axis))
            rect.Size = rect.Size.With(axis, fitter.Measure(axis));

        if (layout != null && layout.IsEnabled)
            layout.Arrange(axis);

        if (axis == UiAxis.Vertical && rect.SceneObject.IsActive)
            rect.Place();
    }

    // Every object of every shown canvas is laid out twice a frame, and a search of its components for each kind,
    // through a cast that knows the kind only at run time, was a tenth of the game's step. This finds the same
    // components as Get does, all in one pass.

    /// <returns>
    /// The object's first rect, whether it has a widget, which needs one, and its first fitter and first layout group.
    /// </returns>
    private static (UiRect? Rect, bool IsWidget, ContentFitter? Fitter, LayoutGroup? Layout) PartsOf(SceneObject owner)
    {
        var components = owner.OwnComponents;
        (UiRect? Rect, bool IsWidget, ContentFitter? Fitter, LayoutGroup? Layout) found = (null, false, null, null);
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
                continue;
            if (component is UiRect rect)
                found.Rect ??= rect;
            else if (component is UiComponent widget)
            {
                found.IsWidget = true;
                if (widget is ContentFitter fitter)
                    found.Fitter ??= fitter;
                else if (widget is LayoutGroup layout)
                    found.Layout ??= layout;
            }
        }
        return found;
    }
}
