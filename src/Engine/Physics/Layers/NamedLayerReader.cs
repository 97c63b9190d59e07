namespace Undermaw.Engine;

/// <summary>Reads a layer from its name.</summary>
internal sealed class NamedLayerReader : ValueReader<NamedLayer>
{
    public override NamedLayer Read(ContentNode node, ContentBinder binder) => Layers.Named(node.Text);
}
