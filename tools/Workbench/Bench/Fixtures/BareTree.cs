/*
 * Keeps a swarm of boxes in a collision tree, and at each step moves them all before querying the
 * tree around each one.
 */
using nkast.Aether.Physics2D.Collision;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Undermaw.Workbench;

/// <summary>The baseline for a step: boxes moved and queried in the physics library's tree, and nothing else.</summary>
internal sealed class BareTree
{
    public const string Name = "the bare tree";

    private readonly DynamicTree<int> tree = new();
    private readonly Flight[] flights;
    private readonly int[] proxies;

    public BareTree(int count)
    {
        flights = Flight.Swarm(count);
        proxies = [.. flights.Select(BoxOf).Select(box => tree.AddProxy(ref box))];
    }

    public void Step()
    {
        for (var index = 0; index < flights.Length; index++)
        {
            // Flight is a struct: without the ref, Advance would move a copy and the array would
            // stay still.
            ref var flight = ref flights[index];
            flight.Advance();
            var box = BoxOf(flight);
            tree.MoveProxy(proxies[index], ref box, new SolverVector(flight.Motion.X, flight.Motion.Y));
        }
        foreach (var flight in flights)
        {
            var box = BoxOf(flight);
            // Returning true keeps the query going, so it visits every overlap, the box's own
            // proxy included, instead of stopping at the first.
            tree.Query(static _ => true, ref box);
        }
    }

    private static AABB BoxOf(Flight flight) =>
        new(new SolverVector(flight.Position.X, flight.Position.Y), Flight.Side, Flight.Side);
}
