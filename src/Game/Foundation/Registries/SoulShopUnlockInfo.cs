namespace Undermaw;

/// <summary>One offer of the soul shop: an item to unlock, or a perk.</summary>
public sealed class SoulShopUnlockInfo
{
    public enum EType
    {
        Item,
        Perk,
    }

    public int cost = 10;
    public EType type;
    public MyItemData? item;
    public MyPerkData? perk;

    private bool IsItem => type == EType.Item;

    public int GetCost() => cost;

    public bool IsUnlocked() =>
        IsItem
            ? MyItemManager.Instance.CheckAvailableItem(item)
            : perk is not null && MySoulPerksManager.Instance.GetPerkAvailable(perk.id) is not null;

    public string GetTypeText() => I._(IsItem ? "SoulShop_Type_Item" : "SoulShop_Type_Perk");

    public string GetName() => I._(IsItem ? item?.aName : perk?.aName);

    public Sprite? GetIcon() => IsItem ? item?.icon : perk?.icon;

    /// <summary>Hands the offer over. Taking the souls, and saving, are up to the shop.</summary>
    public void Unlock()
    {
        if (IsItem && item is not null)
        {
            MyItemManager.Instance.Unlock(item.id, save: true);
            UIManager.Instance.unlockItemPanel.OpenPanel([item]);
        }
        else if (!IsItem && perk is not null)
        {
            MySoulPerksManager.Instance.Unlock(perk.id);
            GameManager.Instance.run.ActivateSoulPerk(perk.key);
        }
    }
}
