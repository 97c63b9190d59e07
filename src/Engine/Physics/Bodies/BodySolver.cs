/*
 * Advances the rigid bodies by one step. Step refreshes the collider index, lets each SolvedBody
 * prepare its twin and name the obstacles within its reach, runs the library, then has the results
 * copied back. While the library runs, its two callbacks decide which fixtures may meet and pass
 * accepted touches to the ContactTracker; both rely on each fixture's Tag holding its Collider.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Undermaw.Engine;

/// <summary>Moves the rigid bodies through the physics library, and notes their touches for delivery after the step.</summary>
internal sealed class BodySolver
{
    /// <summary>How nearly upright a touch must be for a one-way platform to carry a body.</summary>
    private const float LeastLandingNormal = 0.7f;

    /// <summary>A body that rises faster than this is passing through a platform, not resting on it.</summary>
    private const float PassingSpeed = 0.5f;

    // Gravity is applied body by body, since the library has no gravity scale.
    private readonly SolverWorld world = new(Vector2.Zero.ToSolver());
    private readonly List<SolvedBody> bodies = [];
    private readonly ColliderIndex index;
    private readonly ContactTracker contacts;
    private readonly Obstacles obstacles;

    public BodySolver(ColliderIndex index, ContactTracker contacts)
    {
        this.index = index;
        this.contacts = contacts;
        obstacles = new Obstacles(world, index);
        world.ContactManager.ContactFilter = (a, b) => ContactTracker.CanMeet((Collider)a.Tag, (Collider)b.Tag);
        world.ContactManager.PreSolve = Touching;
    }

    public void Add(RigidBody body) => bodies.Add(new SolvedBody(body, world));

    public void Remove(RigidBody body)
    {
        var place = bodies.FindIndex(solved => ReferenceEquals(solved.Owner, body));
        if (place < 0)
            return;
        // The twin has to leave the library's world before its entry goes, since nothing else here
        // could release it afterwards. An unknown body is ignored.
        bodies[place].Release();
        bodies.RemoveAt(place);
    }

    public void Step(float delta)
    {
        index.Refresh();
        foreach (var body in bodies)
        {
            body.Prepare(delta);
            obstacles.IncludeAround(body, delta);
        }
        // Comes after the whole loop, because obstacles that no body has named since the last call
        // are dropped here.
        obstacles.Apply();
        if (world.BodyList.Count > 0)
            world.Step(delta);
        foreach (var body in bodies)
            body.Finish(delta);
    }

    /// <summary>
    /// A level top gives a normal of (0, 1): a visitor rising at 0.3 is carried, one rising at 0.6
    /// passes. From the side or below, the normal's Y is under 0.7 and the speed does not matter.
    /// </summary>
    private static bool LetsThrough(Collider platform, Fixture visitor, Vector2 towardsVisitor) =>
        Layers.OneWay.Contains(platform.SceneObject.Layer)
        && (towardsVisitor.Y < LeastLandingNormal || visitor.Body.LinearVelocity.Y > PassingSpeed);

    /// <summary>
    /// Infinite friction and zero bounce are neutral under the Min and Max in Touching, so a body
    /// of friction 0.4 on a plain tile slides with 0.4.
    /// </summary>
    private static (float Friction, float Bounce) SurfaceOf(Collider collider) =>
        collider.IsMovedBySolver ? (collider.Body!.friction, collider.Body.bounce) : (float.PositiveInfinity, 0);

    private void Touching(Contact contact, ref Manifold previous)
    {
        if (contact.Manifold.PointCount == 0)
            return;
        var (a, b) = ((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
        contact.GetWorldManifold(out var normal, out var points);
        var towardsB = normal.FromSolver();
        // The normal points from A to B, so it is negated when B is tried as the platform.
        contact.Enabled =
            ContactTracker.CanMeet(a, b)
            && !LetsThrough(a, contact.FixtureB, towardsB)
            && !LetsThrough(b, contact.FixtureA, -towardsB);
        if (!contact.Enabled)
            return;

        contact.Friction = MathF.Min(SurfaceOf(a).Friction, SurfaceOf(b).Friction);
        contact.Restitution = MathF.Max(SurfaceOf(a).Bounce, SurfaceOf(b).Bounce);
        var point = contact.Manifold.PointCount > 1 ? (points[0] + points[1]) / 2 : points[0];
        contacts.Touch(b, a, point.FromSolver(), towardsB);
    }
}
