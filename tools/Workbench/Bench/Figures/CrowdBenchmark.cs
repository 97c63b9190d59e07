namespace Undermaw.Workbench;

/// <summary>A step of a fight far larger than any in the game, against as many boxes in a bare tree.</summary>
public sealed class CrowdBenchmark : IBenchmark
{
    public string Name => "crowd";

    public IEnumerable<BenchFigure> Measure(Playthrough play)
    {
        var brawl = new Brawl(play)
        {
            Enemies = 40,
            Bullets = 1000,
            Coins = 200,
        };
        var tree = new BareTree(brawl.Enemies + brawl.Bullets + brawl.Coins);
        var (step, bare) = BenchCost.Compare(brawl.Step, tree.Step, warmUps: 1500, runs: 600);
        yield return BenchFigure.Ratio(
            $"a step with {brawl.Enemies} enemies, {brawl.Bullets} bullets and {brawl.Coins} coins",
            step.Milliseconds,
            BareTree.Name,
            bare.Milliseconds,
            mostTimes: 2
        );
    }
}
