namespace Undermaw.Engine;

/// <summary>Puts its children in equal cells, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    // Keeps rounding from dropping a column that fits exactly.
    private const float Tolerance = 0.001f;

    public Vector2 cellSize = new(16);
    public Vector2 spacing;

    /// <summary>0 means as many as fit.</summary>
    public int columns;

    public int ColumnCount =>
        columns > 0 ? columns : Math.Max(1, (int)Maths.Ratio(Room(UiAxis.Horizontal) + spacing.X + Tolerance, Pitch.X));

    private Vector2 Pitch => cellSize + spacing;

    private protected override float Measure(List<UiRect> items, UiAxis axis)
    {
        var cells =
            axis == UiAxis.Horizontal
                ? Math.Min(items.Count, ColumnCount)
                : Maths.CeilToInt(items.Count / (float)ColumnCount);
        return cells == 0 ? 0 : cells * Pitch.On(axis) - spacing.On(axis);
    }

    private protected override void Arrange(List<UiRect> items, UiAxis axis)
    {
        var lead = Lead(axis, Measure(items, axis));
        var perRow = ColumnCount;
        for (var i = 0; i < items.Count; i++)
        {
            var cell = axis == UiAxis.Horizontal ? i % perRow : i / perRow;
            Assign(items[i], axis, lead + cell * Pitch.On(axis), cellSize.On(axis));
        }
    }
}
