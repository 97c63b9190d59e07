namespace Undermaw;

/// <summary>Sets the window up as the player left it, and goes full screen where it would be too small to read.</summary>
public sealed class ResolutionManager : Component
{
    public const int SmallestWidth = 1024;

    private const int SmallestHeight = 768;

    protected override void Created()
    {
        Screen.IsFullScreen |= DeviceSettings.FullScreen.IsOn;
        if (DeviceSettings.WindowSize is { X: >= SmallestWidth, Y: > 0 } chosen)
        {
            // A size chosen on a larger screen than this one still fits.
            var fitted = Screen.DisplaySize is { X: > 0, Y: > 0 } display
                ? new Cell(Math.Min(chosen.X, display.X), Math.Min(chosen.Y, display.Y))
                : chosen;
            Screen.SetResolution(fitted.X, fitted.Y, Screen.IsFullScreen);
        }
        else if (Screen.WindowSize is { X: < SmallestWidth, Y: < SmallestHeight })
            Screen.SetResolution(Screen.DisplaySize.X, Screen.DisplaySize.Y, fullScreen: true);
        Screen.TargetFrameRate = DeviceSettings.TargetFrameRate;
        Screen.VSync = DeviceSettings.VSync.IsOn;
    }
}
