namespace Undermaw;

/// <summary>A building that can be raised in the town, on the site that has its id.</summary>
public sealed class BuildData : Asset
{
    public const int TempleId = 6;

    /// <summary>The old manor, its steward's; the witch comes back up once it stands.</summary>
    public const int ManorId = 11;

    /// <summary>The hall of trials, the proctor's.</summary>
    public const int TrialHallId = 12;

    public const int SoulHouseId = 14;
    public const int WorkshopId = 15;

    public int id;

    [TextKey]
    public string aName = "";

    [TextKey]
    public string description = "";

    [TextKey]
    public string subDescription = "";
    public Sprite? npcIcon;
    public Sprite? icon;
    public int buildCost;
    public BuildObject? buildingPrefab;

    /// <summary>Available for as long as the building stands.</summary>
    public MyItemData[] functionalUnlockItem = [];

    /// <summary>Makes its items available for this game, without marking them unlocked in the slot.</summary>
    public void UnlockItems()
    {
        foreach (var item in functionalUnlockItem.Where(item => !item.disable))
            MyItemManager.Instance.Unlock(item.id, save: false);
    }
}
