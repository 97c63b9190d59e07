/*
 * Turns owned items into slot entries and back. Write and Read share one layout, in which the bare
 * key says whether the place holds an item and suffixed keys hold its fields. Vault items and the
 * temple's gift have keys of their own and are only read here, with an own type that tells where
 * they came from. All three readers collect the effect texts through ReadTexts and return null for
 * a code that the item manager does not find.
 */
namespace Undermaw;

/// <summary>The keys in which a slot holds an owned item. An item that the game no longer has is read as null.</summary>
public static class SavedItem
{
    private const int Nothing = -1;

    public static void Write(SaveData slot, string key, ItemOwnInfo? item)
    {
        // A null item compares as false here, so an empty place is marked empty. Fields of an
        // earlier item stay in the slot, and only this flag keeps Read from bringing them back.
        slot[key] = item?.itemCode > 0;
        if (item is not { itemCode: > 0 })
            return;
        slot[key + "_ID"] = item.itemCode;
        slot[key + "_Power"] = item.power;
        slot[key + "_OwnType"] = item.ownType;
        slot[key + "_InstanceGUID"] = item.instanceGUID;
        slot[key + "_Upgraded"] = item.upgraded;
        slot[key + "_DementionVault"] = item.dementionVault;
        slot[key + "_AnvilsmithUpgraded"] = item.anvilsmithUpgraded;
        slot[key + "_CantUnequip"] = item.cantUnequip;
        // Empty texts are dropped before numbering, so the numbers have no gaps: "a", "", "b"
        // become effects 0 and 1 with a count of 2.
        var texts = item.status.Where(text => !string.IsNullOrEmpty(text)).ToList();
        foreach (var (number, text) in texts.Index())
            slot[$"{key}_Effect_{number}"] = text;
        slot[key + "_EffectsCount"] = texts.Count;
    }

    public static ItemOwnInfo? Read(SaveData slot, string key)
    {
        var code = slot.GetValue(key + "_ID", Nothing);
        // The flag is tested first, so an empty place returns null without logging a warning.
        if (!slot.GetValue(key, false) || !IsKnown(code))
            return null;
        var texts = ReadTexts(slot, key + "_EffectsCount", key + "_Effect_");
        // An item saved without an identity reads as -1 and so comes back with lorded false.
        var identity = slot.GetValue(key + "_InstanceGUID", Nothing);
        return new ItemOwnInfo(code, texts, slot.GetValue(key + "_OwnType", ItemOwnInfo.OwnType.NORMAL))
        {
            power = slot.GetValue(key + "_Power", 1f),
            instanceGUID = identity,
            lorded = identity != Nothing,
            upgraded = slot.GetValue(key + "_Upgraded", false),
            dementionVault = slot.GetValue(key + "_DementionVault", false),
            anvilsmithUpgraded = slot.GetValue(key + "_AnvilsmithUpgraded", false),
            cantUnequip = slot.GetValue(key + "_CantUnequip", false),
        };
    }

    /// <summary>One of the items that were taken out of the vault for the next run.</summary>
    public static ItemOwnInfo? ReadFromVault(SaveData slot, int number)
    {
        var code = slot.GetValue(HeroSaveKeys.VaultCodeKey(number), Nothing);
        if (MyItemManager.Instance.GetItem(code) == null)
        {
            Log.Warning($"{code}(code) is Deleted Item.");
            return null;
        }

        var texts = ReadTexts(slot, HeroSaveKeys.VaultEffectCountKey(number), HeroSaveKeys.VaultEffectPrefix(number));
        return new ItemOwnInfo(code, texts, ItemOwnInfo.OwnType.DIMENSION_VAULT, ItemOwnInfo.BitrhType.From_SavedData)
        {
            power = slot.GetValue(HeroSaveKeys.VaultPowerKey(number), 1f),
            dementionVault = true,
        };
    }

    /// <summary>The temple's gift for the next run, if there is one.</summary>
    public static ItemOwnInfo? ReadPrayedFor(SaveData slot)
    {
        var code = slot.GetValue(HeroSaveKeys.PrayedItemKey, Nothing);
        // A missing gift reads as -1 and leaves here before IsKnown could log a warning about it.
        if (code <= 0 || !IsKnown(code))
            return null;
        var texts = ReadTexts(slot, HeroSaveKeys.PrayedItemEffectCountKey, HeroSaveKeys.PrayedItemEffectPrefix);
        return new ItemOwnInfo(code, texts, ItemOwnInfo.OwnType.PRAY, ItemOwnInfo.BitrhType.From_SavedData)
        {
            power = slot.GetValue(HeroSaveKeys.PrayedItemPowerKey, 1f),
        };
    }

    /// <summary>
    /// A missing count gives an empty array, and a missing text gives "", so later texts keep their
    /// positions. SavedFoods relies on these positions to match ratios to effects.
    /// </summary>
    public static string[] ReadTexts(SaveData slot, string countKey, string prefix) =>
        [.. Enumerable.Range(0, slot.GetValue(countKey, 0)).Select(number => slot.GetValue(prefix + number, ""))];

    private static bool IsKnown(int code)
    {
        var isKnown = MyItemManager.Instance.GetItem(code) != null;
        if (!isKnown)
            Log.Warning($"{code} is an item that the game no longer has, and is dropped");
        return isKnown;
    }
}
