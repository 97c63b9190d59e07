namespace Undermaw.Tests;

/// <summary>Counts what a piece of code allocates on this thread.</summary>
internal static class Allocation
{
    private const int Tries = 6;

    /// <summary>
    /// The bytes that this thread has allocated, counted once nothing it allocated earlier can be counted again. A
    /// thread allocates from a block handed to it, and a collection, even one that another test sets off, counts the
    /// block's unused rest as allocated when it takes the block back: code that allocated nothing then seemed to
    /// allocate up to the block's 8 KB. A collection now takes the block back first; a thread that allocates nothing
    /// afterwards holds none for a later one to count.
    /// </summary>
    public static long SoFar()
    {
        GC.Collect(generation: 0);
        return GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>
    /// What <paramref name="work"/> allocates on this thread. Code that allocates a few bytes holds a block again, and a
    /// collection that another test sets off meanwhile counts that block's unused rest as well: a window through which
    /// a collection came is measured again, and the least of the windows tried is given if every one of them had one.
    /// </summary>
    public static long During(Action work)
    {
        var least = long.MaxValue;
        for (var tried = 0; tried < Tries; tried++)
        {
            var before = SoFar();
            var collections = GC.CollectionCount(0);
            work();
            var spent = GC.GetAllocatedBytesForCurrentThread() - before;
            if (GC.CollectionCount(0) == collections)
                return spent;
            least = Math.Min(least, spent);
        }
        return least;
    }
}
