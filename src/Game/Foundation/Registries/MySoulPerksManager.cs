/*
 * Keeps two tables by id: the perks that are not disabled, and those of them that the slot marks
 * as bought. Initialize must run before Unlock, which looks a perk up in the first table and adds
 * it to the second.
 */
namespace Undermaw;

/// <summary>Every soul perk, and which of them the open slot has bought.</summary>
public sealed class MySoulPerksManager
{
    private const string UnlockKeyPrefix = "Perk_IsUnlocked_";

    private static readonly PerGame<MySoulPerksManager> instance = new(() => new MySoulPerksManager());

    private Dictionary<int, MyPerkData> perks = [];
    private Dictionary<int, MyPerkData> availablePerks = [];

    public static MySoulPerksManager Instance => instance.Value;

    public bool LoadEnd { get; private set; }

    public int Count => perks.Count;

    public void Initialize()
    {
        perks = Records.Index(Resources.LoadAll<MyPerkData>("Perks").Where(perk => !perk.disable), perk => perk.id);
        // Reads the slot that is current at this moment, so another slot's purchases show only
        // after Initialize runs again.
        availablePerks = perks
            .Where(pair => SaveManager.GetCurrent().GetValue(UnlockKeyPrefix + pair.Key, false))
            .ToDictionary();
        LoadEnd = true;
    }

    public MyPerkData? GetPerk(int id) => perks.GetValueOrDefault(id);

    public MyPerkData? GetPerkAvailable(int id) => availablePerks.GetValueOrDefault(id);

    public MyPerkData[] GetAll() => [.. perks.Values];

    public MyPerkData[] GetAllAvailable() => [.. availablePerks.Values];

    /// <summary>Marks it in the open slot, which the caller then saves.</summary>
    public void Unlock(int id)
    {
        // A disabled perk is not in the table and ends here too. One already bought fails TryAdd,
        // and the slot is left untouched.
        if (GetPerk(id) is not { } perk)
            Log.Warning($"There is no soul perk {id}");
        else if (availablePerks.TryAdd(id, perk))
            SaveManager.GetCurrent()[UnlockKeyPrefix + id] = true;
    }
}
