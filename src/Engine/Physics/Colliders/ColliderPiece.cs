using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Undermaw.Engine;

/// <summary>One convex part of a collider, in world space: what the index holds and the exact tests work on.</summary>
internal sealed class ColliderPiece(Collider collider)
{
    public const int NoProxy = -1;

    // A circle has one point, an edge two and a box four: they are kept in the piece itself, beside the bounds that are
    // read with them. Only a larger polygon has an array of its own.
    private Corners corners;
    private Vector2[]? manyPoints;
    private int pointCount;
    private float radius;
    private List<Segment>? faces;
    private bool areFacesKnown;

    public Collider Collider { get; } = collider;
    public Convex Convex => new(Points, radius);
    public Rect Bounds { get; private set; }

    /// <summary>Counts changes of shape or place.</summary>
    public int Revision { get; private set; }

    public int Proxy { get; set; } = NoProxy;
    public int ProxyLayer { get; set; }
    public Vector2 ProxyCenter { get; set; }

    /// <summary>The square of <see cref="PieceGrid"/> that a small piece is filed under, and its neighbours there.</summary>
    public long GridCell { get; set; }

    public bool IsInGrid { get; set; }

    /// <summary>The squares that the index counts it in, as reaching into them; none while it is not filed or too wide.</summary>
    public PieceGrid.Squares ReachedSquares { get; set; } = PieceGrid.Squares.None;

    /// <summary>Whether it lies in a tree over too many squares to be counted in each.</summary>
    public bool IsWide { get; set; }

    /// <summary>Whether the index holds it, in its grid or in a tree.</summary>
    public bool IsFiled => IsInGrid || Proxy != NoProxy;

    /// <summary>The round of pairing for which <see cref="ColliderIndex.Changed"/> holds it, and where.</summary>
    public int PairingRound { get; set; }

    public int ChangedSlot { get; set; }
    public ColliderPiece? PreviousInCell { get; set; }
    public ColliderPiece? NextInCell { get; set; }

    private ReadOnlySpan<Vector2> Points => manyPoints ?? MemoryMarshal.CreateReadOnlySpan(ref corners[0], pointCount);

    private bool FillsBounds =>
        Points is [var a, var b, var c, var d]
        && (
            (a.Y == b.Y && b.X == c.X && c.Y == d.Y && d.X == a.X)
            || (a.X == b.X && b.Y == c.Y && c.X == d.X && d.Y == a.Y)
        );

    public void Set(Convex convex)
    {
        pointCount = convex.Points.Length;
        if (pointCount <= Corners.Capacity)
            manyPoints = null;
        else if (manyPoints?.Length != pointCount)
            manyPoints = new Vector2[pointCount];
        if (manyPoints is null)
            convex.Points.CopyTo(corners);
        else
            convex.Points.CopyTo(manyPoints);
        radius = convex.Radius;
        Bounds = convex.Bounds;
        areFacesKnown = false;
        Revision++;
    }

    public bool Touches(ColliderPiece other) =>
        Bounds.Grown(Convex.Tolerance).Overlaps(other.Bounds)
        && ((FillsBounds && other.FillsBounds) || Convex.Touches(other.Convex));

    public Gap? Hit(Ray ray, ColliderIndex index)
    {
        if (ray.PassesBeside(Bounds))
            return null;
        if (radius > 0)
            return ray.HitRound(Convex);
        return Convex.IsPolygon ? ray.HitPolygon(Convex, OuterFaces(index)) : ray.HitEdge(Convex.Side(0));
    }

    /// <summary>The outline, less what the collider's other pieces bury. Worked out when first asked for.</summary>
    public ReadOnlySpan<Segment> OuterFaces(ColliderIndex index)
    {
        faces ??= [];
        if (areFacesKnown)
            return CollectionsMarshal.AsSpan(faces);

        faces.Clear();
        for (var side = 0; side < Convex.SideCount; side++)
            faces.Add(Convex.Side(side));
        foreach (var neighbour in index.Neighbours(this))
        {
            if (neighbour != this && neighbour.Collider == Collider && neighbour.Convex.IsPolygon)
                Polygons.RemoveBuried(faces, neighbour.Convex);
        }
        areFacesKnown = true;
        return CollectionsMarshal.AsSpan(faces);
    }

    [InlineArray(Capacity)]
    private struct Corners
    {
        public const int Capacity = 4;

        private Vector2 first;
    }
}
