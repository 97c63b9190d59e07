namespace Undermaw.Engine;

/// <summary>One layer, usable both as an object's layer number and as a mask of just itself.</summary>
public readonly record struct NamedLayer(int Index)
{
    public static implicit operator int(NamedLayer layer) => layer.Index;

    public static implicit operator LayerMask(NamedLayer layer) => new(1 << layer.Index);

    public static LayerMask operator |(NamedLayer a, NamedLayer b) => (LayerMask)a | (LayerMask)b;
}
