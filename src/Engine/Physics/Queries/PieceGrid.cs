namespace Undermaw.Engine;

/// <summary>
/// The small pieces of one layer, each filed under the square that holds its centre. Filing, moving and finding one
/// cost the same however many there are, where a tree grows deeper with every bullet.
/// </summary>
internal sealed class PieceGrid
{
    /// <summary>Wider than a bullet or a foe, so that most of them touch one or two squares.</summary>
    public const float CellSize = 2;

    /// <summary>Squares enough for a room's tiles or a crowd; the grid grows, once, for a swarm that spreads wider.</summary>
    private const int FirstSquares = 64;

    // Going through every slot of the table costs about what looking up this many squares does.
    private const int SlotsPerLookUp = 8;

    // Each square holds the first of its pieces, and they hold one another: a swarm that spreads into squares
    // where nothing was allocates nothing.
    private readonly SquareTable firsts = new(FirstSquares);

    // The squares that have held something since the grid was last empty. A bullet's search of a layer with a few
    // pieces, such as the hero's, mostly ends here without looking anything up.
    private (int X, int Y) lowest = (int.MaxValue, int.MaxValue);
    private (int X, int Y) highest = (int.MinValue, int.MinValue);

    // How far the widest and the tallest piece filed since the grid was last empty reach from their centres. A layer of
    // bullets or of tiles reaches half as far as a square, and a search then looks in a quarter of the squares around a
    // spot; one of creatures, most of them taller than they are wide, in fewer columns than rows.
    private Vector2 reach;

    public int Count { get; private set; }

    /// <summary>Whether a piece is small enough to lie within reach of its centre's square.</summary>
    public static bool Fits(Rect bounds) => bounds.Width <= CellSize && bounds.Height <= CellSize;

    public void Add(ColliderPiece piece)
    {
        var (x, y) = CellOf(piece.Bounds.Center);
        var key = Key(x, y);
        lowest = (Math.Min(lowest.X, x), Math.Min(lowest.Y, y));
        highest = (Math.Max(highest.X, x), Math.Max(highest.Y, y));
        Stretch(piece.Bounds);
        ref var first = ref firsts.Claim(key);
        (piece.GridCell, piece.IsInGrid, piece.PreviousInCell, piece.NextInCell) = (key, true, null, first);
        if (first != null)
            first.PreviousInCell = piece;
        first = piece;
        Count++;
    }

    /// <summary>Refiles a piece that has moved; most moves stay within their square.</summary>
    public void Move(ColliderPiece piece)
    {
        if (KeyOf(piece.Bounds.Center) != piece.GridCell)
        {
            Remove(piece);
            Add(piece);
        }
        else
            Stretch(piece.Bounds);
    }

    public void Remove(ColliderPiece piece)
    {
        var (previous, next) = (piece.PreviousInCell, piece.NextInCell);
        if (next != null)
            next.PreviousInCell = previous;
        if (previous != null)
            previous.NextInCell = next;
        else if (next != null)
            firsts.Claim(piece.GridCell) = next;
        else
            firsts.Remove(piece.GridCell);
        (piece.IsInGrid, piece.PreviousInCell, piece.NextInCell) = (false, null, null);
        if (--Count == 0)
            (lowest, highest, reach) = ((int.MaxValue, int.MaxValue), (int.MinValue, int.MinValue), Vector2.Zero);
    }

    /// <summary>Adds the pieces whose bounds meet the area.</summary>
    public void Collect(Rect area, List<ColliderPiece> into)
    {
        var (fromX, fromY) = CellOf(area.Min - reach);
        var (toX, toY) = CellOf(area.Max + reach);
        (fromX, fromY) = (Math.Max(fromX, lowest.X), Math.Max(fromY, lowest.Y));
        (toX, toY) = (Math.Min(toX, highest.X), Math.Min(toY, highest.Y));
        if (fromX > toX || fromY > toY)
            return;
        // A wide area, a long ray's, is cheaper to meet by going through the squares that hold something.
        var squares = ((long)toX - fromX + 1) * ((long)toY - fromY + 1);
        if (squares > firsts.Count && squares > firsts.Capacity / SlotsPerLookUp)
        {
            for (var slot = 0; slot < firsts.Capacity; slot++)
            {
                if (firsts.FirstAt(slot) is { } first)
                    Collect(first, area, into);
            }
            return;
        }
        for (var x = fromX; x <= toX; x++)
        {
            for (var y = fromY; y <= toY; y++)
            {
                if (firsts.Find(Key(x, y)) is { } first)
                    Collect(first, area, into);
            }
        }
    }

    private static void Collect(ColliderPiece first, Rect area, List<ColliderPiece> into)
    {
        for (var piece = first; piece != null; piece = piece.NextInCell)
        {
            if (piece.Bounds.Overlaps(area))
                into.Add(piece);
        }
    }

    private void Stretch(Rect bounds) => reach = Vector2.Max(reach, bounds.Extents);

    private static (int X, int Y) CellOf(Vector2 point) =>
        ((int)MathF.Floor(point.X / CellSize), (int)MathF.Floor(point.Y / CellSize));

    /// <summary>The squares that a rectangle lies over, its edges included.</summary>
    public static Squares SquaresUnder(Rect area)
    {
        var (fromX, fromY) = CellOf(area.Min);
        var (toX, toY) = CellOf(area.Max);
        return new Squares(fromX, fromY, toX, toY);
    }

    private static long KeyOf(Vector2 point)
    {
        var (x, y) = CellOf(point);
        return Key(x, y);
    }

    public static long Key(int x, int y) => ((long)x << 32) | (uint)y;

    /// <summary>The squares from one corner to the other, both included.</summary>
    public readonly record struct Squares(int FromX, int FromY, int ToX, int ToY)
    {
        public static Squares None => new(0, 0, -1, -1);

        public bool AreMoreThan(int count)
        {
            var (across, up) = ((long)ToX - FromX + 1, (long)ToY - FromY + 1);
            return across > 0 && up > 0 && (across > count || up > count || across * up > count);
        }
    }
}
