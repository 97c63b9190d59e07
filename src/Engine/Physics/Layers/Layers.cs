namespace Undermaw.Engine;

/// <summary>The layers and tags that content declares, and which layers meet. Layer 0 is "Default".</summary>
public static class Layers
{
    public const int Capacity = 32;
    public const string Path = "Settings/Layers";

    private static readonly PerGame<LayerTable> Table = new(() => Resources.Find<LayerTable>(Path) ?? LayerTable.Bare);

    /// <summary>The layers whose solid colliders stop a rigid body only from above.</summary>
    public static LayerMask OneWay => Table.Value.OneWay;

    /// <exception cref="ArgumentException">No such layer is declared.</exception>
    public static NamedLayer Named(string name) =>
        Table.Value.Find(name) ?? throw new ArgumentException($"no layer '{name}' is declared in {Path}");

    /// <inheritdoc cref="Named"/>
    public static LayerMask Mask(params ReadOnlySpan<string> names)
    {
        var mask = LayerMask.None;
        foreach (var name in names)
            mask |= Named(name);
        return mask;
    }

    /// <summary>The layers that a collider on this one makes contacts with. Queries ignore this.</summary>
    public static LayerMask MetBy(int layer) => Table.Value.MetBy(layer);

    /// <summary>The game's own table, for a loop that asks it of many layers: finding it costs more than asking it.</summary>
    internal static LayerTable Current => Table.Value;

    public static bool IsTag(string tag) => tag == SceneObject.NoTag || Table.Value.HasTag(tag);
}
