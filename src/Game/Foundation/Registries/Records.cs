namespace Undermaw;

/// <summary>Builds the look-up tables of the registries.</summary>
internal static class Records
{
    /// <summary>Id 0 is what a record has when its author forgot one, and is refused.</summary>
    /// <param name="registry">Begins the warning about a record that is left out.</param>
    /// <param name="invalidId">Ends the warning about a record with id 0.</param>
    public static Dictionary<int, T> ById<T>(
        IEnumerable<T> records,
        Func<T, int> idOf,
        string registry,
        string invalidId
    )
        where T : Asset
    {
        var table = new Dictionary<int, T>();
        foreach (var record in records)
        {
            if (idOf(record) == 0)
                Log.Warning($"{registry}{record}{invalidId}");
            else
                Register(table, idOf(record), record, registry);
        }
        return table;
    }

    /// <summary>Adds a record, or warns that an earlier one has its id.</summary>
    public static void Register<TKey, T>(Dictionary<TKey, T> table, TKey id, T record, string registry)
        where TKey : notnull
    {
        if (!table.TryAdd(id, record))
            Log.Warning($"{registry}{record} : its id is taken, and it is skipped");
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
