using System.CommandLine;

namespace Undermaw.Workbench;

/// <summary>Plays at random for a long time, and fails on a logged error or a state without a way out.</summary>
public sealed class MonkeyVerb : IVerb
{
    public Command Describe()
    {
        var minutes = new Option<int>("--minutes")
        {
            Description = "Game time to play.",
            DefaultValueFactory = _ => 60,
        };
        var seed = new Option<int>("--seed")
        {
            Description = "The same seed does the same again.",
            DefaultValueFactory = _ => 1,
        };
        var command = new Command("monkey", "Works every device at random, all over the game.") { minutes, seed };
        command.SetAction(parsed => Run(parsed.GetValue(minutes), parsed.GetValue(seed)));
        return command;
    }

    private static int Run(int minutes, int seed)
    {
        using var data = new TemporaryFolder();
        using var play = new Playthrough(data.Path, Console.Out);
        var run = new MonkeyRun(play, seed);
        var failures = 0;
        for (var minute = 1; minute <= minutes; minute++)
        {
            try
            {
                run.PlayAMinute();
            }
            catch (ScriptException failure)
            {
                failures++;
                Console.WriteLine($"minute {minute}, begun in {run.Place}: {failure.Message}");
                play.Begin(seed, GameStart.FirstScene);
            }
        }
        Console.WriteLine($"{minutes} minutes of random input, {failures} failures");
        return failures == 0 ? 0 : 1;
    }
}
