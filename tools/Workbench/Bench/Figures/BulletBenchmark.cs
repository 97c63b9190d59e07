namespace Undermaw.Workbench;

/// <summary>Ten times the bullets must cost about ten times as much: nothing about them may be quadratic.</summary>
public sealed class BulletBenchmark : IBenchmark
{
    private const int Few = 500;
    private const int Many = 5000;

    /// <summary>Long enough for bullets to be ending at a steady rate.</summary>
    private const int SettlingSteps = 3 * Clock.StepsPerSecond;

    public string Name => "bullets";

    public IEnumerable<BenchFigure> Measure(Playthrough play)
    {
        var brawl = new Brawl(play, mixesEveryKind: true);
        var (many, few) = BenchCost.Compare(() => StepWith(Many), () => StepWith(Few), warmUps: 2, runs: 5);
        yield return BenchFigure.Ratio(
            $"a step with {Many} bullets",
            many.Milliseconds,
            $"one with {Few}",
            few.Milliseconds,
            mostTimes: 11
        );

        BenchCost StepWith(int bullets)
        {
            Bullet.DestroyAll();
            brawl.Bullets = bullets;
            for (var step = 0; step < SettlingSteps; step++)
                brawl.Step();
            return BenchCost.Typical(brawl.Step, runs: Clock.StepsPerSecond);
        }
    }
}
