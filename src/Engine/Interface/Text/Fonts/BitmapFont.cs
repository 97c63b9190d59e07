using System.Globalization;

namespace Undermaw.Engine;

/// <summary>
/// A bitmap font bundled with the game for the scripts that the pixel font does not draw, read from a ".cells" file:
/// one character a line, described at the top of each file. A character's picture is made the first time it is drawn,
/// so that thousands of ideographs cost nothing at start-up.
/// </summary>
public sealed class BitmapFont : Asset
{
    private readonly string[] lines;
    private readonly Dictionary<int, int> lineOf = [];
    private readonly Dictionary<int, Glyph?> made = [];
    private readonly string name;

    private BitmapFont(string name, string[] lines)
    {
        this.name = name;
        this.lines = lines;
        for (var index = 0; index < lines.Length; index++)
        {
            var line = lines[index];
            if (
                line.Length > 0
                && !line.StartsWith("//", StringComparison.Ordinal)
                && line.IndexOf(' ') is > 0 and var end
            )
            {
                if (
                    int.TryParse(
                        line.AsSpan(0, end),
                        NumberStyles.HexNumber,
                        CultureInfo.InvariantCulture,
                        out var code
                    )
                )
                    lineOf[code] = index;
            }
        }
    }

    /// <summary>How many characters the font has.</summary>
    public int Count => lineOf.Count;

    public bool Has(int character) => lineOf.ContainsKey(character);

    internal Glyph? Find(int character)
    {
        if (!lineOf.TryGetValue(character, out var index))
            return null;
        lock (made)
        {
            if (!made.TryGetValue(character, out var glyph))
                made[character] = glyph = Read(lines[index]);
            return glyph;
        }
    }

    internal static BitmapFont Parse(ContentFile file)
    {
        var font = new BitmapFont(file.Name, file.ReadText().Split('\n', StringSplitOptions.TrimEntries));
        if (font.Count == 0)
            file.Fault("no character is described");
        return font;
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
            return new Glyph(picture, new Vector2(left, bottom), advance);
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
