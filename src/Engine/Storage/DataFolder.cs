namespace Undermaw.Engine;

/// <summary>Where saves, preferences and the log live. Until the host names one, nothing touches the disk.</summary>
public static class DataFolder
{
    private static readonly PerGame<string?> Opened = new();

    public static bool IsOpen => Opened.Value is not null;

    public static string Root => Opened.Value ?? throw new InvalidOperationException("No data folder is open.");

    /// <summary>The place that this operating system sets aside for a program's data.</summary>
    public static string DefaultFor(string product) =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            product
        );

    /// <summary>Creates the folder if need be, clears what unfinished writes left in it, and reads the preferences.</summary>
    public static void Open(string path)
    {
        Opened.Value = Directory.CreateDirectory(path).FullName;
        SafeFile.ClearLeftovers(Opened.Value);
        Preferences.Load();
        LocalServices.ClearLeftovers();
    }

    public static string PathOf(params ReadOnlySpan<string> names) => Path.Combine([Root, .. names]);
}
