namespace Undermaw;

/// <summary>Builds the look-up tables of the registries.</summary>
internal static class Records
{
    /// <summary>Id 0 is what a record has when its author forgot one, and is refused.</summary>
    public static Dictionary<int, T> ById<T>(IEnumerable<T> records, Func<T, int> idOf)
        where T : Asset
    {
        var table = new Dictionary<int, T>();
        foreach (var record in records)
        {
            if (idOf(record) == 0 || !table.TryAdd(idOf(record), record))
                Log.Warning($"{record} is left out: its id {idOf(record)} is invalid or taken.");
        }
        return table;
    }

    /// <summary>The first record with a key wins, and one without a key is left out.</summary>
    public static Dictionary<TKey, T> Index<TKey, T>(IEnumerable<T> records, Func<T, TKey?> keyOf)
        where TKey : notnull
    {
        var table = new Dictionary<TKey, T>();
        foreach (var record in records)
        {
            if (keyOf(record) is { } key)
                table.TryAdd(key, record);
        }
        return table;
    }
}
