namespace Undermaw.Engine;

/// <summary>
/// Makes one kind of asset from its files. Subclasses are discovered. A file that none of them handles is a record
/// or a template when it is YAML, and otherwise plain text.
/// </summary>
public abstract class AssetLoader
{
    /// <summary>Whether what it makes never changes and holds no template or record, so that games can share it.</summary>
    public virtual bool IsShared => true;

    /// <summary>
    /// Whether the warm-up makes its shared assets ahead of need, on spare cores: for assets whose making would lengthen
    /// the first build of a scene, such as a floor's rooms.
    /// </summary>
    public virtual bool IsMadeAhead => false;

    public abstract bool Handles(ContentFile file);

    /// <summary>The names of the assets in a family file, or just "" when the file is one asset.</summary>
    public virtual IEnumerable<string> Entries(ContentFile file) => [""];

    /// <summary>Makes an asset, reporting faults at its nodes. Null when the file has no such entry.</summary>
    /// <param name="entry">What follows the file's path in the resource path, in any case; "" for the file itself.</param>
    public abstract object? Load(ContentFile file, string entry);

    /// <summary>A loaded asset as the type asked for (an animation as its first picture, say), or null.</summary>
    public virtual object? Convert(object asset, Type wanted) => wanted.IsInstanceOfType(asset) ? asset : null;
}
