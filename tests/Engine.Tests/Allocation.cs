namespace Undermaw.Engine.Tests;

/// <summary>Counts what a piece of code allocates on this thread.</summary>
internal static class Allocation
{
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
}
