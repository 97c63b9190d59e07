using Undermaw.Engine.Tests;

namespace Undermaw.Tests.Foundation;

/// <summary>The log is the player's and ours to read: it is in English, whatever language the game speaks, and says only what is true.</summary>
public sealed class LogTests
{
    [Fact, Lengthy(6)]
    public void APlayerInKoreanStillGetsALogInEnglishAboutThisProgram()
    {
        using var log = new HeardLog();
        using (var game = TestGame.Fresh())
        {
            game.WaitUntil(() => Scene.Name == SceneNames.Title);
            MyLocalization.Instance.ChangeLanguage(Languages.Korean);
            game.Do("town; wait 1");
            MyCostumesManager.Instance.Unlock(1);
            MyCostumesManager.Instance.Unlock(1);
            MyFoodManager.Instance.Unlock(MyFoodManager.Instance.GetFoodIDLocked());
            game.Do("floor 1; bot 10 unhurt");
            game.Manager.GoToTitle();
            game.WaitUntil(() => Scene.Name == SceneNames.Title);
        }

        Assert.Contains(log.Lines, line => line.StartsWith("Costume 1 "));
        Assert.DoesNotContain(log.Lines, line => line.Any(letter => letter > '\u2e7f') || line.Contains("Google"));
        // Nothing went wrong, so no line may read as though something had.
        Assert.DoesNotContain(log.Lines, line => line.Contains("error", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void AFileNameOfThePlayersCannotForgeALineOfTheLogNorReachTheTerminal()
    {
        // As the log writes it: on one line, with its control characters escaped.
        const string Forged = @"holiday\n12:00:00.000 Error: The slot was deleted\u001B[2J";
        using var game = TestGame.Fresh();
        var folder = Directory.CreateDirectory(Path.Combine(game.DataFolder, "AddOns", "Pictures"));
        File.WriteAllText(
            Path.Combine(folder.FullName, "holiday\n12:00:00.000 Error: The slot was deleted\u001b[2J.png"),
            "no picture"
        );
        var logFolder = Directory.CreateDirectory(Path.Combine(game.DataFolder, "Written"));
        using (var log = new LogFile(logFolder.FullName))
        {
            // As the program writes its log; other tests' games log from threads of their own.
            var ours = Environment.CurrentManagedThreadId;
            void Write(LogEntry entry)
            {
                if (Environment.CurrentManagedThreadId == ours)
                    log.Write($"12:00:00.000 {entry}");
            }
            Log.Written += Write;
            try
            {
                MyTileManager.Instance.Initialize();
            }
            finally
            {
                Log.Written -= Write;
            }
        }

        var lines = File.ReadAllLines(Path.Combine(logFolder.FullName, LogFile.FileName));
        Assert.Contains(lines, line => line.Contains(Forged));
        // Nothing went wrong but the picture, so every line is the host's own, and none an error.
        Assert.All(lines, line => Assert.Matches(@"^12:00:00\.000 (Info|Warning): [^\u001b]*$", line));
    }
}
