namespace Undermaw.Engine;

/// <summary>A set of layers. Content writes it as a layer's name or a list of names.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask None => default;
    public static LayerMask All => new(~0);

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;

    public LayerMask Without(LayerMask other) => new(Bits & ~other.Bits);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);
}
