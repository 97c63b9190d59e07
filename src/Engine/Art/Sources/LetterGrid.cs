/*
 * Splits the text of a grid into rows and each row into frames, so that rows[y][frame] holds one
 * frame's letters in one row. The constructor refuses a grid without rows or with uneven counts of
 * frames, and the lookups rely on that.
 */
namespace Undermaw.Engine;

/// <summary>Rows of letters, one for each pixel. Frames stand side by side with a space between them.</summary>
internal sealed class LetterGrid
{
    private const char Blank = '.';

    private readonly string[][] rows;

    public LetterGrid(ContentNode node)
    {
        var lines = node.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        rows = [.. lines.Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))];
        if (rows.Length == 0)
            throw new ArtFault(node, "A grid is rows of letters, written under 'grid: |'.");
        var uneven = Array.FindIndex(rows, row => row.Length != FrameCount);
        if (uneven >= 0)
            throw new ArtFault(
                node with
                {
                    Line = node.Line + uneven + 1,
                },
                $"The first row has {FrameCount} frames and this one has not."
            );
        Size = new Cell(rows.SelectMany(row => row).Max(row => row.Length), rows.Length);
    }

    public Cell Size { get; }

    public int FrameCount => rows[0].Length;

    public IEnumerable<char> Letters =>
        rows.SelectMany(row => row).SelectMany(row => row).Distinct().Where(letter => letter != Blank);

    public Silhouette AreaOf(char letter, int frame) =>
        new(
            new PixelBox(0, 0, Size.X, Size.Y),
            point => At(Maths.FloorToInt(point.X), Maths.FloorToInt(point.Y), frame) == letter
        );

    /// <summary>
    /// The casts to uint turn a negative coordinate into a huge one, so one comparison refuses both
    /// ends. A point outside the grid, or past the end of a short row, reads as blank, and a frame
    /// number past the last wraps round.
    /// </summary>
    private char At(int x, int y, int frame) =>
        (uint)y < rows.Length && rows[y][frame % FrameCount] is var row && (uint)x < row.Length ? row[x] : Blank;
}
