using System.Diagnostics;

namespace Undermaw.Workbench;

/// <summary>
/// From the start of the game's own program to its drawn title, with the intro skipped at once, against a bare window.
/// </summary>
public sealed class StartBenchmark : IBenchmark
{
    public string Name => "start";

    public bool NeedsWindow => true;

    public IEnumerable<BenchFigure> Measure(Playthrough play)
    {
        // The children mix their sound as usual, but nobody has to hear it, and a missing sound card draws no complaints.
        Environment.SetEnvironmentVariable("ALSOFT_DRIVERS", "null");
        var (title, bare) = BenchCost.Compare(
            () => Start(StartProbeVerb.Title, GameProgram.StartSteered),
            () => Start(StartProbeVerb.Bare, () => OwnProcess.Start(StartProbeVerb.Verb, StartProbeVerb.Bare)),
            warmUps: 1,
            runs: 5
        );
        yield return BenchFigure.Ratio(
            "process start to the title",
            title.Milliseconds,
            "a bare window",
            bare.Milliseconds,
            mostTimes: 2
        );
    }

    private static BenchCost Start(string probe, Func<Process> start)
    {
        var watch = Stopwatch.StartNew();
        using var child = start();
        var answer = child.StandardOutput.ReadLine();
        var cost = new BenchCost(watch.Elapsed.TotalMilliseconds, 0);
        child.WaitForExit();
        return answer == StartProbeVerb.Drawn ? cost : throw new ScriptException($"the {probe} window drew nothing");
    }
}
