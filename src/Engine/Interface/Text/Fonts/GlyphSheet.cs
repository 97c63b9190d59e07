/*
 * Turns the text of a pixel font file into glyphs by character. Parse gives each statement to
 * ReadStatement, which either draws characters from rows of '#' (Draw, FromRows) or makes them
 * from glyphs already in the dictionary (Derive, Compose). Order therefore matters: a letter or
 * mark must be drawn before a line that builds on it. A FormatException ends one statement, is
 * reported against its line, and reading goes on.
 */
namespace Undermaw.Engine;

/// <summary>A pixel font, read from a ".glyphs" file. The format is described at the top of Lantern.glyphs.</summary>
public sealed class GlyphSheet : Asset
{
    private const int Rows = Font.CapHeight + Font.Descent;
    private const int Gap = 1;

    private readonly Dictionary<char, Glyph> glyphs = [];

    private GlyphSheet() { }

    internal Glyph? Find(char character) => glyphs.GetValueOrDefault(character);

    internal static GlyphSheet Parse(ContentFile file)
    {
        var lines = file.ReadText().Split('\n', StringSplitOptions.TrimEntries);
        var sheet = new GlyphSheet();
        for (var index = 0; index < lines.Length; index++)
        {
            // Kept before the call, because ReadStatement moves index past the rows of a 'glyphs'
            // statement.
            var lineNumber = index + 1;
            try
            {
                sheet.ReadStatement(lines, ref index);
            }
            catch (FormatException fault)
            {
                file.Fault(fault.Message, lineNumber);
            }
        }
        return sheet;
    }

    private void ReadStatement(string[] lines, ref int index)
    {
        switch (Words(lines[index]))
        {
            case [] or ["//", ..]:
                break;
            case ["glyphs", .. var names]:
                var rows = lines.Skip(index + 1).Take(Rows).Select(Words).ToArray();
                // Skipped before Draw can throw, so that the rows of a bad block are not then read
                // as statements.
                index += Rows;
                Draw(string.Concat(names), rows);
                break;
            case ["same", var made, var from]:
                Derive(made, from, glyph => glyph);
                break;
            case ["above", [var mark], var made, var from]:
                // Leaves one empty row between the two: a letter whose area ends at 9 gets a mark
                // that starts at 10.
                Derive(made, from, letter => Compose(letter, Drawn(mark), letter.Area.Max.Y + Gap));
                break;
            case ["below", [var mark], var made, var from]:
                Derive(made, from, letter => Compose(letter, Drawn(mark), letter.Area.Min.Y - Drawn(mark).Area.Height));
                break;
            default:
                throw new FormatException("expected 'glyphs', 'same', 'above' or 'below'");
        }
    }

    private void Draw(string characters, string[][] rows)
    {
        if (rows.Length < Rows || rows.Any(row => row.Length != characters.Length))
            throw new FormatException($"expected {Rows} rows of {characters.Length} glyphs");
        foreach (var (column, character) in characters.Index())
            glyphs[character] = FromRows(character, [.. rows.Select(row => row[column])]);
    }

    private static Glyph FromRows(char character, string[] rows)
    {
        // Empty rows above and below are trimmed, but empty side columns stay. Row 8 stands on the
        // baseline, so a lowest '#' in row 8 puts the corner at 0 and one in row 10 puts it at -2.
        var top = Array.FindIndex(rows, row => row.Contains('#'));
        var bottom = Array.FindLastIndex(rows, row => row.Contains('#'));
        if (top < 0 || rows.Any(row => row.Length != rows[0].Length))
            throw new FormatException($"the rows of '{character}' are empty or differ in width");

        var picture = new Bitmap(rows[0].Length, bottom - top + 1);
        for (var y = 0; y < picture.Height; y++)
        for (var x = 0; x < picture.Width; x++)
            picture[x, y] = rows[top + y][x] == '#' ? Glyph.Ink() : default;
        return new Glyph(picture, new Vector2(0, Font.CapHeight - 1 - bottom), picture.Width + Gap);
    }

    /// <summary>
    /// Pairs the two words character by character. With 'same', both characters share one Glyph
    /// object.
    /// </summary>
    private void Derive(string made, string from, Func<Glyph, Glyph> derive)
    {
        if (made.Length != from.Length)
            throw new FormatException($"'{made}' and '{from}' differ in length");
        foreach (var (character, source) in made.Zip(from))
            glyphs[character] = derive(Drawn(source));
    }

    private static Glyph Compose(Glyph letter, Glyph mark, float markBottom)
    {
        // Centred, rounding up: widths of 5 and 2 give 2. A mark wider than its letter gets a
        // negative left and widens the picture, while the advance stays the letter's.
        var markLeft = MathF.Ceiling((letter.Area.Width - mark.Area.Width) / 2);
        var markArea = new Rect(markLeft, markBottom, mark.Area.Width, mark.Area.Height);
        var whole = letter.Area.Union(markArea);
        var picture = new Bitmap((int)whole.Width, (int)whole.Height);
        Stamp(letter.Picture!, letter.Area);
        Stamp(mark.Picture!, markArea);
        return new Glyph(picture, whole.Min, letter.Advance);

        void Stamp(Bitmap piece, Rect area)
        {
            // Areas count y upwards and picture rows downwards, so the first row is measured from
            // the upper edge.
            var (left, top) = ((int)(area.Min.X - whole.Min.X), (int)(whole.Max.Y - area.Max.Y));
            for (var y = 0; y < piece.Height; y++)
            for (var x = 0; x < piece.Width; x++)
                picture[left + x, top + y] = piece[x, y];
        }
    }

    private Glyph Drawn(char character) => Find(character) ?? throw new FormatException($"'{character}' is not drawn");

    private static string[] Words(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
