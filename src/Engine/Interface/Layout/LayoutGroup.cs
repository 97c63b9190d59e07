namespace Undermaw.Engine;

/// <summary>Places the active children of its object, overruling their anchors and offsets.</summary>
public abstract class LayoutGroup : UiComponent, ILayoutElement
{
    public Edges padding;

    /// <summary>Where the children gather when there is room to spare.</summary>
    public UiAnchor align = UiAnchor.TopLeft;

    private readonly List<UiRect> items = [];

    public float PreferredWidth => Measure(CollectItems(), UiAxis.Horizontal) + padding.Horizontal;

    public float PreferredHeight => Measure(CollectItems(), UiAxis.Vertical) + padding.Vertical;

    internal void Arrange(UiAxis axis) => Arrange(CollectItems(), axis);

    /// <summary>The length that the items take together, without padding.</summary>
    private protected abstract float Measure(List<UiRect> items, UiAxis axis);

    private protected abstract void Arrange(List<UiRect> items, UiAxis axis);

    private protected float Room(UiAxis axis) => UiRect.Area.Size.On(axis) - padding.On(axis);

    /// <summary>The gap left before something of this length. Gaps and offsets run in reading order: right and down.</summary>
    private protected float Lead(UiAxis axis, float length)
    {
        var side = align.Span().Center;
        return (Room(axis) - length) * (axis == UiAxis.Horizontal ? side.X : 1 - side.Y);
    }

    private protected void Assign(UiRect item, UiAxis axis, float offset, float length)
    {
        var start = axis == UiAxis.Horizontal ? padding.Left + offset : UiRect.Height - padding.Top - offset - length;
        item.AssignSlot(this, axis, start, length);
    }

    private List<UiRect> CollectItems()
    {
        items.Clear();
        for (var i = 0; i < SceneObject.Children.Count; i++)
        {
            var child = SceneObject.Children[i];
            // Rows being replaced are gone before the frame is drawn, and must not push the new ones down.
            if (!child.IsActiveSelf || child.IsDoomed)
                continue;
            var ignore = child.Get<IgnoreLayout>();
            if (ignore != null && ignore.IsEnabled)
                UiRect.Of(child).LeaveSlot();
            else
                items.Add(UiRect.Of(child));
        }
        return items;
    }
}
