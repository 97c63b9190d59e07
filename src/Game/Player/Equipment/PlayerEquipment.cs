namespace Undermaw;

/// <summary>What a weapon or an accessory adds to its wearer. Without an item it is only the defence.</summary>
public sealed class PlayerEquipment(float d, ItemOwnInfo? oi, Creature creature, bool condition)
    : StatusBundle(d * (oi?.power ?? 1), oi == null ? [] : MarkOffHandTexts(oi), creature, condition)
{
    public readonly ItemOwnInfo? ownInfo = oi;

    /// <summary>An off hand's effects are for that hand alone. The marks stay in the item, for its tooltip.</summary>
    private static List<string> MarkOffHandTexts(ItemOwnInfo item)
    {
        if (item.Data is MyWeaponData { handType: WeaponHandType.OFF_HANDED })
        {
            for (var i = 0; i < item.status.Count; i++)
                item.status[i] = StatusUtility.AttachOffHandString(item.status[i]) ?? "";
        }
        return item.status;
    }
}
