namespace Undermaw.Workbench;

/// <summary>How long the screen stays black while a floor is loaded and built. The first of a process is the slowest.</summary>
public sealed class FloorBenchmark : IBenchmark
{
    private const double MostMilliseconds = 500;
    private const int LaterFloors = 5;

    public string Name => "floor";

    public IEnumerable<BenchFigure> Measure(Playthrough play)
    {
        GameStart.WarmUp().Wait();
        play.StartInTown(seed: 1);
        var first = Build(play);
        var later = BenchCost.Typical(Enumerable.Range(0, LaterFloors).Select(_ => Build(play)));
        yield return new BenchFigure(
            "building the first floor",
            first.Milliseconds,
            MostMilliseconds,
            BenchFigure.Milliseconds,
            $"building it again takes {later.Milliseconds:0} ms"
        );
    }

    private static BenchCost Build(Playthrough play)
    {
        var cost = BenchCost.Once(play.Descend);
        play.ReturnToTown();
        return cost;
    }
}
