namespace Undermaw.Engine;

public sealed partial class Text
{
    private const float SmallestSize = 0.75f;
    private const float ShrinkStep = 0.5f;

    private readonly TextLayout fitted = new();
    private (string, TextStyle, Vector2, float, float, TextOverflow, float)? fittedFor;
    private float fittedSize;
    private bool isCutShort;

    /// <summary>Whether the text is too long for its rectangle even at its smallest, and so shows cut short.</summary>
    public bool IsCutShort => overflow != TextOverflow.Spill && Shown.Layout == fitted && isCutShort;

    /// <summary>The size at which the text is drawn, once it has shrunk to fit, if it had to.</summary>
    public float ShownSize => Shown.Size;

    /// <summary>The layout that is drawn and its size, once <see cref="overflow"/> has had its say.</summary>
    internal (TextLayout Layout, float Size) Shown
    {
        get
        {
            if (overflow == TextOverflow.Spill)
                return (Wrapped, size);

            var request = (text, StyleAt(size, bold), UiRect.Area.Size, size, lineSpacing, overflow, SmallestSizeHere);
            if (fittedFor != request)
            {
                fittedFor = request;
                Fit();
            }
            return (fitted, fittedSize);
        }
    }

    /// <summary>
    /// A text shrinks no further than where a font pixel still covers a whole pixel of the picture: any smaller and
    /// strokes are lost between pixels (the middle of a Ж at 800 x 600).
    /// </summary>
    private float SmallestSizeHere => Math.Max(SmallestSize, 1 / DrawnPixelsPerGridPixel);

    private void Fit()
    {
        var smallest = Math.Min(size, SmallestSizeHere);
        fittedSize = size;
        isCutShort = false;
        var isBold = bold;
        while (!FitsWhen(isBold))
        {
            if (overflow != TextOverflow.Shrink || fittedSize <= smallest)
            {
                fitted.Truncate(RoomAt(fittedSize).X, LinesThatFit, StyleAt(fittedSize, isBold));
                isCutShort = true;
                return;
            }
            if (isBold && fittedSize <= 1)
                isBold = false;
            else
                fittedSize = Math.Max(smallest, fittedSize - ShrinkStep);
        }
    }

    private bool FitsWhen(bool isBold)
    {
        fitted.Arrange(text, StyleAt(fittedSize, isBold));
        return fitted.Width <= RoomAt(fittedSize).X && fitted.Lines.Count <= LinesThatFit;
    }

    private int LinesThatFit => 1 + (int)Math.Max(0, (RoomAt(fittedSize).Y - Font.LineHeight) / LinePitch);
}
