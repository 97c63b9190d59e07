namespace Undermaw;

/// <summary>Every difficulty, by id.</summary>
public static class HardModeManager
{
    private const int NormalId = 0;

    private static readonly PerGame<SortedDictionary<int, HardModeInstance>> data = new(Load);

    public static void Initialize() => data.Value = Load();

    /// <summary>An unknown id gives the normal difficulty.</summary>
    public static HardModeInstance GetMode(int id) => data.Value.GetValueOrDefault(id) ?? data.Value[NormalId];

    /// <summary>The difficulties that the player can choose, easiest first.</summary>
    public static int[] GetAllVisibleID() =>
        [.. data.Value.Values.Where(mode => mode.type == HardModeData.ActivateType.Enabled).Select(mode => mode.id)];

    private static SortedDictionary<int, HardModeInstance> Load()
    {
        var modes = new SortedDictionary<int, HardModeInstance>();
        foreach (var record in Resources.LoadAll<HardModeData>("HardMode"))
            modes[record.id] = HardModeInstance.From(record);
        return modes;
    }
}
