namespace Undermaw.Engine;

/// <summary>Reads a mask from a layer's name, a list of names, or the word <c>all</c>.</summary>
internal sealed class LayerMaskReader : ValueReader<LayerMask>
{
    public override LayerMask Read(ContentNode node, ContentBinder binder) =>
        node switch
        {
            { IsList: true } => Layers.Mask([.. node.Items.Select(name => name.Text)]),
            { IsScalar: true, Text: "all" } => LayerMask.All,
            { IsScalar: true } => Layers.Named(node.Text),
            _ => throw new FormatException($"expected a layer's name or a list of them, found {node}"),
        };
}
