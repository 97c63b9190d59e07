namespace Undermaw;

/// <summary>Picks the size of the window, for the apply button to set.</summary>
public sealed class Main_Option_Resolution : OptionPicker
{
    public required Text curResText;

    private List<Cell> availableResolutions = [];

    // Null until the player picks an entry.
    private int? resolutionIdx;

    /// <summary>Leaves the window alone unless a size was picked.</summary>
    public void Apply()
    {
        if (resolutionIdx is { } picked)
            Screen.SetResolution(availableResolutions[picked].X, availableResolutions[picked].Y, Screen.IsFullScreen);
    }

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
        resolutionIdx = null;
        Show(Screen.WindowSize);
    }

    protected override void Step(int by)
    {
        if (availableResolutions.Count == 0)
            return;
        var from = resolutionIdx ?? availableResolutions.IndexOf(Screen.WindowSize);
        var picked = Maths.Clamp(from + by, 0, availableResolutions.Count - 1);
        resolutionIdx = picked;
        Show(availableResolutions[picked]);
    }

    private void Show(Cell size) => curResText.text = $"{size.X} X {size.Y}";
}
