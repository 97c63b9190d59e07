/*
 * Connects sprite loading to the gallery: the Gallery type decides which files qualify, and the
 * current library's gallery lists and finds their entries.
 */
namespace Undermaw.Engine;

/// <summary>Serves the YAML files under Art/ as sprites.</summary>
internal sealed class PictureLoader : SpriteLoader
{
    public override bool Handles(ContentFile file) => Gallery.Holds(file);

    public override IEnumerable<string> Entries(ContentFile file) => Resources.Library.Gallery.Entries(file);

    public override object? Load(ContentFile file, string entry) => Resources.Library.Gallery.Find(file, entry);
}
