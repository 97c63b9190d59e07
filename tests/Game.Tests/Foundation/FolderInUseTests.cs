/*
 * Holds a claim on a data folder in the test's own process, starts the real program on the same
 * folder, and checks its exit code, its message and that the folder's listing has not changed.
 */
using System.Diagnostics;
using Undermaw.Desktop;

namespace Undermaw.Tests;

public sealed class FolderInUseTests : FoundationTest
{
    [Fact]
    public void ASecondGameOnAFolderInUseSaysSoAndLeavesTheFolderAsItWas()
    {
        var folder = DataFolder.Root;
        File.WriteAllText(DataFolder.PathOf(LogFile.FileName), "The first game's log\n");
        new SaveData { ["Gold"] = 1 }.Save(SaveManager.SlotNames[0]);
        using var first = FolderClaim.TryTake(folder);
        // Taken after the claim, so whatever claiming does to the folder is not laid to the second
        // game.
        var before = Listing(folder);

        var start = new ProcessStartInfo("dotnet", [typeof(DesktopHost).Assembly.Location, "--data", folder])
        {
            RedirectStandardError = true,
        };
        // Nothing to show a box on, so it is told on the error stream alone.
        foreach (var display in new[] { "DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEODRIVER" })
            start.Environment.Remove(display);
        using var second = Process.Start(start)!;
        // Reading to the end comes before waiting, since a program blocked on a full error pipe
        // would never exit.
        var told = second.StandardError.ReadToEnd();
        second.WaitForExit();

        Assert.Equal(1, second.ExitCode);
        Assert.Contains("The game is already open with these same tales.", told);
        Assert.Equal(before, Listing(folder));
    }

    /// <summary>
    /// Sorted because the file system promises no order. A file rewritten with the same length
    /// still shows by its write time.
    /// </summary>
    private static List<string> Listing(string folder) =>
        [
            .. new DirectoryInfo(folder)
                .EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
                .Select(entry => $"{entry.Name} {(entry as FileInfo)?.Length} {entry.LastWriteTimeUtc:O}")
                .Order(),
        ];
}
