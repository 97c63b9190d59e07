/*
 * Finds an installed font file by name and renders single characters from it as glyphs measured in
 * font pixels. Find keeps one result per name and calls Open for a new one, which looks up the
 * path, picks the face and hands the bytes to the font library. Render returns null for a
 * character that the face lacks, so that the caller can try another font.
 */
using System.Collections.Concurrent;
using System.Text;
using static StbTrueTypeSharp.StbTrueType;

namespace Undermaw.Engine;

/// <summary>An outline font installed on this computer, for the scripts that the pixel font lacks.</summary>
internal sealed unsafe class SystemFont
{
    /// <summary>The side of an ideograph's square, in font pixels.</summary>
    private const int EmSize = 12;

    /// <summary>Lifts thin strokes, which would otherwise look grey beside the pixel font.</summary>
    private const float CoverageGain = 1.35f;

    private static readonly Lazy<Dictionary<string, string>> InstalledFiles = new(ListInstalledFiles);
    /// <summary>
    /// Failures are kept as null too, so a name that could not be opened is not tried again.
    /// </summary>
    private static readonly ConcurrentDictionary<string, SystemFont?> Opened = new();

    private readonly stbtt_fontinfo face;

    private SystemFont(stbtt_fontinfo face) => this.face = face;

    /// <param name="name">A file name, with "#2" after it for the third face of a collection.</param>
    /// <returns>Null when the font is not installed or cannot be read.</returns>
    public static SystemFont? Find(string name) => Opened.GetOrAdd(name, Open);

    public Glyph? Render(Rune character, int density)
    {
        // Index 0 is the font's missing-character glyph.
        var index = stbtt_FindGlyphIndex(face, character.Value);
        if (index == 0)
            return null;

        var scale = stbtt_ScaleForMappingEmToPixels(face, EmSize * density);
        int advance,
            bearing,
            left,
            top,
            right,
            bottom;
        stbtt_GetGlyphHMetrics(face, index, &advance, &bearing);
        // The box is in picture pixels with y counted down from the baseline: a bottom of 4 at
        // density 2 becomes a corner at -2. The advance is still in font units, so it needs the
        // scale as well.
        stbtt_GetGlyphBitmapBox(face, index, scale, scale, &left, &top, &right, &bottom);
        // An empty box, as for a wide space, gives a glyph that only moves the pen.
        var picture = right > left && bottom > top ? Rasterise(index, scale, right - left, bottom - top) : null;
        return new Glyph(
            picture,
            new Vector2(left, -bottom) / density,
            MathF.Round(advance * scale / density),
            density
        );
    }

    private Bitmap Rasterise(int index, float scale, int width, int height)
    {
        var coverage = new byte[width * height];
        fixed (byte* output = coverage)
            stbtt_MakeGlyphBitmap(face, output, width, height, width, scale, scale, index);

        var picture = new Bitmap(width, height);
        // Coverage of 100 becomes 135; from 189 up it is capped at 255, to fit the byte.
        for (var i = 0; i < coverage.Length; i++)
            picture.Pixels[i] = Glyph.Ink((byte)Math.Min(byte.MaxValue, coverage[i] * CoverageGain));
        return picture;
    }

    private static SystemFont? Open(string name)
    {
        var parts = name.Split('#');
        if (!InstalledFiles.Value.TryGetValue(parts[0], out var path))
            return null;
        try
        {
            var bytes = File.ReadAllBytes(path);
            // No number, or one that does not parse, means face 0.
            var offset = OffsetOfFace(
                bytes,
                parts is [_, var number] && int.TryParse(number, out var index) ? index : 0
            );
            return offset >= 0 && CreateFont(bytes, offset) is { } face ? new SystemFont(face) : null;
        }
        catch (Exception fault) // The font library throws plain exceptions for tables that it does not support.
        {
            Log.Warning($"The font {path} cannot be used: {fault.Message}");
            return null;
        }
    }

    private static int OffsetOfFace(byte[] file, int index)
    {
        // The library gets a bare pointer without a length, so a file shorter than this is
        // answered with -1, which Open treats like a missing face.
        const int HeaderLength = 16;
        fixed (byte* data = file)
            return file.Length < HeaderLength ? -1 : stbtt_GetFontOffsetForIndex(data, index);
    }

    private static Dictionary<string, string> ListInstalledFiles()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string[] folders =
        [
            Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
            Path.Combine(home, ".local/share/fonts"),
            "/usr/share/fonts",
            "/usr/local/share/fonts",
            "/System/Library/Fonts",
            "/Library/Fonts",
        ];
        var everywhere = new EnumerationOptions { RecurseSubdirectories = true, MaxRecursionDepth = 4 };
        var files = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // The earliest folder wins when two hold the same file name. Names are normalised because
        // some file systems store accents decomposed.
        foreach (var path in folders.Where(Directory.Exists).SelectMany(f => Directory.GetFiles(f, "*", everywhere)))
            files.TryAdd(Path.GetFileName(path).Normalize(), path);
        return files;
    }
}
