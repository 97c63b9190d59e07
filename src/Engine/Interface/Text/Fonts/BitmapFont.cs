using System.Globalization;

namespace Undermaw.Engine;

/// <summary>
/// A bitmap font bundled with the game for the scripts that the pixel font does not draw, read from a ".cells" file:
/// one character a line, described at the top of each file. A character's picture is made the first time it is drawn,
/// so that thousands of ideographs cost nothing at start-up.
/// </summary>
public sealed class BitmapFont : Asset
{
    private readonly string text;
    private readonly string name;
    private readonly Lazy<Dictionary<int, (int Start, int Length)>> lineOf;
    private readonly Dictionary<int, Glyph?> made = [];

    private BitmapFont(string name, string text)
    {
        this.name = name;
        this.text = text;
        lineOf = new(Index);
    }

    /// <summary>How many characters the font has.</summary>
    public int Count => lineOf.Value.Count;

    public bool Has(int character) => lineOf.Value.ContainsKey(character);

    internal Glyph? Find(int character)
    {
        if (!lineOf.Value.TryGetValue(character, out var line))
            return null;
        lock (made)
        {
            if (!made.TryGetValue(character, out var glyph))
                made[character] = glyph = Read(text.Substring(line.Start, line.Length).Trim());
            return glyph;
        }
    }

    /// <summary>Only reads the file: where each character's line is, is found when the first is wanted.</summary>
    internal static BitmapFont Parse(ContentFile file) => new(file.Name, file.ReadText());

    private Dictionary<int, (int Start, int Length)> Index()
    {
        var lines = new Dictionary<int, (int, int)>();
        for (var start = 0; start < text.Length; )
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
                end = text.Length;
            var line = text.AsSpan(start, end - start);
            if (
                !line.StartsWith("//")
                && line.IndexOf(' ') is > 0 and var space
                && int.TryParse(line[..space], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var code)
            )
                lines[code] = (start, end - start);
            start = end + 1;
        }
        if (lines.Count == 0)
            Log.Warning($"{name} describes no character.");
        return lines;
    }

    private Glyph? Read(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        try
        {
            var numbers = words.Skip(1).Take(5).Select(word => int.Parse(word, CultureInfo.InvariantCulture)).ToArray();
            if (numbers is [var blank])
                return Glyph.Blank(blank);
            if (numbers is not [var advance, var left, var bottom, var width, var height] || words.Length != 7)
                throw new FormatException("expected a code, an advance, a corner, a size and the rows");
            var digits = (width + 3) / 4;
            var rows = words[6];
            if (rows.Length != digits * height)
                throw new FormatException($"expected {height} rows of {digits} hex digits");
            var picture = new Bitmap(width, height);
            for (var y = 0; y < height; y++)
            {
                var row = ulong.Parse(
                    rows.AsSpan(y * digits, digits),
                    NumberStyles.HexNumber,
                    CultureInfo.InvariantCulture
                );
                for (var x = 0; x < width; x++)
                {
                    if ((row >> (digits * 4 - 1 - x) & 1) != 0)
                        picture[x, y] = Glyph.Ink();
                }
            }
            return new Glyph(picture, new Vector2(left, bottom), advance, isDense: true);
        }
        catch (FormatException fault)
        {
            Log.Warning($"{name}: the character {words[0]} cannot be read: {fault.Message}");
            return null;
        }
    }
}

/// <summary>Loads ".cells" files.</summary>
internal sealed class BitmapFontLoader : AssetLoader
{
    public override bool Handles(ContentFile file) => file.Extension == ".cells";

    public override object? Load(ContentFile file, string entry) => entry.Length == 0 ? BitmapFont.Parse(file) : null;
}
