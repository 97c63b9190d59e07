namespace Undermaw;

/// <summary>
/// The keys under which the hero is kept in a slot: what he keeps in town, what waits there for his next run, and the
/// run in hand. Several are spelled as the first slots spelled them, and so always will be.
/// </summary>
public static class HeroSaveKeys
{
    // Kept in town.
    public const string SavedMoneyKey = "SavedMoney";
    public const string SavedSoulKey = "SavedSoul";
    public const string TownSendGoldKey = "TownSendGold";

    /// <summary>The gold that a defeat leaves him, until the town counts it.</summary>
    public const string LimitedMoneyKey = "SavedMoney_Limited";

    public const string DefeatCountKey = "DefeatCount";
    public const string RunCountKey = "RunCount";
    public const string MasterChefKey = "MasterChefCounter";
    public const string LevelKey = "PlayerLV";
    public const string ExperienceKey = "PlayerEXP";
    public const string HeroPointKey = "HeroPoint";
    public const string AbilityKey = "PlayerAbility";
    public const string AbilityPointKey = "AbilityPoint";

    // The costume he wears. Older slots had only the narrow id.
    public const string IsWideCostumeIdKey = "ulongCostume";
    public const string WideCostumeIdKey = "SavedCostume_ulong";
    public const string CostumeIdKey = "SavedCostume";

    // What waits in town for the next run: the items taken out of the vault, and the temple's gift.
    public const string VaultCountKey = "DementionVaultItemCount";
    public const string PrayedItemKey = "PrayedItem";
    public const string PrayedItemPowerKey = "PrayedItem_Power";
    public const string PrayedItemEffectCountKey = "PrayedItem_EffectsCount";
    public const string PrayedItemEffectPrefix = "PrayedItem_Effect_";

    // The run in hand.
    public const string CostumeStateKey = "SavedPlayer_Costume";
    public const string PerkCountKey = "SavedPlayer_AddedPerk_Count";
    public const string BoughtSlotsKey = "SavedPlayer_InDungeonAccSlot";
    public const string AddedStatusKey = "SavedPlayer_AddedStatus";
    public const string AttackSpeedBonusKey = "SavedPlayer_AtkSpeedBonus";
    public const string ReloadSpeedBonusKey = "SavedPlayer_ReloadSpeedBonus";
    public const string RunMoneyKey = "SavedPlayer_Money";
    public const string RunTownSendGoldKey = "SavedPlayer_TownSendGold";
    public const string SatietyKey = "SavedPlayer_Satiety";
    public const string KillCountKey = "SavedPlayer_KillEnemyCount";
    public const string KillExperienceKey = "SavedPlayer_KillExp";
    public const string LifeKey = "SavedPlayer_Life";
    public const string MinotaurLifeKey = "SavedPlayer_MinotaurLife";
    public const string ShopRerollsKey = "SavedPlayer_ItemShopRerollCounter";
    public const string EatenCountKey = "SavedPlayer_FoodsCount";
    public const string ViewedCountKey = "SavedPlayer_FoodAlreadyViewed_Count";

    public static string VaultCodeKey(int number) => $"DementionVaultItem_Code_{number}";

    public static string VaultPowerKey(int number) => $"DementionVaultItem_Power_{number}";

    public static string VaultEffectCountKey(int number) => $"DementionVaultItem_EffectsCount_{number}";

    public static string VaultEffectPrefix(int number) => $"DementionVaultItem_Effects_{number}_";

    /// <summary>An item in one of his places, such as "MainWeapon_0" or "Inventory_3".</summary>
    public static string ItemKey(string place) => $"SavedPlayer_Item_{place}";

    public static string InventoryPlace(int place) => $"Inventory_{place}";

    public static string PerkKey(int number) => $"SavedPlayer_AddedPerk_{number}";

    public static string AbilityPerkKey(int ability, string perk) => $"SavedPlayer_AbilityPerk_{ability}_{perk}";

    public static string EatenKey(int number) => $"SavedPlayer_Foods_{number}";

    public static string ViewedKey(int number) => $"SavedPlayer_FoodAlreadyViewed_{number}_ID";
}
