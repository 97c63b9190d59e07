/*
 * Times saving a run on a toured first floor against a fixed limit of 10 ms, with a plain write of
 * the same number of bytes shown beside it for context only.
 */
namespace Undermaw.Workbench;

/// <summary>Saving a run whose floor has been explored, cloud copy included, less the wait for the disk.</summary>
public sealed class SaveBenchmark : IBenchmark
{
    private const double MostMilliseconds = 10;

    public string Name => "save";

    public IEnumerable<BenchFigure> Measure(Playthrough play)
    {
        play.StartOnFloor(1, seed: 1);
        play.TourFloor();
        var bytes = File.ReadAllBytes(SaveData.GetPath(SaveManager.initializedFileName));
        // With no warm-up the first save is among the 21 samples, but the median, the eleventh in
        // order, keeps one slow save from deciding the figure.
        var (save, bare) = BenchCost.Compare(
            StageManager.SaveRunIfAny,
            () => SafeFile.Write(DataFolder.PathOf("bare"), bytes),
            warmUps: 0,
            runs: 21
        );
        yield return new BenchFigure(
            $"writing a mid-run save of {bytes.Length / 1000} kB",
            save.Milliseconds,
            MostMilliseconds,
            BenchFigure.Milliseconds,
            $"writing the bare bytes takes {bare.Milliseconds:0.##} ms"
        );
    }
}
