namespace Undermaw.Workbench;

/// <summary>
/// How long the screen stays black while a floor is loaded and built. The first of a process is the slowest, and so
/// is the first of each place further down, whose rooms and enemies are new to it.
/// </summary>
public sealed class FloorBenchmark : IBenchmark
{
    private const double MostMilliseconds = 500;
    private const int LaterFloors = 5;

    /// <summary>
    /// The first generated floor of each place below the prison, and the last three places, whose floors are placed by
    /// hand around their bosses.
    /// </summary>
    private static readonly int[] DeeperFloors = [3, 5, 7, 9, 11, 13, 14, 15];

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
        foreach (var floor in DeeperFloors)
        {
            var fresh = Build(play, floor);
            var again = BenchCost.Typical(Enumerable.Range(0, LaterFloors).Select(_ => Build(play, floor)));
            yield return new BenchFigure(
                $"building floor {floor} the first time",
                fresh.Milliseconds,
                MostMilliseconds,
                BenchFigure.Milliseconds,
                $"building it again takes {again.Milliseconds:0} ms"
            );
        }
    }

    private static BenchCost Build(Playthrough play, int floor = 1)
    {
        var manager = GameManager.Instance;
        var usual = manager.firstLoadFloor;
        manager.firstLoadFloor = floor;
        var cost = BenchCost.Once(play.Descend);
        manager.firstLoadFloor = usual;
        play.ReturnToTown();
        return cost;
    }
}
