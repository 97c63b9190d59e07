using System.Runtime.InteropServices;

namespace Undermaw.Engine;

/// <summary>
/// The small pieces of one layer, each filed under the square that holds its centre. Filing, moving and finding one
/// cost the same however many there are, where a tree grows deeper with every bullet.
/// </summary>
internal sealed class PieceGrid
{
    /// <summary>Wider than a bullet or a foe, so that most of them touch one or two squares.</summary>
    public const float CellSize = 2;

    private const float Reach = CellSize / 2;

    /// <summary>Room for a crowd in one square from the start, so that a crowd's rare peak allocates nothing.</summary>
    private const int RoomInASquare = 16;

    private readonly Dictionary<long, List<ColliderPiece>> cells = [];

    // A square that empties gives its list back, so that a crowd drifting over the room allocates nothing.
    private readonly Stack<List<ColliderPiece>> spare = [];

    public int Count { get; private set; }

    /// <summary>Whether a piece is small enough to lie within reach of its centre's square.</summary>
    public static bool Fits(Rect bounds) => bounds.Width <= CellSize && bounds.Height <= CellSize;

    public void Add(ColliderPiece piece)
    {
        var key = KeyOf(piece.Bounds.Center);
        if (!cells.TryGetValue(key, out var cell))
            cells.Add(key, cell = spare.TryPop(out var reused) ? reused : new(RoomInASquare));
        (piece.GridCell, piece.GridSlot) = (key, cell.Count);
        cell.Add(piece);
        Count++;
    }

    /// <summary>Refiles a piece that has moved; most moves stay within their square.</summary>
    public void Move(ColliderPiece piece)
    {
        if (KeyOf(piece.Bounds.Center) == piece.GridCell)
            return;
        Remove(piece);
        Add(piece);
    }

    public void Remove(ColliderPiece piece)
    {
        // The last of the square takes the place of the one that leaves, so that nothing shifts.
        var cell = cells[piece.GridCell];
        var last = cell[^1];
        cell[piece.GridSlot] = last;
        last.GridSlot = piece.GridSlot;
        cell.RemoveAt(cell.Count - 1);
        if (cell.Count == 0)
        {
            cells.Remove(piece.GridCell);
            spare.Push(cell);
        }
        piece.GridSlot = ColliderPiece.NoProxy;
        Count--;
    }

    /// <summary>Adds the pieces whose bounds meet the area.</summary>
    public void Collect(Rect area, List<ColliderPiece> into)
    {
        var (fromX, fromY) = CellOf(area.Min - new Vector2(Reach));
        var (toX, toY) = CellOf(area.Max + new Vector2(Reach));
        // A wide area, a long ray's, is cheaper to meet by going through the squares that hold something.
        if (((long)toX - fromX + 1) * ((long)toY - fromY + 1) > cells.Count)
        {
            foreach (var cell in cells.Values)
                Collect(cell, area, into);
            return;
        }
        for (var x = fromX; x <= toX; x++)
        {
            for (var y = fromY; y <= toY; y++)
            {
                if (cells.TryGetValue(Key(x, y), out var cell))
                    Collect(cell, area, into);
            }
        }
    }

    private static void Collect(List<ColliderPiece> cell, Rect area, List<ColliderPiece> into)
    {
        foreach (var piece in CollectionsMarshal.AsSpan(cell))
        {
            if (piece.Bounds.Overlaps(area))
                into.Add(piece);
        }
    }

    private static (int X, int Y) CellOf(Vector2 point) =>
        ((int)MathF.Floor(point.X / CellSize), (int)MathF.Floor(point.Y / CellSize));

    private static long KeyOf(Vector2 point)
    {
        var (x, y) = CellOf(point);
        return Key(x, y);
    }

    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;
}
