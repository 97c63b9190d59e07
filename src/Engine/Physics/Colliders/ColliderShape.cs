using System.Runtime.InteropServices;

namespace Undermaw.Engine;

/// <summary>The pieces of one collider. They are reused each time it is described, so moving allocates nothing.</summary>
internal sealed class ColliderShape
{
    private readonly Collider collider;

    // Nearly every collider is one piece. It is held here rather than behind a list, for a crowd of bullets would
    // otherwise fetch the list and its array from memory too, each time each bullet moved.
    private ColliderPiece single = null!;
    private ColliderPiece[]? several;
    private int made;
    private int count;

    /// <summary>Makes the first piece at once, beside the shape.</summary>
    public ColliderShape(Collider collider)
    {
        this.collider = collider;
        MakePiece();
    }

    public ReadOnlySpan<ColliderPiece> Pieces => Made[..count];

    /// <summary>Pieces left over from a larger shape.</summary>
    public ReadOnlySpan<ColliderPiece> Spares => Made[count..];

    private Span<ColliderPiece> Made =>
        several is null ? MemoryMarshal.CreateSpan(ref single, made) : several.AsSpan(0, made);

    public void Clear() => count = 0;

    public void Add(Convex convex)
    {
        if (count == made)
            MakePiece();
        Made[count++].Set(convex);
    }

    public void AddOutline(Span<Vector2> worldPoints) => Add(new Convex(Polygons.Tidy(worldPoints), 0));

    public void AddOutline(ReadOnlySpan<Vector2> localPoints, Vector2 offset, in Matrix3x2 pose)
    {
        Span<Vector2> points = stackalloc Vector2[localPoints.Length];
        for (var index = 0; index < points.Length; index++)
            points[index] = Vector2.Transform(localPoints[index] + offset, pose);
        AddOutline(points);
    }

    private void MakePiece()
    {
        var piece = new ColliderPiece(collider);
        if (made == 0)
            single = piece;
        else
        {
            several ??= [single];
            if (made == several.Length)
                Array.Resize(ref several, made * 2);
            several[made] = piece;
        }
        made++;
    }
}
