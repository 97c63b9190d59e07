using System.Text;

namespace Undermaw.Engine;

/// <summary>A text turned into glyphs and broken into lines, in font pixels. It works only when its input changes.</summary>
internal sealed class TextLayout
{
    private static readonly Rune Ellipsis = new('…');

    private readonly Stack<Color> openTags = [];
    private (string Text, TextStyle Style)? arranged;

    public List<Letter> Letters { get; } = [];

    /// <summary>Never empty once arranged: an empty text has one empty line.</summary>
    public List<TextLine> Lines { get; } = [];

    public float Width { get; private set; }

    public TextLayout Arrange(string text, TextStyle style)
    {
        if (arranged == (text, style))
            return this;
        arranged = (text, style);
        ReadLetters(text, style);
        BreakLines(style.Width);
        return this;
    }

    /// <summary>Drops what lies outside the given room, and ends each line that lost something with an ellipsis.</summary>
    public void Truncate(float width, int lineCount, TextStyle style)
    {
        arranged = null;
        var dropsLines = Lines.Count > lineCount;
        if (dropsLines)
            Lines.RemoveRange(lineCount, Lines.Count - lineCount);
        for (var index = 0; index < Lines.Count; index++)
        {
            if (Lines[index].Width > width || (dropsLines && index == lineCount - 1))
                Lines[index] = WithEllipsis(Lines[index], width, style);
        }
    }

    /// <summary>How far the pen moves over the letters from <paramref name="start"/> up to <paramref name="end"/>.</summary>
    public float Advance(int start, int end)
    {
        var advance = 0f;
        for (var index = start; index < end; index++)
            advance += Letters[index].Glyph.Advance;
        return advance;
    }

    private void ReadLetters(ReadOnlySpan<char> text, TextStyle style)
    {
        Letters.Clear();
        openTags.Clear();
        while (!text.IsEmpty)
        {
            var length = style.IsRich ? ColorTags.Apply(text, openTags) : 0;
            if (length == 0)
            {
                Rune.DecodeFromUtf16(text, out var character, out length);
                Letters.Add(LetterOf(character, style, openTags.TryPeek(out var tint) ? tint : null));
            }
            text = text[length..];
        }
    }

    private static Letter LetterOf(Rune character, TextStyle style, Color? tint)
    {
        var glyph = style.Font.GlyphOf(character, style.Density);
        return new Letter(character, style.IsBold ? glyph.Bold : glyph, tint);
    }

    private void BreakLines(float width)
    {
        Lines.Clear();
        Width = 0;
        for (var start = 0; start <= Letters.Count; )
        {
            var end = EndOfLine(start, width);
            if (end < Letters.Count && !Letters[end].IsLineFeed)
                end = KeepingCompany(start, end, width);
            Lines.Add(LineOf(start, end));
            Width = Math.Max(Width, Lines[^1].Width);
            start = end == Letters.Count || Letters[end].IsLineFeed ? end + 1 : end;
        }
    }

    private int EndOfLine(int start, float width)
    {
        var pen = 0f;
        var lastBreak = start;
        for (var index = start; index < Letters.Count; index++)
        {
            var letter = Letters[index];
            if (letter.IsLineFeed)
                return index;
            if (index > start && LineBreaks.IsAllowed(Letters[index - 1], letter))
                lastBreak = index;
            pen += letter.Glyph.Advance;
            if (pen > width && index > start && !letter.IsSpace)
                return lastBreak > start ? lastBreak : index;
        }
        return Letters.Count;
    }

    /// <summary>
    /// Breaks a line a character earlier where it would leave one ideograph or kana alone on its paragraph's last line
    /// with only its closing marks ("た。", "了。」"), so that no syllable is stranded; a Korean word of one syllable
    /// ("번)") goes down with the word before it instead, and so does a number with its sign and unit ("+20.", "12 с").
    /// </summary>
    private int KeepingCompany(int start, int end, float width)
    {
        if (!IsStrandedSyllable(end) && !IsLoneNumber(end))
            return end;
        var paragraphEnd = end;
        while (paragraphEnd < Letters.Count && !Letters[paragraphEnd].IsLineFeed)
            paragraphEnd++;
        for (var earlier = end - 1; earlier > start + 1; earlier--)
        {
            if (LineBreaks.IsAllowed(Letters[earlier - 1], Letters[earlier]))
                return Advance(earlier, paragraphEnd) <= width ? earlier : end;
        }
        return end;
    }

    /// <summary>Whether the rest of the paragraph is one syllable and its closing marks.</summary>
    private bool IsStrandedSyllable(int from)
    {
        var alone = 0;
        for (var index = from; index < Letters.Count && !Letters[index].IsLineFeed; index++)
        {
            if (!Letters[index].IsSpace && !LineBreaks.IsClosing(Letters[index].Character) && ++alone > 1)
                return false;
        }
        return alone == 1 && LineBreaks.IsSyllable(Letters[from].Character);
    }

    /// <summary>
    /// Whether the rest of the paragraph is one number: its digits and marks, then at most a unit of two letters and the
    /// closing marks ("-50.", "100%", "12 с", "1,5 m)"). Read alone on a last line it belongs to nothing.
    /// </summary>
    private bool IsLoneNumber(int from)
    {
        var (digits, unit, isAfterNumber) = (0, 0, false);
        for (var index = from; index < Letters.Count && !Letters[index].IsLineFeed; index++)
        {
            var letter = Letters[index];
            var character = letter.Character;
            if (letter.IsSpace)
                isAfterNumber = digits > 0;
            else if (!isAfterNumber && unit == 0 && LineBreaks.IsPartOfNumber(character))
                digits += Rune.IsDigit(character) ? 1 : 0;
            else if (LineBreaks.IsClosing(character))
                isAfterNumber = digits > 0;
            else if (digits == 0 || !Rune.IsLetter(character) || ++unit > 2)
                return false;
        }
        return digits > 0;
    }

    private TextLine LineOf(int start, int end)
    {
        while (end > start && Letters[end - 1].IsSpace)
            end--;
        return new TextLine(start, end, Advance(start, end));
    }

    private TextLine WithEllipsis(TextLine line, float width, TextStyle style)
    {
        var ellipsis = LetterOf(Ellipsis, style, null);
        while (line.End > line.Start && line.Width + ellipsis.Glyph.Advance > width)
            line = LineOf(line.Start, line.End - 1);

        // Something was cut from this place, so there is a letter to replace.
        Letters[line.End] = ellipsis;
        return LineOf(line.Start, line.End + 1);
    }
}
