using System.Runtime.InteropServices;

namespace Undermaw.Engine;

/// <summary>The pieces of one collider. They are reused each time it is described, so moving allocates nothing.</summary>
internal sealed class ColliderShape(Collider collider)
{
    private readonly List<ColliderPiece> pieces = new(1);
    private int count;

    public ReadOnlySpan<ColliderPiece> Pieces => CollectionsMarshal.AsSpan(pieces)[..count];

    /// <summary>Pieces left over from a larger shape.</summary>
    public ReadOnlySpan<ColliderPiece> Spares => CollectionsMarshal.AsSpan(pieces)[count..];

    public void Clear() => count = 0;

    public void Add(Convex convex)
    {
        if (count == pieces.Count)
            pieces.Add(new ColliderPiece(collider));
        pieces[count++].Set(convex);
    }

    public void AddOutline(Span<Vector2> worldPoints) => Add(new Convex(Polygons.Tidy(worldPoints), 0));

    public void AddOutline(ReadOnlySpan<Vector2> localPoints, Vector2 offset, in Matrix3x2 pose)
    {
        Span<Vector2> points = stackalloc Vector2[localPoints.Length];
        for (var index = 0; index < points.Length; index++)
            points[index] = Vector2.Transform(localPoints[index] + offset, pose);
        AddOutline(points);
    }
}
