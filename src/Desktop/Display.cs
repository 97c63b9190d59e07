namespace Undermaw.Desktop;

/// <summary>What the environment says about a screen to open the window on.</summary>
public static class Display
{
    private static readonly string[] DisplayVariables = ["DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEODRIVER"];

    /// <summary>Only Linux is ever started without one.</summary>
    public static bool IsMissing =>
        OperatingSystem.IsLinux()
        && DisplayVariables.Select(Environment.GetEnvironmentVariable).All(string.IsNullOrEmpty);
}
