/*
 * Draws the text's letters and works out where its caret stands, both from the one layout that
 * Shown returns. Paint makes up to three passes over the letters, and each pass, like the caret,
 * asks StartOfLine where a line begins, so letters and caret agree. Layout distances are in font
 * pixels and become interface units only when multiplied by the pixel size.
 */
namespace Undermaw.Engine;

public sealed partial class Text
{
    private const int AlignmentsInARow = 3;

    /// <summary>Which of a letter's pictures a pass draws.</summary>
    private enum Shape
    {
        Letter,
        Outline,
        Shadow,
    }

    protected internal override void Paint(UiPainter painter)
    {
        if (string.IsNullOrEmpty(text) || color.A <= 0 || size <= 0)
            return;

        var hasOutline = outline.A > 0;
        // The shadow goes first and the letters last, so that each pass lies over the one before.
        // With an outline the shadow takes the wider shape of the rim.
        if (shadow.A > 0)
            PaintLetters(painter, shadow, hasOutline ? Shape.Outline : Shape.Shadow, drop: 1);
        if (hasOutline)
            PaintLetters(painter, outline, Shape.Outline, drop: 0);
        PaintLetters(painter, null, Shape.Letter, drop: 0);
    }

    /// <summary>The sliver in front of a character, or behind the last one, in the rectangle's own space.</summary>
    internal Rect CaretBefore(int character)
    {
        var (layout, shownSize) = Shown;
        var index = layout.Lines.Count - 1;
        // Falls back to the last line that starts at or before the character: in "ab\ncd" the
        // lines start at 0 and 3, so 2 is behind the b and 3 before the c.
        while (index > 0 && layout.Lines[index].Start > character)
            index--;
        var advance = layout.Advance(layout.Lines[index].Start, Math.Min(character, layout.Letters.Count));
        var pixel = shownSize * UnitsPerFontPixel;
        var foot = StartOfLine(layout, index, pixel) + new Vector2(advance - 1, -Font.Descent) * pixel;
        return new Rect(foot, foot + new Vector2(1, Font.Ascent + Font.Descent) * pixel);
    }

    /// <param name="ink">One colour for all the letters; null for their own.</param>
    private void PaintLetters(UiPainter painter, Color? ink, Shape shape, int drop)
    {
        var (layout, shownSize) = Shown;
        var pixel = shownSize * UnitsPerFontPixel;
        var visible = visibleCharacters < 0 ? int.MaxValue : visibleCharacters;
        for (var lineIndex = 0; lineIndex < layout.Lines.Count; lineIndex++)
        {
            var line = layout.Lines[lineIndex];
            var pen = StartOfLine(layout, lineIndex, pixel) - new Vector2(0, drop * pixel);
            // The limit counts from the start of the text, line feeds included: 4 shows a, b and c
            // of "ab\ncd".
            for (var index = line.Start; index < Math.Min(line.End, visible); index++)
            {
                var letter = layout.Letters[index];
                // Alphas multiply, so fading the text's colour also fades tinted letters, outline
                // and shadow.
                var own = letter.Tint is { } tint ? tint.WithAlpha(tint.A * color.A) : color;
                var tinted = ink is { } plain ? plain.WithAlpha(plain.A * own.A) : own;
                var glyph = shape switch
                {
                    Shape.Outline => letter.Glyph.Outline,
                    Shape.Shadow => letter.Glyph.Shadow,
                    _ => letter.Glyph,
                };
                PaintGlyph(painter, glyph, pen, pixel, tinted);
                // Steps by the plain letter's advance whatever the shape, so that the passes line
                // up.
                pen.X += letter.Glyph.Advance * pixel;
            }
        }
    }

    private static void PaintGlyph(UiPainter painter, Glyph glyph, Vector2 pen, float pixel, Color tint)
    {
        if (glyph.Picture is not { } picture)
            return;
        var area = new Rect(pen + glyph.Area.Min * pixel, pen + glyph.Area.Max * pixel);
        painter.Draw(picture, area, new Rect(0, 0, picture.Width, picture.Height), tint);
    }

    /// <summary>Where the pen starts on a line's baseline: a whole number of font pixels from the upper left corner.</summary>
    private Vector2 StartOfLine(TextLayout layout, int index, float pixel)
    {
        var area = UiRect.Area;
        // Center is 4, which gives row 1 and column 1, and so half of the spare room on either
        // side.
        var (row, column) = Math.DivRem((int)alignment, AlignmentsInARow);
        var spare = area.Size / pixel - new Vector2(layout.Lines[index].Width, HeightOf(layout.Lines.Count));
        // Without the slack a rounding error of 0.004 would be raised to a whole pixel.
        var left = MathF.Ceiling(spare.X * column / 2 - Slack);
        var top = MathF.Ceiling(spare.Y * row / 2 - Slack);
        return new Vector2(area.Min.X + left * pixel, area.Max.Y - (top + Font.Ascent + index * LinePitch) * pixel);
    }
}
