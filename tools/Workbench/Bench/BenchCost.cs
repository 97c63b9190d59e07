using System.Diagnostics;

namespace Undermaw.Workbench;

/// <summary>What one run of some work costs: its median time and its mean allocation.</summary>
public readonly record struct BenchCost(double Milliseconds, double Bytes)
{
    /// <summary>Measures two pieces of work turn about, so that a busy machine slows both alike.</summary>
    public static (BenchCost Work, BenchCost Baseline) Compare(Action work, Action baseline, int warmUps, int runs)
    {
        for (var run = 0; run < warmUps; run++)
        {
            work();
            baseline();
        }
        var samples = Enumerable.Range(0, runs).Select(_ => (Work: Once(work), Baseline: Once(baseline))).ToList();
        return (Summarise([.. samples.Select(pair => pair.Work)]), Summarise([.. samples.Select(pair => pair.Baseline)]));
    }

    public static BenchCost Once(Action work)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        work();
        var elapsed = Stopwatch.GetElapsedTime(start);
        return new BenchCost(elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    private static BenchCost Summarise(BenchCost[] runs) =>
        new(runs.Select(run => run.Milliseconds).Order().ElementAt(runs.Length / 2), runs.Average(run => run.Bytes));
}
