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
            Screen.SetResolution(chosen.X, chosen.Y, Screen.IsFullScreen);
        else if (Screen.WindowSize is { X: < SmallestWidth, Y: < SmallestHeight })
            Screen.SetResolution(Screen.DisplaySize.X, Screen.DisplaySize.Y, fullScreen: true);
        Screen.TargetFrameRate = DeviceSettings.TargetFrameRate;
        Screen.VSync = DeviceSettings.VSync.IsOn;
    }
}
