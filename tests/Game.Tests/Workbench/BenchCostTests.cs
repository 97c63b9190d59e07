using Undermaw.Workbench;

namespace Undermaw.Tests;

public sealed class BenchCostTests
{
    [Fact]
    public void ACollectionWhileWorkRunsCountsNothingThatTheThreadAllocatedBefore()
    {
        // Each round the thread takes a block with room left in it, which a collection may count as allocated; whether
        // it does is the collector's choice, so the rounds give it many chances.
        var counted = new List<double>();
        for (var round = 0; round < 30; round++)
        {
            GC.KeepAlive(new object());
            counted.Add(BenchCost.BytesEach(() => GC.Collect(generation: 1), times: 1));
        }

        Assert.All(counted, bytes => Assert.Equal(0, bytes));
    }

    [Fact]
    public void WhatWorkAllocatesIsCountedEachTime()
    {
        var bytes = BenchCost.BytesEach(() => GC.KeepAlive(new byte[1000]), times: 10);

        Assert.InRange(bytes, 1000, 1100);
    }
}
