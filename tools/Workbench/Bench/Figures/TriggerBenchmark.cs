/*
 * Times a full game step with a swarm of moving triggers beside a bare physics tree driven along
 * the same paths, then counts the bytes that each allocates.
 */
namespace Undermaw.Workbench;

/// <summary>A whole step with a swarm of moving triggers that all meet, against the same swarm in a bare tree.</summary>
public sealed class TriggerBenchmark : IBenchmark
{
    private const int Count = 1000;
    private const int Runs = 600;

    public string Name => "triggers";

    /// <summary>
    /// As an iterator it does nothing until enumerated, and allocation is measured only when the
    /// caller asks for the second figure, on the scene and tree that the timing left.
    /// </summary>
    public IEnumerable<BenchFigure> Measure(Playthrough play)
    {
        GameLoop.Start(seed: 1);
        foreach (var flight in Flight.Swarm(Count))
        {
            var flyer = new SceneObject("Flyer");
            flyer.Add(new BoxCollider { Size = new Vector2(Flight.Side), IsTrigger = true });
            flyer.Add(new Flyer(flight));
        }

        var bareTree = new BareTree(Count);
        var (step, bare) = BenchCost.Compare(GameLoop.Step, bareTree.Step, warmUps: 1500, runs: Runs);
        yield return BenchFigure.Ratio(
            $"a step with {Count} moving triggers",
            step.Milliseconds,
            BareTree.Name,
            bare.Milliseconds,
            mostTimes: 3
        );
        yield return new BenchFigure(
            "allocation with those triggers",
            BenchCost.BytesEach(GameLoop.Step, Runs),
            0,
            "bytes a step",
            $"{BareTree.Name} allocates {BenchCost.BytesEach(bareTree.Step, Runs):0}"
        );
    }

    private sealed class Flyer(Flight flight) : Component
    {
        protected override void Started() => Position = flight.Position;

        protected override void Tick()
        {
            // The captured parameter is this component's own mutable copy of the struct, so a
            // rebound in Advance carries over to the next tick.
            flight.Advance();
            Position = flight.Position;
        }
    }
}
