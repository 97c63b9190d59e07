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

    /// <summary>
    /// When there are more children than fit in the rows it has room for, the columns close up, evenly and by whole
    /// pixels, until they all do: a shelf that cannot scroll overlaps its slots a little rather than spilling them.
    /// </summary>
    public bool squeeze;

    private int ColumnsFor(int count)
    {
        var fit = columns > 0 ? columns : Fitting(UiAxis.Horizontal, spacing.X);
        return squeeze ? Math.Max(fit, Maths.CeilToInt(count / (float)Fitting(UiAxis.Vertical, spacing.Y))) : fit;
    }

    private Vector2 Pitch => cellSize + spacing;

    private int Fitting(UiAxis axis, float gap) =>
        Math.Max(1, (int)Maths.Ratio(Room(axis) + gap + Tolerance, cellSize.On(axis) + gap));

    /// <summary>The step from one column to the next: the spacing's, or less where the columns have closed up.</summary>
    private float ColumnPitch(int perRow)
    {
        if (!squeeze || perRow < 2)
            return Pitch.X;
        var closed = MathF.Floor((Room(UiAxis.Horizontal) - cellSize.X) / (perRow - 1) + Tolerance);
        return Math.Min(Pitch.X, closed);
    }

    private float PitchOn(UiAxis axis, int perRow) => axis == UiAxis.Horizontal ? ColumnPitch(perRow) : Pitch.Y;

    private protected override float Measure(List<UiRect> items, UiAxis axis)
    {
        var perRow = ColumnsFor(items.Count);
        var cells =
            axis == UiAxis.Horizontal ? Math.Min(items.Count, perRow) : Maths.CeilToInt(items.Count / (float)perRow);
        return cells == 0 ? 0 : (cells - 1) * PitchOn(axis, perRow) + cellSize.On(axis);
    }

    private protected override void Arrange(List<UiRect> items, UiAxis axis)
    {
        var lead = Lead(axis, Measure(items, axis));
        var perRow = ColumnsFor(items.Count);
        var pitch = PitchOn(axis, perRow);
        for (var i = 0; i < items.Count; i++)
        {
            var cell = axis == UiAxis.Horizontal ? i % perRow : i / perRow;
            Assign(items[i], axis, lead + cell * pitch, cellSize.On(axis));
        }
    }
}
