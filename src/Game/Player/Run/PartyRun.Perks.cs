namespace Undermaw;

public sealed partial class PartyRun
{
    private static readonly string[] SoulPerkKeys =
    [
        "ShowPathToRestaurant",
        "ShopReroll",
        "MiniTeleporter",
        "Surfeit",
        "BossFairy",
        "DesertEvent",
        "Elemental",
    ];

    // The records of the witch's trials and jewels, by their ids among the items.
    private const int AltarTrialId = 9501;
    private const int SoulTrialId = 9502;
    private const int CookieTrialId = 9503;
    private const int PurpleJewelId = 9504;
    private const int GreenJewelId = 9505;
    private const int RedJewelId = 9506;

    public MyItemData? soulCookieCollectorData;
    public MyItemData? soulCollectorData;
    public MyItemData? altarChallengeCheckerData;
    public MyItemData? witchHouseKey_Green;
    public MyItemData? witchHouseKey_Red;
    public MyItemData? witchHouseKey_Purple;

    public Action<bool>? onAltarChallengeCheck;

    public readonly List<Player.PerkData> addedPerkList = [];

    /// <summary>What events, chests and bosses have added to the hero's numbers in this run.</summary>
    public readonly List<Status> addedSavableStatus = [];

    private readonly HashSet<string> soulPerks = [];

    public float addedSavableAtkSpeedBonus { get; private set; }
    public float addedSavableReloadSpeedBonus { get; private set; }

    public bool SoulPerk_ShowPathToRestaurant => soulPerks.Contains("ShowPathToRestaurant");
    public bool SoulPerk_ShopReroll => soulPerks.Contains("ShopReroll");
    public bool SoulPerk_MiniTeleporter => soulPerks.Contains("MiniTeleporter");
    public bool SoulPerk_Surfeit => soulPerks.Contains("Surfeit");
    public bool SoulPerk_BossFairy => soulPerks.Contains("BossFairy");
    public bool SoulPerk_DesertEvent => soulPerks.Contains("DesertEvent");
    public bool SoulPerk_Elemental => soulPerks.Contains("Elemental");

    // Each is set by the accessory of its name while that is worn.
    public bool HasWitchDiamond_Green { get; set; }
    public bool HasWitchDiamond_Red { get; set; }
    public bool HasWitchDiamond_Purple { get; set; }
    public bool HasSoulCookieCollector { get; set; }
    public bool HasSoulCollector { get; set; }
    public bool HasAltarChallengeChecker { get; set; }

    /// <summary>Finds the witch's trials and jewels among the items; a missing one is left out of the errand.</summary>
    private void FindWitchRecords()
    {
        var items = MyItemManager.Instance;
        altarChallengeCheckerData = items.GetItem(AltarTrialId);
        soulCollectorData = items.GetItem(SoulTrialId);
        soulCookieCollectorData = items.GetItem(CookieTrialId);
        witchHouseKey_Purple = items.GetItem(PurpleJewelId);
        witchHouseKey_Green = items.GetItem(GreenJewelId);
        witchHouseKey_Red = items.GetItem(RedJewelId);
    }

    public void AddSavableStatus(Status s)
    {
        if (addedSavableStatus.Contains(s))
            return;
        addedSavableStatus.Add(s);
        Hero._creature.status.Add(s);
    }

    /// <summary>Raises his maximum health for the rest of the run, and leaves the bar as full as it was.</summary>
    public void RaiseMaxHealth(int amount)
    {
        var status = Hero._creature.status;
        var share = MathF.Min(1, MathF.Max(1, status.hp) / MathF.Max(1, status.GetMAXHP()));
        AddSavableStatus(new Status { maxHP = amount });
        status.hp = status.GetMAXHP() * share;
    }

    public void RemoveSavableStatus(Status s)
    {
        if (addedSavableStatus.Remove(s))
            Hero._creature.status.Remove(s);
    }

    public void AddSavableAtkSpeedBonus(float v)
    {
        addedSavableAtkSpeedBonus += v;
        Hero._creature.atkSpeedBonus += v;
    }

    public void RemoveSavableAtkSpeedBonus(float v) => AddSavableAtkSpeedBonus(-v);

    public void AddSavableReloadSpeedBonus(float v)
    {
        addedSavableReloadSpeedBonus += v;
        Hero._creature.reloadSpeedBonus += v;
    }

    public void RemoveSavableReloadSpeedBonus(float v) => AddSavableReloadSpeedBonus(-v);

    /// <summary>Attaches the perk of an item record for the rest of the run.</summary>
    /// <returns>Null for a record without a behaviour.</returns>
    public Player_Accessory? GrantPerk(MyItemData record)
    {
        var template = BehaviourOf(record);
        if (template == null)
            return null;
        var perk = AttachAccessory(template, "[RANDOM_ENCOUNTER_ACCESSORY]");
        AddPerk(new Player.PerkData(record.id, perk.SceneObject));
        return perk;
    }

    /// <summary>Records an attached perk, so that it is saved, outlives the floor and ends with the hero.</summary>
    public void AddPerk(Player.PerkData data)
    {
        if (addedPerkList.Contains(data))
            return;
        addedPerkList.Add(data);
        if (data.perkObject.Parent == null)
            data.perkObject.KeepAcrossScenes();
    }

    /// <summary>Forgets a perk. Destroying it is the caller's.</summary>
    public void RemovePerk(SceneObject obj) => RemoveFirstPerk(perk => perk.perkObject == obj);

    public Player.PerkData? RemovePerk(int id) => RemoveFirstPerk(perk => perk.id == id);

    public void ActivateSoulPerk(string key)
    {
        soulPerks.Add(key);
        if (soulPerks.IsSupersetOf(SoulPerkKeys) && AchievementManager.Exists)
            AchievementManager.Instance.SetAchievement("DIMENSION_LORD");
    }

    public void SendAltarChallengeResult(bool result) => onAltarChallengeCheck?.Invoke(result);

    private Player.PerkData? RemoveFirstPerk(Predicate<Player.PerkData> matches)
    {
        var perk = addedPerkList.Find(matches);
        if (perk != null)
            addedPerkList.Remove(perk);
        return perk;
    }

    private Player.PerkData[] LivePerks() => [.. addedPerkList.Where(perk => perk.perkObject != null)];

    public void DestroyAddedPerks()
    {
        foreach (var perk in LivePerks())
            perk.perkObject.Require<Player_Accessory>().Destroy();
        addedPerkList.Clear();
    }
}
