/*
 * Offers the "monkey" command, which plays a number of random game minutes through one MonkeyRun
 * and prints what went wrong and which panels were seen. The playthrough calls back into the run
 * at each step, and the run keeps the time and the panel counts that this code reads. A
 * ScriptException costs only the minute it came from, while a timer beside the loop ends the
 * process when a step hangs. The exit code is 0 with no failures, 1 with some and 2 for a hang.
 */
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
        var part = new Option<string?>("--part")
        {
            Description =
                $"Begins every minute in this part rather than one drawn at random: {string.Join(", ", MonkeyRun.Parts)}.",
        };
        var command = new Command(
            "monkey",
            "Works every device at random, the dog's pad and touches too, on every road, in the town and at the title."
        )
        {
            minutes,
            seed,
            part,
        };
        command.SetAction(parsed =>
        {
            // Refuses an unknown part before any game is started. Without the option the value is
            // null, which skips the check and leaves each minute's part to be drawn.
            if (parsed.GetValue(part) is { } only && !MonkeyRun.Parts.Contains(only))
                throw new ArgumentException(
                    $"no part is called \"{only}\"; there are {string.Join(", ", MonkeyRun.Parts)}"
                );
            return Run(parsed.GetValue(minutes), parsed.GetValue(seed), parsed.GetValue(part));
        });
        return command;
    }

    private static int Run(int minutes, int seed, string? part)
    {
        using var data = new TemporaryFolder();
        using var play = new Playthrough(data.Path, Console.Out);
        var run = new MonkeyRun(play, seed, part);
        // This callback alone renews StepBegan. Without it the time would stay at the run's
        // creation, and the watch would end even a healthy run after 120 seconds.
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
                // Starts the game afresh, so that the next minute does not begin in the state that
                // had no way out.
                play.Begin(seed, GameStart.FirstScene);
            }
            // Stands after the catch, so that failed minutes count too, under the part they began
            // in.
            minutesIn[run.Part] = minutesIn.GetValueOrDefault(run.Part) + 1;
        }
        Console.WriteLine(
            $"minutes in each part: {string.Join(", ", minutesIn.Select(part => $"{part.Key} {part.Value}"))}"
        );
        ReportPanels(run.PanelTimes);
        Console.WriteLine($"{minutes} minutes of random input, {failures} failures");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>Each panel's time open and on top, in game seconds, the longest first; then those never opened.</summary>
    private static void ReportPanels(Dictionary<string, MonkeyRun.PanelTime> times)
    {
        var panels = PanelKinds();
        // Time open is sampled every 10 steps, but time on top is counted at every step. A panel
        // on top for 7 steps between two samples thus shows 7 steps on top and 0 open, and still
        // counts as seen.
        var seen = panels.Where(times.ContainsKey).OrderByDescending(panel => times[panel].StepsOpen).ToArray();
        static string Seconds(int steps) => $"{steps / (float)Clock.StepsPerSecond:0.#}";
        Console.WriteLine(
            $"panels open: {seen.Length} of {panels.Count} (seconds open/on top): {string.Join(", ", seen.Select(panel => $"{panel} {Seconds(times[panel].StepsOpen)}/{Seconds(times[panel].StepsOnTop)}"))}"
        );
        Console.WriteLine($"panels never open: {string.Join(", ", panels.Except(seen).Order())}");
    }

    /// <summary>Every kind of panel that a template places; one that only others derive from is no panel by itself.</summary>
    private static HashSet<string> PanelKinds()
    {
        // The line breaks keep the end of one file from joining the start of the next into a name
        // that neither holds.
        var templates = string.Join(
            "\n",
            ContentLibrary.Installed.Files.Where(file => file.IsYaml).Select(file => file.ReadText())
        );
        return
        [
            .. typeof(UI_PanelControl)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(UI_PanelControl)))
                .Select(type => type.Name)
                .Where(name => templates.Contains(name + ":", StringComparison.Ordinal)),
        ];
    }

    /// <summary>Ends the whole run, since a hung step never returns to be failed.</summary>
    private static System.Threading.Timer WatchForHangs(MonkeyRun run) =>
        new(
            _ =>
            {
                // Looks every 5 seconds from a thread of the timer's own, so a hang is told some
                // 120 to 125 seconds after the step began.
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
