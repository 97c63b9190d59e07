/*
 * Holds a drawn frame of a fight to 2.25 times a bare frame shown in the same run. The two
 * alternate, 200 pairs to warm up and then 400 that count, and their median times are compared.
 */
namespace Undermaw.Workbench;

/// <summary>Building, drawing and presenting a frame of a fight, with light and post-processing, against a bare frame.</summary>
public sealed class FrameBenchmark : IBenchmark
{
    public string Name => "frame";

    public bool NeedsWindow => true;

    public IEnumerable<BenchFigure> Measure(Playthrough play)
    {
        var window = play.Window!;
        var brawl = new Brawl(play)
        {
            Enemies = 8,
            Bullets = 40,
            Coins = 20,
        };
        using var bareFrame = new BareFrame(window.GraphicsDevice);
        var (fight, bare) = BenchCost.Compare(
            DrawFight,
            () => BenchCost.Elapsed(bareFrame.Show),
            warmUps: 200,
            runs: 400
        );
        yield return BenchFigure.Ratio(
            "a drawn frame of a fight",
            fight.Milliseconds,
            $"a bare frame of {BareFrame.Sprites} sprites",
            bare.Milliseconds,
            mostTimes: 2.25
        );

        BenchCost DrawFight()
        {
            // The step is taken outside the timing, so only showing the frame is charged to the
            // fight.
            brawl.Step();
            return BenchCost.Elapsed(window.ShowFrame);
        }
    }
}
