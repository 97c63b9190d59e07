using System.Text;

namespace Undermaw.Engine;

/// <summary>A pixel font, and the installed fonts that supply the characters it lacks. Measures are font pixels.</summary>
public sealed class Font : Asset
{
    public const int CapHeight = 9;
    public const int Descent = 2;
    public const int LineHeight = 14;

    /// <summary>From the top of a line to its baseline. It leaves a capital nearly centred in the line.</summary>
    public const int Ascent = 11;

    private const string DefaultPath = "Fonts/english";
    private const char Unknown = '\ufffd';

    private static readonly Glyph Space = Glyph.Blank(3);
    private static readonly Glyph Nothing = Glyph.Blank(0);
    private static readonly PerGame<Font> CurrentDefault = new(() => Resources.Find<Font>(DefaultPath) ?? new Font());

    public GlyphSheet? glyphs;

    /// <summary>Bitmap fonts shipped with the game for the scripts that <see cref="glyphs"/> lacks, first first.</summary>
    public List<BitmapFont> bundled = [];

    /// <summary>Installed font files that draw this language's forms of the characters, best first.</summary>
    public List<string> preferredFiles = [];

    /// <summary>Installed font files to try after those. "Name.ttc#2" is the third face of a collection.</summary>
    public List<string> fallbackFiles = [];

    private readonly Dictionary<(Rune Character, int Density), Glyph> rendered = [];

    /// <summary>The font of every <see cref="Text"/> that names none. Set it when the language changes.</summary>
    public static Font Default
    {
        get => CurrentDefault.Value;
        set => CurrentDefault.Value = value;
    }

    /// <param name="density">Screen pixels to a font pixel, at which installed fonts are rendered.</param>
    internal Glyph GlyphOf(Rune character, int density)
    {
        if (character.Value is ' ' or '\t' or '\u00a0')
            return Space;
        if (Rune.IsControl(character) || character.Value == '\u200b')
            return Nothing;
        if (character.IsBmp && glyphs?.Find((char)character.Value) is { } drawn)
            return drawn;
        if (FromBundled(character.Value) is { } shipped)
            return shipped;
        if (!rendered.TryGetValue((character, density), out var glyph))
            rendered[(character, density)] = glyph = Render(character, density);
        return glyph;
    }

    /// <summary>Whether the game's own fonts draw a character, without any font of this computer.</summary>
    public bool Covers(Rune character) =>
        character.Value is ' ' or '\t' or '\u00a0' or '\u200b'
        || Rune.IsControl(character)
        || (character.IsBmp && glyphs?.Find((char)character.Value) is not null)
        || bundled.Any(font => font.Has(character.Value));

    private Glyph? FromBundled(int character)
    {
        foreach (var font in bundled)
        {
            if (font.Find(character) is { } glyph)
                return glyph;
        }
        return null;
    }

    private Glyph Render(Rune character, int density)
    {
        foreach (var file in preferredFiles.Concat(fallbackFiles))
        {
            if (SystemFont.Find(file)?.Render(character, density) is { } glyph)
                return glyph;
        }
        return glyphs?.Find(Unknown) ?? Space;
    }
}
