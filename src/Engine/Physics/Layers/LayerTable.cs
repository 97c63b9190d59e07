/*
 * Turns the layer settings into numbers and bit masks that Layers then answers from. The
 * constructor works in two passes, declaring names and then joining layers, because a list may
 * name a layer declared further down. Find gives a name's number, which indexes the masks of met
 * layers.
 */
namespace Undermaw.Engine;

/// <summary>What the layer settings file declares.</summary>
internal sealed class LayerTable : Asset
{
    private const string DefaultName = "Default";

    private readonly Dictionary<string, int> indices = new() { [DefaultName] = 0 };
    private readonly LayerMask[] met = new LayerMask[Layers.Capacity];
    private readonly HashSet<string> tags = [];

    /// <summary>
    /// Default is already numbered 0, so listing it changes nothing: Default, Foe, Wall become 0,
    /// 1, 2.
    /// </summary>
    public LayerTable(ContentNode root)
    {
        root.AllowOnly("layers", "oneWay", "tags");
        var layers = root["layers"]?.Entries.ToList() ?? [];
        foreach (var (name, node) in layers)
            Declare(name, node);
        foreach (var (name, others) in layers)
        {
            if (Find(name) is { } layer)
                Join(layer, Read(others));
        }
        OneWay = Read(root["oneWay"]);
        tags.UnionWith(root["tags"]?.Items.Select(tag => tag.Text) ?? []);
    }

    /// <summary>For content that declares nothing: one layer, which meets itself.</summary>
    public static LayerTable Bare { get; } = new(ContentNode.Parse("layers: {Default: [Default]}"));

    public LayerMask OneWay { get; }

    public NamedLayer? Find(string name) => indices.TryGetValue(name, out var index) ? new NamedLayer(index) : null;

    public LayerMask MetBy(int layer) => met[layer];

    public bool HasTag(string tag) => tags.Contains(tag);

    private void Declare(string name, ContentNode node)
    {
        if (indices.Count < Layers.Capacity)
            indices.TryAdd(name, indices.Count);
        else
            node.Fault($"there can be no more than {Layers.Capacity} layers");
    }

    /// <summary>
    /// Meeting is mutual, so one side's list is enough: if layer 1 lists layer 2, met[1] gains bit
    /// 2 (value 4) and met[2] gains bit 1 (value 2).
    /// </summary>
    private void Join(NamedLayer layer, LayerMask others)
    {
        met[layer] |= others;
        for (var other = 0; other < Layers.Capacity; other++)
        {
            if (others.Contains(other))
                met[other] |= layer;
        }
    }

    /// <summary>
    /// A lone name is read as a list of one, and a missing node gives the empty mask.
    /// </summary>
    private LayerMask Read(ContentNode? names)
    {
        var mask = LayerMask.None;
        foreach (var name in names is { IsScalar: true, IsBlank: false } ? [names] : names?.Items ?? [])
        {
            if (Find(name.Text) is { } layer)
                mask |= layer;
            else
                name.Fault($"unknown layer '{name.Text}'");
        }
        return mask;
    }
}
