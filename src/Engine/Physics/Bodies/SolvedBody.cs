/*
 * Keeps a simulated dynamic body mirrored in the library's world. Prepare gathers its collider
 * pieces, builds, moves or keeps the twin, and hands it the velocities; the world then steps, and
 * Finish copies velocity and pose back to the component and its object. Other kinds have no twin,
 * and Finish moves a kinematic one by its velocity alone.
 */
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Dynamics;
using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Undermaw.Engine;

/// <summary>The library's twin of a <see cref="RigidBody"/>. The component holds the truth between steps.</summary>
internal sealed class SolvedBody(RigidBody owner, SolverWorld world)
{
    /// <summary>Rounding moves corners a little in every step; only a greater change rebuilds the fixtures.</summary>
    private const float ShapeTolerance = 0.002f;

    private readonly List<ColliderPiece> pieces = [];
    /// <summary>
    /// Holds the corners as of the last rebuild, not the last step, so slow drift adds up: five
    /// changes of 0.0005 in one direction make 0.0025 and pass the tolerance.
    /// </summary>
    private readonly List<Vector3> builtCorners = [];
    private readonly List<Vector3> corners = [];
    private readonly List<ColliderPiece> builtPieces = [];
    private Body? twin;
    /// <summary>
    /// The pose that Finish left behind. If the object stands elsewhere at the next Prepare, other
    /// code has moved it and the twin must follow.
    /// </summary>
    private (Vector2 Position, float Rotation) solvedPose;

    public RigidBody Owner { get; } = owner;

    /// <summary>Its solid pieces, as of the last <see cref="Prepare"/>.</summary>
    public ReadOnlySpan<ColliderPiece> Pieces => CollectionsMarshal.AsSpan(pieces);

    private SceneObject SceneObject => Owner.SceneObject;

    public void Prepare(float delta)
    {
        pieces.Clear();
        if (!Owner.IsSimulated || Owner.kind != BodyKind.Dynamic)
        {
            Release();
            return;
        }

        GatherPieces(SceneObject);
        if (twin is null || HasChangedShape())
            Rebuild();
        else if (solvedPose != (SceneObject.Position, SceneObject.Rotation))
            twin.SetTransform(SceneObject.Position.ToSolver(), SceneObject.Rotation * Maths.DegToRad);

        // Gravity goes into the component's velocity first, so both the twin and the obstacle
        // search that follows Prepare see the faster fall.
        Owner.Velocity += Physics.Gravity * Owner.gravityScale * delta;
        twin!.FixedRotation = Owner.freezeRotation;
        twin.LinearVelocity = Owner.Velocity.ToSolver();
        twin.AngularVelocity = Owner.freezeRotation ? 0 : Owner.AngularVelocity * Maths.DegToRad;
        twin.LinearDamping = Owner.drag;
        twin.AngularDamping = Owner.angularDrag;
    }

    public void Finish(float delta)
    {
        if (twin is not null)
        {
            Owner.Velocity = twin.LinearVelocity.FromSolver();
            Owner.AngularVelocity = twin.AngularVelocity * Maths.RadToDeg;
            SceneObject.Position = twin.Position.FromSolver();
            // Without spin the rotation is left alone, which spares it the rounding of a trip
            // through radians.
            if (Owner.AngularVelocity != 0)
                SceneObject.Rotation = twin.Rotation * Maths.RadToDeg;
            solvedPose = (SceneObject.Position, SceneObject.Rotation);
        }
        else if (Owner.IsSimulated && Owner.kind == BodyKind.Kinematic)
        {
            if (Owner.Velocity != Vector2.Zero)
                SceneObject.Position += Owner.Velocity * delta;
            if (Owner.AngularVelocity != 0)
                SceneObject.Rotation += Owner.AngularVelocity * delta;
        }
    }

    public void Release()
    {
        twin?.Discard();
        twin = null;
    }

    private void GatherPieces(SceneObject holder)
    {
        for (var index = 0; index < holder.Components.Count; index++)
        {
            // A child with a body of its own is still walked through, but its colliders name that
            // body and are passed over.
            if (holder.Components[index] is Collider { IsPresent: true, IsTrigger: false } solid && solid.Body == Owner)
                pieces.AddRange(solid.Shape.Pieces);
        }
        for (var index = 0; index < holder.Children.Count; index++)
            GatherPieces(holder.Children[index]);
    }

    /// <summary>Lists every corner in the body's own space, with its piece's radius as the third part.</summary>
    private void ListCorners(List<Vector3> into)
    {
        into.Clear();
        // Moves first, then turns back: for an object at (3, 0) turned by 90 degrees, the world
        // corner (3, 1) becomes (0, 1), then (1, 0). Scale is not undone, so a change of scale
        // counts as a change of shape.
        var toBody = Matrix3x2.CreateTranslation(-SceneObject.Position) * Vectors.Rotation(-SceneObject.Rotation);
        foreach (var piece in pieces)
        {
            foreach (var point in piece.Convex.Points)
                into.Add(new Vector3(Vector2.Transform(point, toBody), piece.Convex.Radius));
        }
    }

    private bool HasChangedShape()
    {
        ListCorners(corners);
        // The pieces must also be the same ones in the same order, since the fixtures are tagged
        // with their colliders.
        if (corners.Count != builtCorners.Count || !Pieces.SequenceEqual(CollectionsMarshal.AsSpan(builtPieces)))
            return true;
        for (var index = 0; index < corners.Count; index++)
        {
            if (Vector3.Distance(corners[index], builtCorners[index]) > ShapeTolerance)
                return true;
        }
        return false;
    }

    private void Rebuild()
    {
        Release();
        twin = world.CreateBody(
            SceneObject.Position.ToSolver(),
            SceneObject.Rotation * Maths.DegToRad,
            BodyType.Dynamic
        );
        // The library stops updating the contacts of a sleeping body at rest on static shapes, and
        // its touches would go unreported.
        twin.SleepingAllowed = false;
        ListCorners(builtCorners);
        builtPieces.Clear();
        builtPieces.AddRange(pieces);

        Span<Vector2> points = new Vector2[builtCorners.Count];
        for (var index = 0; index < points.Length; index++)
            points[index] = builtCorners[index].AsVector2();
        foreach (var piece in pieces)
        {
            // Each piece cuts its own corners off the front, which works because ListCorners went
            // through the pieces in this order. With a box and then a circle, the box takes four
            // of the five points and the circle the last.
            var count = piece.Convex.Points.Length;
            twin.Attach(new Convex(points[..count], piece.Convex.Radius), piece.Collider);
            points = points[count..];
        }
    }
}
