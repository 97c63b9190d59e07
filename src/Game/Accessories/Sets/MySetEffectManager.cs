/*
 * Registers the sets found in the resources by id and answers which of them hold an item, which
 * parts are lacking and which an outfit completes. Until Initialize has run, those queries find
 * nothing; running it again rebuilds the registry for the current save slot. Completed sets are
 * kept both in fullUnlockedSetIDs and under UnlockKey in the slot, and FullUnlockSet has to write
 * both so that they agree after a reload.
 */
namespace Undermaw;

/// <summary>The registry of item sets, which also knows those that this slot has ever completed.</summary>
public sealed class MySetEffectManager
{
    public const int EitherWeaponSet = -1;

    private const int FewestParts = 2;

    private static readonly PerGame<MySetEffectManager> instance = new(() => new());

    private readonly OrderedDictionary<int, MySetEffectData> setEffects = [];
    private readonly HashSet<int> fullUnlockedSetIDs = [];

    public static MySetEffectManager Instance => instance.Value;

    private static SaveData Slot => SaveManager.GetCurrent();

    public static string UnlockKey(int id) => $"Unlocked_Set_{id}";

    public void Initialize()
    {
        setEffects.Clear();
        fullUnlockedSetIDs.Clear();
        foreach (var set in Resources.LoadAll<MySetEffectData>("SetEffects").Where(set => !set.inactivated))
        {
            // The order of this chain matters: a set with too few parts never takes an id, the
            // first set loaded keeps a contested id, and only a registered set is looked up in the
            // save.
            if (set.ItemCount < FewestParts)
                Log.Error($"{set} : a set needs at least two parts");
            else if (!setEffects.TryAdd(set.id, set))
                Log.Error($"{set} : its id is taken");
            else if (Slot.GetValue(UnlockKey(set.id), false))
                fullUnlockedSetIDs.Add(set.id);
        }
        CheckCollection();
    }

    public MySetEffectData[] GetAll() => [.. setEffects.Values];

    public List<MySetEffectData> GetContainedSet(int itemID) =>
        [.. setEffects.Values.Where(set => set.Contains(itemID))];

    /// <summary>
    /// What each set begun by the owned items still lacks, leaving out sets of which some part can no longer be found.
    /// </summary>
    public List<List<MyItemData>> GetMissingParts(IReadOnlyCollection<int> ownedItemIds) =>
        [
            .. ownedItemIds
                .SelectMany(GetContainedSet)
                .Distinct()
                .Where(set => set.AllItems.TrueForAll(MyItemManager.Instance.CheckAvailableItem))
                .Select(set => set.AllItems.FindAll(part => !ownedItemIds.Contains(part.id)))
                .Where(missing => missing.Count > 0),
        ];

    public bool IsFullyUnlockedSet(MySetEffectData set) => fullUnlockedSetIDs.Contains(set.id);

    public void FullUnlockSet(MySetEffectData set)
    {
        // Add returns false for a known id, so the save is written and the achievement checked
        // only when a set is new to this slot.
        if (!fullUnlockedSetIDs.Add(set.id))
            return;
        Slot[UnlockKey(set.id)] = true;
        SaveManager.Save();
        CheckCollection();
    }

    /// <summary>The sets that an outfit completes. A set's two weapons must be in the same weapon set.</summary>
    public MySetEffectData[] MatchAll(
        MyWeaponData?[] mainWeapon,
        MyWeaponData?[] offWeapon,
        MyAccessoryData?[] accessories,
        int weaponIdx
    )
    {
        // Both weapons are tested at the same index: a main weapon in set 0 and an off weapon in
        // set 1 do not complete a set that names both. For EitherWeaponSet, offWeapon must be at
        // least as long as mainWeapon.
        var weaponSets = weaponIdx == EitherWeaponSet ? Enumerable.Range(0, mainWeapon.Length) : [weaponIdx];
        return
        [
            .. setEffects.Values.Where(set =>
                weaponSets.Any(i => Satisfies(mainWeapon[i], set.mainWeapon) && Satisfies(offWeapon[i], set.offWeapon))
                && set.accessories.All(part => part == null || accessories.Contains(part))
            ),
        ];
    }

    /// <summary>
    /// A null wish accepts anything, even an empty hand.
    /// </summary>
    private static bool Satisfies(MyWeaponData? held, MyWeaponData? wanted) => wanted == null || wanted == held;

    private static void CheckCollection()
    {
        if (AchievementManager.Exists)
            AchievementManager.Instance.Checked_INCARNATION_OF_GREED();
    }
}
