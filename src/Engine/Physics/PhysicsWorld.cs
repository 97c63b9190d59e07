/*
 * Ties one game's body solver and contact tracker to a single shared collider index, and steps
 * them in order.
 */
namespace Undermaw.Engine;

/// <summary>One game's colliders, contacts and bodies.</summary>
internal sealed class PhysicsWorld
{
    private static readonly PerGame<PhysicsWorld> State = new(() => new PhysicsWorld());

    private readonly ContactTracker contacts;

    private PhysicsWorld()
    {
        contacts = new ContactTracker(Index);
        Solver = new BodySolver(Index, contacts);
    }

    public static PhysicsWorld Current => State.Value;

    public ColliderIndex Index { get; } = new();
    public BodySolver Solver { get; }
    /// <summary>
    /// Raycasts and overlap queries refill this list, so its hits last only until the next one.
    /// </summary>
    public List<RayHit> ScratchHits { get; } = [];
    internal List<ColliderPiece> RowPieces { get; } = [];

    public void Step(float delta)
    {
        contacts.BeginStep();
        Solver.Step(delta);
        // Runs after the solver, so that overlaps reflect moved bodies.
        contacts.FindOverlaps();
        contacts.Deliver();
    }
}
