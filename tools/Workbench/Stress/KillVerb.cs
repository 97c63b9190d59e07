using System.CommandLine;

namespace Undermaw.Workbench;

/// <summary>Kills a playing game again and again, and demands that its slot opens each time with all that had been saved.</summary>
public sealed class KillVerb : IVerb
{
    private const int LongestLifeInMilliseconds = 600;

    public Command Describe()
    {
        var times = new Option<int>("--times")
        {
            Description = "How many games to kill.",
            DefaultValueFactory = _ => 200,
        };
        var victim = new Option<string?>("--victim") { Hidden = true };
        var command = new Command("kill", "Kills the game at random moments of play and saving.") { times, victim };
        command.SetAction(parsed =>
            parsed.GetValue(victim) is { } folder ? Victim.Play(folder) : Run(parsed.GetValue(times))
        );
        return command;
    }

    private static int Run(int times)
    {
        using var data = new TemporaryFolder();
        var random = new RandomStream(times);
        var promised = 0;
        for (var kill = 1; kill <= times; kill++)
        {
            var reports = LetLive(data.Path, random.Range(0, LongestLifeInMilliseconds));
            if (reports is not [var found, ..] || found < promised)
            {
                Console.WriteLine($"before kill {kill} the slot did not open, or had lost its progress of {promised}");
                return 1;
            }
            promised = reports[^1];
        }
        Console.WriteLine($"{times} kills; {promised} saves, none lost");
        return 0;
    }

    /// <returns>The progress that the game found in its slot, and then each that it reported as saved.</returns>
    private static List<int> LetLive(string dataFolder, int milliseconds)
    {
        using var game = OwnProcess.Start("kill", "--victim", dataFolder);
        var first = game.StandardOutput.ReadLine();
        if (first is null || game.WaitForExit(milliseconds))
            return [];
        game.Kill();
        // The last line may have been cut short.
        var lines = $"{first}\n{game.StandardOutput.ReadToEnd()}".Split('\n')[..^1];
        return [.. lines.Select(int.Parse)];
    }
}
