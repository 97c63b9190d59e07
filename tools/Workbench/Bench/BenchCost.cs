namespace Undermaw.Workbench;

/// <summary>What some work costs the thread that does it, in time and allocation.</summary>
public readonly record struct BenchCost(double Milliseconds, double Bytes)
{
    public static BenchCost Once(Action work)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var milliseconds = BenchClock.Worked(work);
        return new BenchCost(milliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    /// <summary>Measures two pieces of work turn about, so that a busy machine slows both alike.</summary>
    public static (BenchCost Work, BenchCost Baseline) Compare(Action work, Action baseline, int warmUps, int runs) =>
        Compare(() => Once(work), () => Once(baseline), warmUps, runs);

    /// <summary>The same for work that measures itself.</summary>
    public static (BenchCost Work, BenchCost Baseline) Compare(
        Func<BenchCost> work,
        Func<BenchCost> baseline,
        int warmUps,
        int runs
    )
    {
        var samples = Enumerable.Range(0, warmUps + runs).Select(_ => (Work: work(), Baseline: baseline())).ToList()[
            warmUps..
        ];
        return (Typical(samples.Select(pair => pair.Work)), Typical(samples.Select(pair => pair.Baseline)));
    }

    public static BenchCost Typical(Action work, int runs) =>
        Typical(Enumerable.Range(0, runs).Select(_ => Once(work)));

    /// <summary>The median time and the mean allocation.</summary>
    public static BenchCost Typical(IEnumerable<BenchCost> runs)
    {
        var sorted = runs.OrderBy(run => run.Milliseconds).ToList();
        return new BenchCost(sorted[sorted.Count / 2].Milliseconds, sorted.Average(run => run.Bytes));
    }

    /// <summary>
    /// The bytes that some work allocates each time, counted as the tests count them: from after a collection. A thread
    /// allocates from a block handed to it, and a collection takes the block back and counts its unused rest as
    /// allocated, so work that allocates nothing could seem to allocate up to 8 kB when one came while it ran. The one
    /// first takes the block back, and work that allocates nothing is given no other.
    /// </summary>
    public static double BytesEach(Action work, int times)
    {
        GC.Collect(generation: 0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var time = 0; time < times; time++)
            work();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / times;
    }

    /// <summary>By the clock on the wall, for work that other threads or processes share in.</summary>
    public static BenchCost Elapsed(Action work) => new(BenchClock.Elapsed(work), 0);
}
