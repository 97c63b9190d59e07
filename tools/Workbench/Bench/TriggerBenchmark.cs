/*
 * Times a full game step carrying a thousand moving trigger boxes, with a plain collision tree
 * doing the same moves and overlap queries as its baseline. Measure draws one set of flights from
 * a fixed seed and gives them to both sides. Scene objects advance their own copies in Tick, while
 * BareTree advances the array itself, so neither side moves the other's boxes.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using Undermaw.Engine;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Undermaw.Workbench;

/// <summary>A whole step with a swarm of moving triggers that all meet, against the same swarm in a bare tree.</summary>
public sealed class TriggerBenchmark : IBenchmark
{
    private const int Count = 1000;
    private const float Side = 0.5f;
    private const float Speed = 8;

    private static readonly Vector2 Arena = new(60, 34);

    public string Name => "triggers";

    public BenchFigure Measure()
    {
        var random = new Random(1);
        var flights = Enumerable.Range(0, Count).Select(_ => Flight.From(random)).ToArray();
        foreach (var flight in flights)
        {
            var flyer = new SceneObject("Flyer");
            flyer.Add(new BoxCollider { Size = new Vector2(Side), IsTrigger = true });
            // Flight is a struct, so the flyer takes a copy here, before BareTree begins to change
            // the array.
            flyer.Add(new Flyer(flight));
        }

        var (step, bare) = BenchCost.Compare(GameLoop.Step, new BareTree(flights).Step, warmUps: 1500, runs: 600);
        return new BenchFigure($"a step with {Count} moving triggers", step, "the bare tree", bare) { MostTimesBaseline = 3, MostBytes = 0 };
    }

    /// <summary>A straight path that rebounds from the arena's walls.</summary>
    private record struct Flight(Vector2 Position, Vector2 Motion)
    {
        public static Flight From(Random random) =>
            new(Arena * new Vector2(random.NextSingle(), random.NextSingle()),
                Vector2.Right.Rotated(random.NextSingle() * 360) * Speed / Clock.StepsPerSecond);

        public void Advance()
        {
            var next = Position + Motion;
            // The turn comes before the move, so a box that starts inside stays inside: at X 59.9
            // with motion 0.2, next is 60.1, motion becomes -0.2 and X ends at 59.7.
            Motion *= new Vector2(next.X < 0 || next.X > Arena.X ? -1 : 1, next.Y < 0 || next.Y > Arena.Y ? -1 : 1);
            Position += Motion;
        }
    }

    private sealed class Flyer(Flight flight) : Component
    {
        protected override void Started() => Position = flight.Position;

        protected override void Tick()
        {
            flight.Advance();
            Position = flight.Position;
        }
    }

    private sealed class BareTree
    {
        private readonly DynamicTree<int> tree = new();
        private readonly Flight[] flights;
        /// <summary>
        /// Runs parallel to flights: the proxy at an index belongs to the flight at that index.
        /// </summary>
        private readonly int[] proxies;

        public BareTree(Flight[] flights)
        {
            this.flights = flights;
            proxies = [.. flights.Select(BoxOf).Select(box => tree.AddProxy(ref box))];
        }

        public void Step()
        {
            for (var index = 0; index < flights.Length; index++)
            {
                // Taken by ref, since Advance on a copy would leave the array's flight where it
                // was.
                ref var flight = ref flights[index];
                flight.Advance();
                var box = BoxOf(flight);
                tree.MoveProxy(proxies[index], ref box, new SolverVector(flight.Motion.X, flight.Motion.Y));
            }
            // Queries wait until all the boxes have moved, so none meets a neighbour's place from
            // the step before.
            foreach (var flight in flights)
            {
                var box = BoxOf(flight);
                // Returning true keeps the query going through all overlaps; false would end it at
                // the first.
                tree.Query(static _ => true, ref box);
            }
        }

        private static AABB BoxOf(Flight flight) => new(new SolverVector(flight.Position.X, flight.Position.Y), Side, Side);
    }
}
