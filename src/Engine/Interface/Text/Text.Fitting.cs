namespace Undermaw.Engine;

public sealed partial class Text
{
    private const float SmallestSize = 0.75f;
    private const float ShrinkStep = 0.5f;

    private readonly TextLayout fitted = new();
    private (string, TextStyle, Vector2, float, float, TextOverflow)? fittedFor;
    private float fittedSize;
    private bool isCutShort;

    /// <summary>Whether the text is too long for its rectangle even at its smallest, and so shows cut short.</summary>
    public bool IsCutShort => overflow != TextOverflow.Spill && Shown.Layout == fitted && isCutShort;

    /// <summary>The layout that is drawn and its size, once <see cref="overflow"/> has had its say.</summary>
    internal (TextLayout Layout, float Size) Shown
    {
        get
        {
            if (overflow == TextOverflow.Spill)
                return (Wrapped, size);

            var request = (text, StyleAt(size, bold), UiRect.Area.Size, size, lineSpacing, overflow);
            if (fittedFor != request)
            {
                fittedFor = request;
                Fit();
            }
            return (fitted, fittedSize);
        }
    }

    private void Fit()
    {
        fittedSize = size;
        isCutShort = false;
        var isBold = bold;
        while (!FitsWhen(isBold))
        {
            if (overflow != TextOverflow.Shrink || fittedSize <= SmallestSize)
            {
                fitted.Truncate(RoomAt(fittedSize).X, LinesThatFit, StyleAt(fittedSize, isBold));
                isCutShort = true;
                return;
            }
            if (isBold && fittedSize <= 1)
                isBold = false;
            else
                fittedSize = Math.Max(SmallestSize, fittedSize - ShrinkStep);
        }
    }

    private bool FitsWhen(bool isBold)
    {
        fitted.Arrange(text, StyleAt(fittedSize, isBold));
        return fitted.Width <= RoomAt(fittedSize).X && fitted.Lines.Count <= LinesThatFit;
    }

    private int LinesThatFit => 1 + (int)Math.Max(0, (RoomAt(fittedSize).Y - Font.LineHeight) / LinePitch);
}
