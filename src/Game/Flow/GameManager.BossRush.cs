namespace Undermaw;

public sealed partial class GameManager
{
    /// <summary>Stands before the key of whatever a boss rush has set aside.</summary>
    public const string BossRushPrefix = "BossRush_Save_";

    /// <summary>Gives back the vault, the temple's gift, the difficulty and the gold that a boss rush set aside.</summary>
    public void CheckBossRushSaveData()
    {
        TakeBackVaultItems();
        TakeBackPrayedItem();
        if (TakeAside("HardMode_State", absent: 0, afterwards: -1) is >= 0 and var difficulty)
            SetDifficulty(difficulty, save: false);
        if (TakeAside("PlayerMoney", absent: 0, afterwards: 0) is > 0 and var money)
            Slot[HeroSaveKeys.SavedMoneyKey] = money;
        SaveManager.Save();
    }

    private static void TakeBackVaultItems()
    {
        var count = TakeAside(HeroSaveKeys.VaultCountKey, absent: 0, afterwards: 0);
        if (count > 0)
            Slot[HeroSaveKeys.VaultCountKey] = count;
        for (var i = 0; i < count; i++)
        {
            var codeKey = HeroSaveKeys.VaultCodeKey(i);
            Slot[codeKey] = Slot.GetValue(BossRushPrefix + codeKey, -1);
            CopyBackItem(
                HeroSaveKeys.VaultPowerKey(i),
                HeroSaveKeys.VaultEffectCountKey(i),
                HeroSaveKeys.VaultEffectPrefix(i)
            );
        }
    }

    private static void TakeBackPrayedItem()
    {
        var id = TakeAside(HeroSaveKeys.PrayedItemKey, absent: -1, afterwards: -1);
        if (id <= 0)
            return;
        Slot[HeroSaveKeys.PrayedItemKey] = id;
        CopyBackItem(
            HeroSaveKeys.PrayedItemPowerKey,
            HeroSaveKeys.PrayedItemEffectCountKey,
            HeroSaveKeys.PrayedItemEffectPrefix
        );
    }

    private static void CopyBackItem(string powerKey, string effectCountKey, string effectPrefix)
    {
        Slot[powerKey] = Slot.GetValue(BossRushPrefix + powerKey, 1f);
        var effects = Slot.GetValue(BossRushPrefix + effectCountKey, 0);
        Slot[effectCountKey] = effects;
        for (var i = 0; i < effects; i++)
            Slot[effectPrefix + i] = Slot.GetValue(BossRushPrefix + effectPrefix + i, "");
    }

    /// <summary>Reads a number that was set aside, and leaves the mark of nothing in its place.</summary>
    private static int TakeAside(string key, int absent, int afterwards)
    {
        var value = Slot.GetValue(BossRushPrefix + key, absent);
        if (value > afterwards)
            Slot[BossRushPrefix + key] = afterwards;
        return value;
    }
}
