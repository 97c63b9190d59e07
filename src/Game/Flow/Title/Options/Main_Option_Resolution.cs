namespace Undermaw;

/// <summary>Picks the size of the window, for the apply button to set.</summary>
public sealed class Main_Option_Resolution : OptionPicker
{
    public required Text curResText;

    private List<Cell> availableResolutions = [];

    /// <summary>Null until the player picks an entry.</summary>
    public Cell? Picked { get; private set; }

    /// <summary>Gives the window this size, and keeps it for the next start.</summary>
    public void SetValue(Cell size)
    {
        Screen.SetResolution(size.X, size.Y, Screen.IsFullScreen);
        Picked = DeviceSettings.WindowSize = size;
        Show();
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
        Picked = null;
        Show();
    }

    protected override void Step(int by)
    {
        if (availableResolutions.Count == 0)
            return;
        // A window that was resized by hand lies between two entries.
        var from = Picked ?? Screen.WindowSize;
        var smaller = availableResolutions.Count(size => (size.X, size.Y).CompareTo((from.X, from.Y)) < 0);
        var next = by > 0 && !availableResolutions.Contains(from) ? smaller : smaller + by;
        Picked = availableResolutions[Maths.Clamp(next, 0, availableResolutions.Count - 1)];
        Show();
    }

    private void Show()
    {
        var (width, height) = Picked ?? Screen.WindowSize;
        curResText.text = $"{width} X {height}";
    }
}
