using System.Diagnostics;
using Undermaw.Desktop;

namespace Undermaw.Tests;

public sealed class DesktopHostTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClosingThatALongStepHoldsUpStopsTheGameWithinASecond(bool isStepLong)
    {
        using var stopped = new ManualResetEventSlim();
        var close = new CloseRequest(TimeSpan.FromSeconds(0.8), stopped.Set);
        var clock = Stopwatch.StartNew();

        Assert.True(close.Ask());
        // A second signal is left to the system, in case the game has hung for good.
        Assert.False(close.Ask());
        if (!isStepLong)
            close.Begin();

        Assert.Equal(isStepLong, stopped.Wait(TimeSpan.FromSeconds(2)));
        if (isStepLong)
            Assert.InRange(clock.Elapsed.TotalSeconds, 0.7, 1);
    }
}
