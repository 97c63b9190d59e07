namespace Undermaw.Engine;

/// <summary>A map, list or scalar of a YAML file, which knows where it was written. Immutable.</summary>
public sealed record ContentNode(string File, int Line, string Field)
{
    private readonly OrderedDictionary<string, ContentNode>? entries;
    private readonly IReadOnlyList<ContentNode>? items;

    private static readonly OrderedDictionary<string, ContentNode> NoEntries = [];

    /// <summary>A scalar's text; empty for a map or a list.</summary>
    public string Text { get; init; } = "";

    /// <summary>A list's items; none for a map or a scalar.</summary>
    public IReadOnlyList<ContentNode> Items
    {
        get => items ?? [];
        init => items = value;
    }

    /// <summary>A map's entries in the order written; none for a list or a scalar.</summary>
    public IReadOnlyDictionary<string, ContentNode> Entries
    {
        get => entries ?? NoEntries;
        init => entries = new(value);
    }

    /// <summary>A map's entries, made for this node alone: unlike <see cref="Entries"/>, they are not copied.</summary>
    internal OrderedDictionary<string, ContentNode> OwnEntries
    {
        init => entries = value;
    }

    public bool IsMap => entries is not null;
    public bool IsList => items is not null;
    public bool IsScalar => !IsMap && !IsList;

    /// <summary>Nothing stands after the key.</summary>
    public bool IsBlank => IsWord("");

    public bool IsNull => IsWord("null") || IsWord("~");

    internal bool IsQuoted { get; init; }

    /// <summary>Tagged <c>!replace</c>: stands in place of an inherited map instead of merging with it.</summary>
    internal bool Replaces { get; init; }

    /// <summary>For "/A/B": how many levels above its object lies the root of the template that wrote it.</summary>
    internal int? RootDistance { get; init; }

    public ContentNode? this[string key] => entries?.GetValueOrDefault(key);

    /// <summary>Reads YAML text. Faults are reported, and leave an empty map.</summary>
    public static ContentNode Parse(string yaml, string file = "(text)") =>
        YamlReader.Read(yaml, file, ContentFaults.Report);

    /// <summary>Binds this node to any type. Faults are reported, and leave the type's default.</summary>
    public T? As<T>() => new ContentBinder().Read<T>(this);

    /// <summary>Binds the entry <paramref name="key"/>, or gives the fallback when it is absent or faulty.</summary>
    public T Get<T>(string key, T fallback) =>
        this[key] is { } node && new ContentBinder().TryRead(node, typeof(T), out var value) ? (T)value! : fallback;

    /// <summary>Reports a fault at this node's file, line and field.</summary>
    public void Fault(string message) => ContentFaults.Report(new ContentFault(File, Line, Field, message));

    /// <summary>Reports every key of this map that is not among those given.</summary>
    public void AllowOnly(params string[] keys)
    {
        foreach (var (key, value) in Entries)
        {
            if (!keys.Contains(key))
                value.Fault($"unknown key '{key}'; expected one of {string.Join(", ", keys)}");
        }
    }

    public ContentNode Without(params string[] keys) =>
        keys.Any(Entries.ContainsKey) ? WithEntries(Entries.Where(entry => !keys.Contains(entry.Key))) : this;

    public bool Equals(ContentNode? other) => ReferenceEquals(this, other);

    public override int GetHashCode() => HashCode.Combine(File, Line, Field);

    public override string ToString() =>
        IsMap ? "a map"
        : IsList ? $"a list of {Items.Count}"
        : IsBlank ? "nothing (a value that starts with # needs quotes)"
        : $"'{Text}'";

    internal bool IsWord(string word) => IsScalar && !IsQuoted && Text == word;

    internal ContentNode WithEntries(IEnumerable<KeyValuePair<string, ContentNode>> replacement)
    {
        // Nodes are remade by the thousand as templates inherit, so the map is made at its size, and only once.
        var own = new OrderedDictionary<string, ContentNode>(
            replacement.TryGetNonEnumeratedCount(out var count) ? count : 0
        );
        foreach (var (key, value) in replacement)
            own.Add(key, value);
        return this with { OwnEntries = own };
    }
}
