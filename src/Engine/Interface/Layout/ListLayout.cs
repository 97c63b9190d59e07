namespace Undermaw.Engine;

/// <summary>
/// Lines its children up in a column or a row. A child keeps its own size; where that is 0 it gets what its text or
/// layout wants.
/// </summary>
public sealed class ListLayout : LayoutGroup
{
    public UiAxis direction = UiAxis.Vertical;
    public float spacing;

    /// <summary>Makes every child as wide as the column, or as high as the row. Children anchored so always are.</summary>
    public bool stretch;

    private protected override float Measure(List<UiRect> items, UiAxis axis)
    {
        var total = 0f;
        foreach (var item in items)
            total = axis == direction ? total + LengthOf(item, axis) : MathF.Max(total, LengthOf(item, axis));
        return axis == direction ? total + spacing * Math.Max(0, items.Count - 1) : total;
    }

    private protected override void Arrange(List<UiRect> items, UiAxis axis)
    {
        if (axis == direction)
            ArrangeAlong(items, axis);
        else
            ArrangeAcross(items, axis);
    }

    private void ArrangeAlong(List<UiRect> items, UiAxis axis)
    {
        var offset = Lead(axis, Measure(items, axis));
        foreach (var item in items)
        {
            var length = LengthOf(item, axis);
            Assign(item, axis, offset, length);
            offset += length + spacing;
        }
    }

    private void ArrangeAcross(List<UiRect> items, UiAxis axis)
    {
        foreach (var item in items)
        {
            var fills = stretch || item.Anchor.Span().Size.On(axis) > 0;
            var length = fills ? Room(axis) : LengthOf(item, axis);
            Assign(item, axis, Lead(axis, length), length);
        }
    }

    private static float LengthOf(UiRect item, UiAxis axis)
    {
        var fitter = item.SceneObject.Get<ContentFitter>();
        if (fitter != null && fitter.Fits(axis))
            return fitter.Measure(axis);
        return item.Size.On(axis) > 0 ? item.Size.On(axis) : LayoutPass.Preferred(item.SceneObject, axis);
    }
}
