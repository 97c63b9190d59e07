namespace Undermaw.Engine;

/// <summary>Where saves, preferences and the log live. Until the host names one, nothing touches the disk.</summary>
public static class DataFolder
{
    // As long as the longest name that the game writes in the folder, a backup's copy on its way into place, so that
    // a path that leaves no room for that name is found out too.
    private const string TrialName = "saves-can-be-written-here.tmp";

    private static readonly PerGame<string?> Opened = new();
    private static readonly PerGame<int> TimesRemade = new();
    private static readonly PerGame<bool> IsRemaking = new();

    /// <summary>
    /// Raised, for the whole process, with the folder's path when a folder that had gone while a game played it is
    /// made anew: whoever keeps a file open there, as the host keeps its log, opens it anew.
    /// </summary>
    public static event Action<string>? Remade;

    public static bool IsOpen => Opened.Value is not null;

    public static string Root => Opened.Value ?? throw new InvalidOperationException("No data folder is open.");

    /// <summary>How often this game has found its folder gone and made it anew; a slot then backs itself up anew.</summary>
    public static int RemadeCount => TimesRemade.Value;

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

    /// <summary>
    /// Why nothing can be saved in the folder, as in one that may only be read or whose path leaves no room for the
    /// names of the game's files; null where they can be. Writes an empty file to find out, and leaves nothing.
    /// </summary>
    public static string? WhyNothingCanBeSaved()
    {
        var trial = PathOf(TrialName);
        try
        {
            SafeFile.WriteFlushed(trial, []);
            File.Delete(trial);
            return null;
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            return error.Message;
        }
    }

    /// <summary>
    /// Makes the folder whole again before a file is written in it, when it has gone while the game played: the log,
    /// the lock and the preferences are written anew, and the game is told, so that the open slot backs itself up. A
    /// write alone would make the folder again with that one file in it, and say nothing.
    /// </summary>
    internal static void MendIfGone(string writing)
    {
        if (Opened.Value is not { } root || IsRemaking.Value || Directory.Exists(root) || !IsWithin(writing, root))
            return;
        IsRemaking.Value = true;
        try
        {
            Directory.CreateDirectory(root);
            Remade?.Invoke(root);
            var claim = FolderClaim.Renew(root);
            Preferences.Rewrite();
            TimesRemade.Value++;
            Log.Warning(
                "The data folder had gone while the game played, and is made anew with the open slot, a backup of it, "
                    + "the preferences and the lock; the other slots were lost with it"
                    + (claim is null ? "" : $". {claim}")
            );
        }
        finally
        {
            IsRemaking.Value = false;
        }
    }

    private static bool IsWithin(string path, string root) =>
        Path.GetFullPath(path).StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar);
}
