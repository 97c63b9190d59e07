using nkast.Aether.Physics2D.Dynamics;
using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Undermaw.Engine;

/// <summary>
/// Shows the library the solid colliders that a body could reach in this step, as static shapes. The rest of a room
/// costs it nothing.
/// </summary>
internal sealed class Obstacles(SolverWorld world, ColliderIndex index)
{
    /// <summary>Covers a body's spin and its rebound within the step.</summary>
    private const float Margin = 0.5f;

    private readonly List<(ColliderPiece Piece, int Revision, Body Twin)> shown = [];
    private readonly List<ColliderPiece> reachable = [];
    private readonly HashSet<ColliderPiece> missing = [];

    public void IncludeAround(SolvedBody body, float delta)
    {
        var reach = body.Owner.Velocity.Length() * delta + Margin;
        foreach (var piece in body.Pieces)
        {
            foreach (var near in index.Near(piece.Bounds.Grown(reach), Layers.MetBy(piece.ProxyLayer)))
            {
                if (!near.Collider.IsTrigger && !near.Collider.IsMovedBySolver && missing.Add(near))
                    reachable.Add(near);
            }
        }
    }

    /// <summary>Makes the library's world hold exactly what was included since the last call.</summary>
    public void Apply()
    {
        for (var place = shown.Count - 1; place >= 0; place--)
        {
            var (piece, revision, twin) = shown[place];
            if (piece.Revision == revision && missing.Remove(piece))
                continue;
            twin.Discard();
            shown.RemoveAt(place);
        }
        foreach (var piece in reachable)
        {
            if (missing.Remove(piece))
                shown.Add((piece, piece.Revision, CreateTwin(piece)));
        }
        reachable.Clear();
    }

    private Body CreateTwin(ColliderPiece piece)
    {
        var twin = world.CreateBody();
        if (piece.Collider is CompositeCollider && piece.Convex.IsPolygon)
        {
            // A sliding body would catch on the buried sides of whole tiles.
            foreach (var face in piece.OuterFaces(index))
                twin.Attach(face, piece.Collider);
        }
        else
        {
            twin.Attach(piece.Convex, piece.Collider);
        }
        return twin;
    }
}
