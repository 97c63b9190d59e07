using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Undermaw.Engine;

/// <summary>What a row of rays may meet, from <see cref="Physics.Row"/>.</summary>
public readonly struct RayRow
{
    private readonly List<ColliderPiece> pieces;
    private readonly float reach;

    internal RayRow(List<ColliderPiece> pieces, float reach) => (this.pieces, this.reach) = (pieces, reach);

    /// <summary>
    /// The nearest hit of a ray from a point of the row, in its direction and no longer than it: nearest first, then
    /// oldest first, as <see cref="Physics.Raycast"/> answers.
    /// </summary>
    public RayHit? Cast(Vector2 origin, Vector2 direction, float length)
    {
        Debug.Assert(length <= reach);
        var ray = new Ray(origin, direction.Normalized());
        var index = PhysicsWorld.Current.Index;
        RayHit? nearest = null;
        foreach (var piece in CollectionsMarshal.AsSpan(pieces))
        {
            if (piece.Hit(ray, index) is not { } gap || gap.Distance > length)
                continue;
            // Of one collider's pieces met at one distance, the first found stands, as in a search of its own.
            if (nearest is { } best && !IsNearer(gap.Distance, piece.Collider, best))
                continue;
            nearest = new RayHit(piece.Collider, gap.Point, gap.Normal, gap.Distance);
        }
        return nearest;
    }

    private static bool IsNearer(float distance, Collider collider, in RayHit than) =>
        distance < than.Distance || (distance == than.Distance && collider.Serial < than.Collider.Serial);
}
