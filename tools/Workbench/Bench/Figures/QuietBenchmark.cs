/*
 * Measures the mean bytes a step and its draw lists allocate in a dungeon room and then in the
 * town, both in one session and against one fixed limit.
 */
namespace Undermaw.Workbench;

/// <summary>What stepping and drawing allocate while the hero stands still, below and in the town.</summary>
public sealed class QuietBenchmark : IBenchmark
{
    private const int MostBytes = 1000;
    private const int Steps = 10 * Clock.StepsPerSecond;

    private readonly RenderFrame frame = new();

    public string Name => "quiet";

    public IEnumerable<BenchFigure> Measure(Playthrough play)
    {
        play.StartOnFloor(1, seed: 1);
        yield return Allocation("a quiet room");
        play.ReturnToTown();
        yield return Allocation("the town");
    }

    private BenchFigure Allocation(string place)
    {
        // The first ten seconds take in whatever arrival allocates and are only reported; the
        // second ten are judged. The mean is used, so even a rare large allocation counts.
        var settling = BenchCost.Typical(StepAndDraw, Steps);
        var settled = BenchCost.Typical(StepAndDraw, Steps);
        return new BenchFigure(
            $"allocation in {place}",
            settled.Bytes,
            MostBytes,
            "bytes a step",
            $"{settling.Bytes:0} on arrival, and a step takes {settled.Milliseconds:0.##} ms"
        );
    }

    private void StepAndDraw()
    {
        GameLoop.Step();
        frame.Build();
    }
}
