namespace Undermaw.Engine.Tests;

public sealed class RngTests : EngineTest
{
    [Fact]
    public void TheAlgorithmStaysAsSavedFloorsExpectIt()
    {
        Rng.Seed(7);
        Assert.Equal([524, 302, 940, 883], Enumerable.Range(0, 4).Select(_ => Rng.Range(0, 1000)));
    }

    [Theory]
    [InlineData(2, 5, new[] { 2, 3, 4 })]
    [InlineData(5, 2, new[] { 3, 4, 5 })]
    [InlineData(3, 3, new[] { 3 })]
    public void TheFirstDrawsOfNeighbouringSeedsCoverARangeWithoutItsFarEnd(int from, int to, int[] expected)
    {
        var draws = Enumerable.Range(0, 30).Select(seed => new RandomStream(seed).Range(from, to));
        Assert.Equal(expected, draws.Distinct().Order());
    }
}
