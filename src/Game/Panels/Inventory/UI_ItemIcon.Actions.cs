/*
 * Equips, sells or throws away the item in a slot of the bag. Selling and throwing away ask first,
 * and the callback keeps the item that the question was about. TakeFromBag then checks that the
 * slot still holds it before anything is removed or paid, and redraws the inventory panel if the
 * icon has one.
 */
namespace Undermaw;

public sealed partial class UI_ItemIcon
{
    private const int ResaleDivisor = 3;
    private const float RefusalTime = 2;

    /// <summary>
    /// Whole-number division rounds down: a price of 100 sells for 33, a price of 2 for nothing. An
    /// empty slot counts as 0.
    /// </summary>
    private int SalePrice => (Item?.price ?? 0) / ResaleDivisor;

    /// <summary>Equips this slot of the bag. Without a named slot the hero picks the one that fits.</summary>
    public void Equip(EquipmentSlot slot = EquipmentSlot.NONE)
    {
        if (itemOwnInfo is not { itemCode: > 0 })
            return;

        SoundManager.PlayFX(Hero.equipClip);
        Hero.run.EquipItemInInventory(inventoryIndex, slot, false);
        OnDeselect();
        inventory.OrNull()?.UpdatePanel();
    }

    /// <summary>Asks whether to sell the item, or says why it cannot be sold.</summary>
    public void Sell()
    {
        if (itemOwnInfo is not { } owned || Item is not { } item)
        {
            Log.Info("Not a Item");
            return;
        }
        if (SaleRefusal(owned, item) is { } refusal)
        {
            Ui.Narration(I._(refusal), RefusalTime);
            return;
        }

        // Fixed before the question, so that the sum paid is the sum named in it, whatever the
        // icon shows by then.
        var price = SalePrice;
        var question = I.Convert(
            I.Convert(I._("UI_Popup_SellItem"), ":itemName:", I._(item.aName)),
            ":gold:",
            price.ToString()
        );
        Ui.OpenNegativePopup_NoDelay(question, () => _Sell(owned, price), null);
    }

    public void AskToThrowOut()
    {
        if (itemOwnInfo is not { } owned || Item is not { } item)
            return;

        Ui.OpenNegativePopup_NoDelay(
            I.Convert(I._("UI_Popup_ThrowOutItem"), ":itemName:", I._(item.aName)),
            () => ThrowOut(owned),
            null
        );
    }

    /// <summary>
    /// Gives the key of the message, or null when the sale may go ahead. An item that may be sold
    /// by its origin but is not traded falls through to the general refusal.
    /// </summary>
    private static string? SaleRefusal(ItemOwnInfo owned, MyItemData item) =>
        ItemOwnUtility.Sellable(owned.ownType) switch
        {
            ItemOwnUtility.RefusedAsGift => "UI_Narration_CantSellItem_GivenFromTown",
            ItemOwnUtility.RefusedFromVault => "UI_Narration_CantSellItem_DimensionVault",
            ItemOwnUtility.CanSell when ItemTexts.IsTraded(item) => null,
            _ => "UI_Narration_CantSellItem",
        };

    private void _Sell(ItemOwnInfo owned, int price)
    {
        // The money depends on the removal, so an item that has already left its slot earns
        // nothing.
        if (!TakeFromBag(owned))
            return;

        SoundManager.PlayFX(GameManager.Instance.sellItemsClip);
        Hero.run.AddMoney(price, false);
    }

    private void ThrowOut(ItemOwnInfo owned)
    {
        if (TakeFromBag(owned))
            SoundManager.PlayFX(Hero.destroyItemClip);
    }

    /// <returns>False when the slot has come to hold something else while the question stood.</returns>
    private bool TakeFromBag(ItemOwnInfo owned)
    {
        if (Hero.run.inventory[inventoryIndex] != owned)
            return false;

        // Emptied before the listeners are called, so that one that looks through the bag no
        // longer finds the item in this slot.
        Hero.run.SetInventory(inventoryIndex, null);
        Hero.run.onThrowItemDelegate?.Invoke(Hero, owned);
        inventory.OrNull()?.UpdatePanel();
        return true;
    }
}
