using nkast.Aether.Physics2D.Dynamics;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Undermaw.Engine;

/// <summary>Translates our vectors and shapes into the physics library's.</summary>
internal static class SolverShapes
{
    private const float Density = 1;

    /// <summary>The library cannot weigh anything smaller.</summary>
    private const float LeastArea = 1e-4f;

    public static SolverVector ToSolver(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 FromSolver(this SolverVector vector) => new(vector.X, vector.Y);

    /// <summary>Gives a body the fixtures for a shape in its own space, each tagged with the collider.</summary>
    public static void Attach(this Body body, Convex shape, Collider collider)
    {
        if (shape.Radius > 0)
            AttachRound(body, shape, collider);
        else if (shape.IsPolygon)
            AttachPolygon(body, shape.Points, collider);
        else
            body.Attach(shape.Side(0), collider);
    }

    public static void Attach(this Body body, Segment edge, Collider collider)
    {
        if (edge.Normal != Vector2.Zero)
            body.CreateEdge(edge.From.ToSolver(), edge.To.ToSolver()).Tag = collider;
    }

    /// <summary>Takes a body out of its world. The library holds on to old fixtures, so they give up their colliders.</summary>
    public static void Discard(this Body body)
    {
        foreach (var fixture in body.FixtureList)
            fixture.Tag = null;
        body.World.Remove(body);
    }

    /// <summary>The library has no capsule: it gets two circles and the box between them.</summary>
    private static void AttachRound(Body body, Convex shape, Collider collider)
    {
        foreach (var center in shape.Points)
            body.CreateCircle(shape.Radius, Density, center.ToSolver()).Tag = collider;
        var spine = shape.Side(0);
        var aside = spine.Normal * shape.Radius;
        AttachPolygon(body, [spine.From + aside, spine.To + aside, spine.To - aside, spine.From - aside], collider);
    }

    private static void AttachPolygon(Body body, ReadOnlySpan<Vector2> points, Collider collider)
    {
        if (Polygons.SignedArea(points) < LeastArea)
            return;
        var vertices = new Vertices(points.Length);
        foreach (var point in points)
            vertices.Add(point.ToSolver());
        body.CreatePolygon(vertices, Density).Tag = collider;
    }
}
