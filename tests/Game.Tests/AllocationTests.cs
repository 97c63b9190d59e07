namespace Undermaw.Tests;

public sealed class AllocationTests
{
    private static object? kept;

    [Fact]
    public void AWindowThatAnotherThreadsCollectionCameThroughIsMeasuredAgain()
    {
        var first = true;
        var spent = Allocation.During(() =>
        {
            kept = new byte[64];
            if (!first)
                return;
            first = false;
            // Another test's collection, in the middle of a window: it takes back this thread's block with its rest.
            var other = new Thread(() => GC.Collect(generation: 0));
            other.Start();
            other.Join();
        });

        Assert.InRange(spent, 64, 256);
    }
}
