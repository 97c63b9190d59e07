namespace Undermaw.Engine;

/// <summary>
/// Which squares of a large picture hold a pixel that shows, so that a picture that is mostly clear, such as the red
/// edge of the screen when the hero is hit or a pool of light, is drawn as the few quads that hold something. A clear
/// pixel adds nothing however it is blended, so the picture comes out the same, and far fewer pixels are shaded.
/// </summary>
public sealed class Coverage
{
    /// <summary>A square's side, in the picture's pixels.</summary>
    public const int Side = 8;

    // A picture fewer squares than this across or high is drawn whole: its pieces would save too little to be worth it.
    private const int LeastSquares = 4;

    private readonly bool[] filled;
    private readonly int columns;
    private readonly int rows;

    private Coverage(bool[] filled, int columns, int rows) =>
        (this.filled, this.columns, this.rows) = (filled, columns, rows);

    /// <summary>Null when the picture is small, or has no clear square.</summary>
    public static Coverage? Of(Bitmap bitmap)
    {
        var (columns, rows) = (SquaresOver(bitmap.Width), SquaresOver(bitmap.Height));
        if (columns < LeastSquares || rows < LeastSquares)
            return null;
        var filled = new bool[columns * rows];
        for (var y = 0; y < bitmap.Height; y++)
        for (var x = 0; x < bitmap.Width; x++)
            filled[y / Side * columns + x / Side] |= bitmap[x, y].A > 0;
        return Array.IndexOf(filled, false) < 0 ? null : new Coverage(filled, columns, rows);
    }

    /// <summary>
    /// Cuts a quad that shows <paramref name="source"/> of the picture into pieces that leave out its clear squares,
    /// rows of squares that hold the same columns making one piece. Each piece lies where its part of the picture lay
    /// in the quad.
    /// </summary>
    /// <remarks>
    /// Only an upright quad on whole pixels that shows each pixel of the picture as a square of whole pixels is cut. A
    /// target's pixel is coloured by the picture's pixel under its middle, and that never lies on the edge of a piece
    /// there; where it may, as on a picture drawn smaller, a piece could take a neighbour of the pixel that the whole
    /// quad takes.
    /// </remarks>
    /// <param name="corners">In the target's pixels.</param>
    /// <param name="pieces">Cleared, then filled; with nothing when the quad shows nothing.</param>
    /// <returns>False, with no pieces, for a quad to be drawn whole.</returns>
    public bool Split(Rect source, Corners corners, List<Piece> pieces)
    {
        pieces.Clear();
        var across = corners.TopRight - corners.TopLeft;
        var down = corners.BottomLeft - corners.TopLeft;
        var scale = new Vector2(across.X, down.Y) / source.Size;
        var isWhole =
            across.Y == 0
            && down.X == 0
            && IsWhole(corners.TopLeft)
            && IsWhole(corners.BottomRight)
            && IsWhole(source.Min)
            && IsWhole(source.Max)
            && IsWhole(scale)
            && Math.Abs(scale.X) >= 1
            && Math.Abs(scale.Y) >= 1;
        if (!isWhole)
            return false;

        var (first, last) = (SquareFrom(source.Min.X), SquareTo(source.Max.X));
        var (top, bottom) = (SquareFrom(source.Min.Y), SquareTo(source.Max.Y));
        var started = pieces.Count;
        for (var row = top; row <= bottom; row++)
        {
            var sameAsAbove = row > top && RowsMatch(row, row - 1, first, last);
            if (!sameAsAbove)
                started = pieces.Count;
            var column = first;
            for (var piece = started; column <= last; column++)
            {
                if (!IsFilled(column, row))
                    continue;
                var end = column;
                while (end < last && IsFilled(end + 1, row))
                    end++;
                var part = new Rect(
                    Vector2.Max(new Vector2(column, row) * Side, source.Min),
                    Vector2.Min(new Vector2(end + 1, row + 1) * Side, source.Max)
                );
                if (sameAsAbove)
                    pieces[piece] = pieces[piece] with { Source = pieces[piece].Source with { Max = part.Max } };
                else
                    pieces.Add(new Piece(part, default));
                piece++;
                column = end;
            }
        }

        var share = Vector2.One / source.Size;
        for (var i = 0; i < pieces.Count; i++)
        {
            var part = pieces[i].Source;
            var (min, max) = ((part.Min - source.Min) * share, (part.Max - source.Min) * share);
            pieces[i] = pieces[i] with
            {
                Corners = new Corners(At(min.X, max.Y), At(max.X, max.Y), At(max.X, min.Y), At(min.X, min.Y)),
            };
        }
        return true;

        // The point a share of the way across the source and down it; two pieces reach a shared edge by the same sum.
        Vector2 At(float acrossShare, float downShare) => corners.TopLeft + across * acrossShare + down * downShare;
    }

    private static bool IsWhole(Vector2 point) => point == Vector2.Round(point);

    private static int SquaresOver(int pixels) => (pixels + Side - 1) / Side;

    private static int SquareFrom(float pixel) => (int)MathF.Floor(pixel / Side);

    private static int SquareTo(float pixel) => (int)MathF.Ceiling(pixel / Side) - 1;

    /// <summary>A square outside the picture, which a source may stray into, counts as filled.</summary>
    private bool IsFilled(int column, int row) =>
        (uint)column >= (uint)columns || (uint)row >= (uint)rows || filled[row * columns + column];

    private bool RowsMatch(int row, int other, int first, int last)
    {
        for (var column = first; column <= last; column++)
        {
            if (IsFilled(column, row) != IsFilled(column, other))
                return false;
        }
        return true;
    }

    /// <summary>A part of the picture, in its pixels from its top left corner, and where it lies.</summary>
    public readonly record struct Piece(Rect Source, Corners Corners);
}
