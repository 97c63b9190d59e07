using System.CommandLine;
using System.Diagnostics;

namespace Undermaw.Workbench;

/// <summary>Plays at random for a long time, and fails on a logged error, a hang or a state without a way out.</summary>
public sealed class MonkeyVerb : IVerb
{
    /// <summary>A step that takes this long on the wall clock is hung, however busy the machine.</summary>
    private const int HangSeconds = 120;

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
        var command = new Command(
            "monkey",
            "Works every device at random, the dog's pad and touches too, on every road, in the town and at the title."
        )
        {
            minutes,
            seed,
        };
        command.SetAction(parsed => Run(parsed.GetValue(minutes), parsed.GetValue(seed)));
        return command;
    }

    private static int Run(int minutes, int seed)
    {
        using var data = new TemporaryFolder();
        using var play = new Playthrough(data.Path, Console.Out);
        var run = new MonkeyRun(play, seed);
        play.Stepped = run.Stepped;
        using var watch = WatchForHangs(run);
        var failures = 0;
        var minutesIn = new SortedDictionary<string, int>();
        for (var minute = 1; minute <= minutes; minute++)
        {
            try
            {
                run.PlayAMinute();
            }
            catch (ScriptException failure)
            {
                failures++;
                Console.WriteLine(
                    $"minute {minute}, seed {seed}, begun in {run.Part} ({run.Place}): {failure.Message}"
                );
                play.Begin(seed, GameStart.FirstScene);
            }
            minutesIn[run.Part] = minutesIn.GetValueOrDefault(run.Part) + 1;
        }
        var panels = PanelKinds();
        Console.WriteLine(
            $"minutes in each part: {string.Join(", ", minutesIn.Select(part => $"{part.Key} {part.Value}"))}"
        );
        Console.WriteLine(
            $"panels on top: {run.PanelsSeen.Count(panels.Contains)} of {panels.Count}; never: {string.Join(", ", panels.Except(run.PanelsSeen).Order())}"
        );
        Console.WriteLine($"{minutes} minutes of random input, {failures} failures");
        return failures == 0 ? 0 : 1;
    }

    private static HashSet<string> PanelKinds() =>
        [
            .. typeof(UI_PanelControl)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(UI_PanelControl)) && !type.IsAbstract)
                .Select(type => type.Name),
        ];

    /// <summary>Ends the whole run, since a hung step never returns to be failed.</summary>
    private static System.Threading.Timer WatchForHangs(MonkeyRun run) =>
        new(
            _ =>
            {
                if (Stopwatch.GetElapsedTime(run.StepBegan).TotalSeconds < HangSeconds)
                    return;
                Console.WriteLine($"hung for {HangSeconds} s in a step, begun in {run.Part} ({run.Place})");
                Environment.Exit(2);
            },
            null,
            TimeSpan.FromSeconds(5),
            TimeSpan.FromSeconds(5)
        );
}
