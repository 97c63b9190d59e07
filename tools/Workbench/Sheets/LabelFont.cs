namespace Undermaw.Workbench;

/// <summary>Capitals of three by five dots: narrow enough to label a sheet of icons.</summary>
internal static class LabelFont
{
    public const int DotSize = 2;
    public const int LineHeight = (Rows + 1) * DotSize;

    private const int Columns = 3;
    private const int Rows = 5;
    private const int Advance = Columns * DotSize + 1;
    private const string Characters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789/_-";

    // A digit for each row from the top, whose bits are that row's dots.
    private static readonly string[] Glyphs = (
        "25755 65656 34443 65556 74647 74644 34553 55755 72227 11152 55655 44447 57755 65555 25552 65644 25563 65655 "
        + "34216 72222 55557 55552 55775 55255 55222 71247 75557 26227 61247 61216 55711 74616 34757 71222 75757 75716 "
        + "11244 00007 00700"
    ).Split(' ');

    public static int WidthOf(string text) => text.Length * Advance;

    public static IEnumerable<Cell> Dots(string text) =>
        from letter in text.ToUpperInvariant().Index()
        where Characters.Contains(letter.Item)
        from row in Enumerable.Range(0, Rows)
        from column in Enumerable.Range(0, Columns)
        where (Glyphs[Characters.IndexOf(letter.Item)][row] - '0' >> Columns - 1 - column & 1) == 1
        select new Cell(letter.Index * Advance + column * DotSize, row * DotSize);
}
