namespace Undermaw;

/// <summary>What a room's objects remember, by key. Saved as "key=value;" for each entry, oldest first.</summary>
internal sealed class RoomStore<T>(T absent)
    where T : IParsable<T>
{
    private readonly OrderedDictionary<string, T> entries = [];

    public T this[string key]
    {
        get => entries.GetValueOrDefault(key, absent);
        set => entries[key] = value;
    }

    public int CountOf(T value) => entries.Values.Count(other => value.Equals(other));

    /// <summary>Skips what a damaged save may hold: malformed pieces, unreadable values and repeated keys.</summary>
    public void Load(string text)
    {
        foreach (var piece in text.Split(';', StringSplitOptions.TrimEntries))
        {
            if (piece.Split('=') is [var key, var written] && T.TryParse(written, null, out var value))
                entries.TryAdd(key, value);
        }
    }

    public string Save() => string.Concat(entries.Select(entry => $"{entry.Key}={entry.Value};"));
}
