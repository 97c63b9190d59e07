/*
 * Checks that the pacer turns uneven frame times into 60 game steps a second.
 */
namespace Undermaw.Engine.Tests;

public sealed class StepPacerTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(45)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheGameRunsAtOneSpeedWhateverTheFrameRate(int rate)
    {
        var pacer = new StepPacer();

        Assert.InRange(Enumerable.Range(0, rate * 10).Sum(_ => pacer.StepsFor(1.0 / rate)), 599, 600);
    }

    [Fact]
    public void JitterIsIgnoredAndAStallIsNotMadeUp()
    {
        double[] frames = [0.016, 0.0172, 0.0161, 5, 0.0167];

        // One pacer sees all five frames, so the last 1 shows that the stall left no backlog.
        Assert.Equal([1, 1, 1, 3, 1], frames.Select(new StepPacer().StepsFor));
    }
}
