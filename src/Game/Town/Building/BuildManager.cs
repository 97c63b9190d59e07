namespace Undermaw;

/// <summary>The registry of buildings.</summary>
public sealed class BuildManager
{
    private static readonly PerGame<BuildManager> instance = new(() => new BuildManager());

    private Dictionary<int, BuildData> data = [];

    public static BuildManager Instance => instance.Value;

    /// <summary>Whether any building stands in the open slot.</summary>
    public bool IsAnyBuilt => data.Keys.Any(Builder.IsBuilt);

    public void Initialize()
    {
        data = [];
        foreach (var building in Resources.LoadAll<BuildData>("Builds"))
            data[building.id] = building;
    }

    /// <summary>
    /// Makes available what the standing buildings bring, as their sites do in town: a run that is resumed in the
    /// dungeon must still find the items that its chests and shops were holding.
    /// </summary>
    public void UnlockStandingItems()
    {
        foreach (var building in data.Values.Where(building => Builder.IsBuilt(building.id)))
            building.UnlockItems();
    }

    public BuildData? GetData(int id) => data.GetValueOrDefault(id);

    public BuildData[] GetAllData() => [.. data.Values];
}
