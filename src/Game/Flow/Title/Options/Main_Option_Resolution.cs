namespace Undermaw;

/// <summary>Picks the size of the window, for the apply button to set.</summary>
public sealed class Main_Option_Resolution : OptionPicker
{
    public required Text curResText;

    private List<Cell> availableResolutions = [];

    /// <summary>Null until the player picks an entry.</summary>
    public Cell? Picked { get; private set; }

    protected override void Enabled()
    {
        base.Enabled();
        availableResolutions =
        [
            .. Screen
                .Resolutions.Where(size => size.X >= ResolutionManager.SmallestWidth)
                .Distinct()
                .OrderBy(size => (size.X, size.Y)),
        ];
        Picked = null;
        Show();
    }

    protected override void Step(int by)
    {
        if (availableResolutions.Count == 0)
            return;
        var from = availableResolutions.IndexOf(Picked ?? Screen.WindowSize);
        Picked = availableResolutions[Maths.Clamp(from + by, 0, availableResolutions.Count - 1)];
        Show();
    }

    private void Show()
    {
        var (width, height) = Picked ?? Screen.WindowSize;
        curResText.text = $"{width} X {height}";
    }
}
