namespace Undermaw.Engine;

/// <summary>Reads [x, y, z], or [x, y] with a z of 0.</summary>
internal sealed class Vector3Reader : ValueReader<Vector3>
{
    public override Vector3 Read(ContentNode node, ContentBinder binder) =>
        node.Items switch
        {
            [_, _] => new Vector3(binder.Read<Vector2>(node), 0),
            [var x, var y, var z] => new Vector3(binder.Read<float>(x), binder.Read<float>(y), binder.Read<float>(z)),
            _ => throw new FormatException($"expected [x, y] or [x, y, z], found {node}"),
        };
}
