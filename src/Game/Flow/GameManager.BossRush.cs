namespace Undermaw;

public sealed partial class GameManager
{
    /// <summary>Stands before the key of whatever a boss rush has set aside.</summary>
    public const string BossRushPrefix = "BossRush_Save_";

    private const string MoneyAside = "PlayerMoney";
    private const string DifficultyAside = "HardMode_State";

    /// <summary>
    /// Sets aside in the slot what the hero would take into a run, the vault, the temple's gift and his gold, with the
    /// difficulty, and leaves him nothing of them; <see cref="CheckBossRushSaveData"/> gives them back. Written to the
    /// file at once, so that a rush that never ends loses nothing.
    /// </summary>
    /// <param name="money">His gold, read before he was destroyed.</param>
    public void SetTownBelongingsAside(int money)
    {
        var count = Slot.GetValue(HeroSaveKeys.VaultCountKey, 0);
        Slot[BossRushPrefix + HeroSaveKeys.VaultCountKey] = count;
        for (var i = 0; i < count; i++)
        {
            var codeKey = HeroSaveKeys.VaultCodeKey(i);
            Slot[BossRushPrefix + codeKey] = Slot.GetValue(codeKey, -1);
            CopyItem(
                from: "",
                to: BossRushPrefix,
                HeroSaveKeys.VaultPowerKey(i),
                HeroSaveKeys.VaultEffectCountKey(i),
                HeroSaveKeys.VaultEffectPrefix(i)
            );
        }

        var prayed = Slot.GetValue(HeroSaveKeys.PrayedItemKey, -1);
        Slot[BossRushPrefix + HeroSaveKeys.PrayedItemKey] = prayed;
        Slot[BossRushPrefix + HeroSaveKeys.PrayedItemPowerKey] = Slot.GetValue(HeroSaveKeys.PrayedItemPowerKey, 1f);
        if (prayed > 0)
            CopyEffects(
                from: "",
                to: BossRushPrefix,
                HeroSaveKeys.PrayedItemEffectCountKey,
                HeroSaveKeys.PrayedItemEffectPrefix
            );

        Slot[BossRushPrefix + MoneyAside] = money;
        Slot[BossRushPrefix + DifficultyAside] = currentDifficulty;
        Slot[HeroSaveKeys.VaultCountKey] = 0;
        Slot[HeroSaveKeys.PrayedItemKey] = -1;
        Slot[HeroSaveKeys.SavedMoneyKey] = 0;
        SaveManager.Save();
    }

    /// <summary>
    /// The gold that waits for the hero in town: while a boss rush holds his purse aside, what it set aside, which the
    /// next start gives back; otherwise the slot's own.
    /// </summary>
    public static int TownGoldOf(SaveData slot) =>
        slot.GetValue(BossRushPrefix + MoneyAside, -1) is >= 0 and var aside
            ? aside
            : slot.GetValue(HeroSaveKeys.SavedMoneyKey, 0);

    /// <summary>Gives back the vault, the temple's gift, the difficulty and the gold that a boss rush set aside.</summary>
    public void CheckBossRushSaveData()
    {
        TakeBackVaultItems();
        TakeBackPrayedItem();
        if (TakeAside(DifficultyAside, absent: -1, afterwards: -1) is >= 0 and var difficulty)
            SetDifficulty(difficulty, save: false);
        // The gold that the rush brought home goes: what he had before it comes back, even when that was nothing.
        if (TakeAside(MoneyAside, absent: -1, afterwards: -1) is >= 0 and var money)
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
            CopyItem(
                from: BossRushPrefix,
                to: "",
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
        CopyItem(
            from: BossRushPrefix,
            to: "",
            HeroSaveKeys.PrayedItemPowerKey,
            HeroSaveKeys.PrayedItemEffectCountKey,
            HeroSaveKeys.PrayedItemEffectPrefix
        );
    }

    private static void CopyItem(string from, string to, string powerKey, string effectCountKey, string effectPrefix)
    {
        Slot[to + powerKey] = Slot.GetValue(from + powerKey, 1f);
        CopyEffects(from, to, effectCountKey, effectPrefix);
    }

    private static void CopyEffects(string from, string to, string effectCountKey, string effectPrefix)
    {
        var effects = Slot.GetValue(from + effectCountKey, 0);
        Slot[to + effectCountKey] = effects;
        for (var i = 0; i < effects; i++)
            Slot[to + effectPrefix + i] = Slot.GetValue(from + effectPrefix + i, "");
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
