namespace Undermaw.Engine;

/// <summary>Shows a text in its rectangle. Set any field at any time: the text is laid out again only after a change.</summary>
public sealed partial class Text : Graphic, ILayoutElement
{
    /// <summary>At size 1 a font pixel is a pixel of the 640 x 360 grid, which is half an interface unit.</summary>
    private const float UnitsPerFontPixel = 0.5f;

    /// <summary>Keeps a text from wrapping in a rectangle that is its own preferred width but for rounding.</summary>
    private const float Slack = 0.01f;

    private const float GridHeight = 360;

    public string text = "";

    /// <summary>Null for <see cref="Font.Default"/>.</summary>
    public Font? font;

    /// <summary>1 for body text (7 units a line), 2 for titles. Whole numbers are the crispest.</summary>
    public float size = 1;

    public bool bold;
    public TextAlignment alignment = TextAlignment.Center;
    public bool wrap = true;
    public TextOverflow overflow;
    public float lineSpacing = 1;

    /// <summary>Whether &lt;color=#rrggbb[aa]&gt; and &lt;color=name&gt; tags are obeyed.</summary>
    public bool richText = true;

    /// <summary>The colour of a rim around the letters; clear for none.</summary>
    public Color outline = Color.Clear;

    /// <summary>The colour of a shadow under the letters; clear for none.</summary>
    public Color shadow = Color.Clear;

    /// <summary>For typing a text out: how many characters show, tags not counted; negative for all. Lines do not shift.</summary>
    public int visibleCharacters = -1;

    private readonly TextLayout unwrapped = new();
    private readonly TextLayout wrapped = new();

    public Text() => blocksPointer = false;

    /// <summary>The number of characters, tags not counted.</summary>
    public int CharacterCount => Unwrapped.Letters.Count;

    public int LineCount => Wrapped.Lines.Count;

    /// <summary>The width that the text needs in order not to wrap.</summary>
    public float PreferredWidth => Unwrapped.Width * size * UnitsPerFontPixel;

    /// <summary>The height that the text needs at its present width.</summary>
    public float PreferredHeight => HeightOf(LineCount) * size * UnitsPerFontPixel;

    private TextLayout Unwrapped =>
        unwrapped.Arrange(text, StyleAt(size, bold) with { Width = float.PositiveInfinity });
    private TextLayout Wrapped => wrap ? wrapped.Arrange(text, StyleAt(size, bold)) : Unwrapped;

    /// <summary>From one baseline to the next, in font pixels.</summary>
    private float LinePitch => Math.Max(1, MathF.Round(Font.LineHeight * lineSpacing));

    /// <summary>The world is drawn on the grid itself, and the screen's interface at the window's resolution.</summary>
    private float DrawnPixelsPerGridPixel
    {
        get
        {
            var canvas = SceneObject.GetInParent<Canvas>();
            return canvas != null && canvas.IsOnScreen ? Screen.Height / GridHeight : 1;
        }
    }

    private float HeightOf(int lineCount) => Font.LineHeight + (lineCount - 1) * LinePitch;

    /// <summary>The rectangle's size in font pixels.</summary>
    private Vector2 RoomAt(float atSize) => UiRect.Area.Size / (atSize * UnitsPerFontPixel) + new Vector2(Slack);

    private TextStyle StyleAt(float atSize, bool isBold)
    {
        var density = Math.Max(1, (int)MathF.Round(DrawnPixelsPerGridPixel * atSize));
        var width = wrap ? RoomAt(atSize).X : float.PositiveInfinity;
        return new TextStyle(font ?? Font.Default, width, isBold, richText, density);
    }
}
