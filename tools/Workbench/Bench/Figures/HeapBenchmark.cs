/*
 * Checks that repeated trips to the dungeon do not leave the managed heap growing, by comparing
 * its size after a few trips with its size after many.
 */
namespace Undermaw.Workbench;

/// <summary>What stays on the managed heap after many trips between the town and the dungeon.</summary>
public sealed class HeapBenchmark : IBenchmark
{
    private const int TripCount = 30;
    private const int SettledTrip = 3;
    private const double MostGrowth = 1.1;
    private const double MostMegabytes = 200;

    public string Name => "heap";

    public IEnumerable<BenchFigure> Measure(Playthrough play)
    {
        play.StartInTown(seed: 1);
        var settled = MegabytesAfter(play, SettledTrip);
        // Carries on in the same session: 3 trips are done, and 27 more make 30.
        var last = MegabytesAfter(play, TripCount - SettledTrip);
        // The stricter limit holds: 100 MB settled allows 110, while 190 allows 200 and not 209.
        yield return new BenchFigure(
            $"the managed heap after {TripCount} trips",
            last,
            Math.Min(MostMegabytes, settled * MostGrowth),
            "MB",
            $"{last / settled:0.00} times that after trip {SettledTrip} ({settled:0.##} MB)"
        );
    }

    private static double MegabytesAfter(Playthrough play, int trips)
    {
        for (var trip = 0; trip < trips; trip++)
        {
            play.Descend();
            play.TourFloor();
            play.ReturnToTown();
        }
        // Collecting first leaves out garbage, so only what is still held counts.
        return GC.GetTotalMemory(forceFullCollection: true) / 1e6;
    }
}
