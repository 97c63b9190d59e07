namespace Undermaw;

/// <summary>What the slot remembers of costumes: which one is worn, and which show their alternative look.</summary>
public static class CostumeLooks
{
    private static SaveData Slot => SaveManager.GetCurrent();

    /// <summary>The key of the player's own choice between a costume's two looks.</summary>
    public static string AlternativeKey(MyCostumeData costume) => $"AltCostume_{costume.id}";

    public static void SaveChoice(CostumeOwnInfo? worn)
    {
        Slot[HeroSaveKeys.IsWideCostumeIdKey] = true;
        Slot[HeroSaveKeys.WideCostumeIdKey] = worn?.itemCode ?? 0;
        if (worn != null)
            Slot[HeroSaveKeys.CostumeIdKey] = worn.itemCode < int.MaxValue ? (int)worn.itemCode : 0;
    }

    /// <returns>Null when the game no longer has the costume.</returns>
    public static MyCostumeData? SavedChoice() =>
        MyCostumesManager.Instance.GetCostume(
            Slot.GetValue(HeroSaveKeys.IsWideCostumeIdKey, false)
                ? Slot.GetValue(HeroSaveKeys.WideCostumeIdKey, 0UL)
                : (ulong)Slot.GetValue(HeroSaveKeys.CostumeIdKey, 0)
        );

    /// <summary>The body and the hands to show. An alternative look is worn once it is won, unless it is turned down.</summary>
    public static (SceneObject? Body, Sprite? Hand) Of(MyCostumeData costume)
    {
        if (!Slot.GetValue(AlternativeKey(costume), IsAlternativeUnlocked(costume)))
            return (costume.resourcePrefab, costume.handSprite);
        var body = costume.altResourcePrefab != null ? costume.altResourcePrefab : costume.resourcePrefab;
        return (body, costume.altHandSprite ?? costume.handSprite);
    }

    public static bool IsAlternativeUnlocked(MyCostumeData costume)
    {
        var feat =
            costume.altCostumeAvailableType == MyCostumeData.EAltCostumeUnlockType.Zivuza ? "Zivuza" : "Difficulty";
        return HardModeManager
            .GetAllVisibleID()
            .Any(id =>
                HardModeManager.GetMode(id)?.rewardAltCostume == true
                && Slot.GetValue($"{feat}_{id}_Costume_{costume.id}_Cleared", false)
            );
    }
}
