namespace Undermaw.Engine;

/// <summary>Automatic navigation: the widget that a player would expect a push in some direction to reach.</summary>
internal static class NeighbourSearch
{
    /// <summary>Being out of line costs this much more than being far away, so that rows and columns are followed.</summary>
    private const float MisalignmentCost = 4;

    private const float OffCenterCost = 0.05f;

    public static Selectable? Find(Selectable from, UiDirection direction)
    {
        var fence = UiGroup.Nearest(from.SceneObject, group => group.keepsNavigation);
        var list = from.SceneObject.GetInParent<ScrollView>();
        var origin = from.UiRect.WorldArea;
        var ahead = Canvas
            .Running<Selectable>()
            .Where(other => other != from && other.CanBeSelected)
            .Where(other => fence == null || Handlers.IsWithin(other.SceneObject, fence.SceneObject))
            .Where(other => IsAhead(origin, other.UiRect.WorldArea, direction))
            .OrderBy(other => Cost(origin, other.UiRect.WorldArea, direction))
            .ToList();

        // A list is walked to its end before it is left, though a button below it is nearer than its hidden rows.
        var inList =
            list == null || !list.Scrolls(direction.Axis())
                ? null
                : ahead.Find(other => Handlers.IsWithin(other.SceneObject, list.content.SceneObject));
        return inList != null ? inList : ahead.Find(other => !IsScrolledAway(other));
    }

    private static bool IsScrolledAway(Selectable widget)
    {
        var list = widget.SceneObject.GetInParent<ScrollView>();
        return list != null
            && Handlers.IsWithin(widget.SceneObject, list.content.SceneObject)
            && !list.Viewport.WorldArea.Overlaps(widget.UiRect.WorldArea);
    }

    private static bool IsAhead(Rect origin, Rect other, UiDirection direction) =>
        Vector2.Dot(other.Center - origin.Center, direction.ToVector())
        > MathF.Max(origin.Extents.On(direction.Axis()), other.Extents.On(direction.Axis()));

    private static float Cost(Rect origin, Rect other, UiDirection direction)
    {
        var along = direction.Axis();
        var across = along == UiAxis.Horizontal ? UiAxis.Vertical : UiAxis.Horizontal;
        var distance = Vector2.Abs(other.Center - origin.Center);
        var gap = Vector2.Max(Vector2.Zero, distance - origin.Extents - other.Extents);
        return gap.On(along) + gap.On(across) * MisalignmentCost + distance.On(across) * OffCenterCost;
    }
}
