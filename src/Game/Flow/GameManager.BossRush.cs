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
            Slot["SavedMoney"] = money;
        SaveManager.Save();
    }

    private static void TakeBackVaultItems()
    {
        var count = TakeAside("DementionVaultItemCount", absent: 0, afterwards: 0);
        if (count > 0)
            Slot["DementionVaultItemCount"] = count;
        for (var i = 0; i < count; i++)
        {
            var codeKey = $"DementionVaultItem_Code_{i}";
            Slot[codeKey] = Slot.GetValue(BossRushPrefix + codeKey, -1);
            CopyBackItem(
                $"DementionVaultItem_Power_{i}",
                $"DementionVaultItem_EffectsCount_{i}",
                $"DementionVaultItem_Effects_{i}_"
            );
        }
    }

    private static void TakeBackPrayedItem()
    {
        var id = TakeAside("PrayedItem", absent: -1, afterwards: -1);
        if (id <= 0)
            return;
        Slot["PrayedItem"] = id;
        CopyBackItem("PrayedItem_Power", "PrayedItem_EffectsCount", "PrayedItem_Effect_");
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
