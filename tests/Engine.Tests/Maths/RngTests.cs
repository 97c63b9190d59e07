/*
 * Pins down the random numbers that the game draws: the exact sequence of a seed, the ends of a
 * range, and the draw that avoids one value. Seeded streams serve the first two, and scripted
 * fractions make the third predictable.
 */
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
        // One first draw from each of 30 seeds must reach every value. The start belongs to the
        // range and the end does not, also when counting down: 5 to 2 gives 5, 4 and 3.
        var draws = Enumerable.Range(0, 30).Select(seed => new RandomStream(seed).Range(from, to));
        Assert.Equal(expected, draws.Distinct().Order());
    }

    [Theory]
    // Fractions of the range 0 to 3: 0.5 draws 2, 0.9 draws 3, 0.1 draws 0.
    [InlineData(0, 4, 2, new[] { 0.5f, 0.9f }, 3)]
    [InlineData(0, 4, 2, new[] { 0.5f, 0.5f, 0.1f }, 0)]
    [InlineData(0, 4, 2, new[] { 0.1f }, 0)]
    [InlineData(0, 4, -1, new[] { 0.5f }, 2)]
    [InlineData(3, 3, 3, new float[0], 3)]
    [InlineData(3, 4, 3, new float[0], 3)]
    public void ADrawThatShunsOneValueDrawsAgainWhileItLandsOnItUnlessThereIsNoOther(
        int from,
        int to,
        int shunned,
        float[] script,
        int expected
    )
    {
        // In the second case 0.5 draws the shunned 2 twice, and then 0.1 gives 0. The empty
        // scripts belong to ranges with a single value, which is returned without a draw even
        // though it is shunned.
        Rng.Script(script);
        Assert.Equal(expected, Rng.RangeExcept(from, to, shunned));
    }
}
