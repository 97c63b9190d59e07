/*
 * Claims files by their extension and parses them whole; asking for an entry inside one gives
 * null.
 */
namespace Undermaw.Engine;

/// <summary>Loads ".glyphs" files.</summary>
internal sealed class GlyphSheetLoader : AssetLoader
{
    public override bool Handles(ContentFile file) => file.Extension == ".glyphs";

    public override object? Load(ContentFile file, string entry) => entry.Length == 0 ? GlyphSheet.Parse(file) : null;
}
