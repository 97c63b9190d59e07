/*
 * Claims the file at Layers.Path, whatever its letter case, and builds one LayerTable from its
 * root node.
 */
namespace Undermaw.Engine;

/// <summary>Loads the layer settings file.</summary>
internal sealed class LayerTableLoader : AssetLoader
{
    public override bool Handles(ContentFile file) => file.Path.Equals(Layers.Path, StringComparison.OrdinalIgnoreCase);

    public override object? Load(ContentFile file, string entry) => entry == "" ? new LayerTable(file.Root) : null;
}
