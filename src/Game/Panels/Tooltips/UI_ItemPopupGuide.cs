/*
 * Fills the foot of an item's tooltip from the open type, the item and the price. Show first
 * decides whether there is an action to offer and hides the whole foot if there is none. Otherwise
 * KeysOf gives a pair of text keys, and the kind of input decides which of the two is seen.
 */
namespace Undermaw;

/// <summary>The foot of an item's tooltip: what a click would do, for what price, and how to throw the item away.</summary>
public sealed class UI_ItemPopupGuide : Component
{
    public required UiRect guideTransform;
    public required Text guideText;
    public required Text priceText;
    public required SceneObject joystickItemDestroyObject;
    public required Text mobileGuideText;

    public void Show(UI_ItemPopup.OpenType type, MyItemData item, int price)
    {
        var isTrade = type is UI_ItemPopup.OpenType.BUY or UI_ItemPopup.OpenType.SELL;
        // Only BUY and SELL ask whether the item is traded: one that is not loses its foot there,
        // but keeps it under INVENTORY.
        var hasAction = type != UI_ItemPopup.OpenType.NONE && (!isTrade || ItemTexts.IsTraded(item));
        this.SetShown(hasAction);
        if (!hasAction)
            return;

        var (key, touchKey) = KeysOf(type);
        var usesTouch = UI_Cursor.UsesTouch;
        guideText.text = I._(key);
        guideTransform.SetShown(!usesTouch);
        mobileGuideText.ShowUnlessEmpty(usesTouch ? I._(touchKey) : "");
        // The price passed in is shown for a sale alone; for other types the empty text hides the
        // line.
        priceText.ShowUnlessEmpty(type == UI_ItemPopup.OpenType.SELL ? price.ToString() : "");
        joystickItemDestroyObject.SetActive(type == UI_ItemPopup.OpenType.INVENTORY && !usesTouch);
    }

    /// <summary>
    /// NONE does not get here, since Show returns before it, so the last arm serves SELECT.
    /// </summary>
    private static (string Key, string TouchKey) KeysOf(UI_ItemPopup.OpenType type) =>
        type switch
        {
            UI_ItemPopup.OpenType.INVENTORY => ("UI_ItemPopupGuide_Equip", "UI_ItemPopupGuide_Equip_TouchPad"),
            UI_ItemPopup.OpenType.BUY => ("UI_ItemPopupGuide_Buy", "UI_ShopPanel_TouchPadGuide_Buy"),
            UI_ItemPopup.OpenType.SELL => ("UI_ItemPopupGuide_Sell", "UI_ShopPanel_TouchPadGuide_Sell"),
            UI_ItemPopup.OpenType.EQUIPPED => ("UI_ItemPopupGuide_Unequip", "UI_ItemPopupGuide_Unequip_TouchPad"),
            UI_ItemPopup.OpenType.TRIBUTE => ("UI_ItemPopupGuide_Tribute", "UI_ItemPopupGuide_Tribute_TouchPad"),
            UI_ItemPopup.OpenType.CANCEL => (
                "UI_ItemPopupGuide_CancelTribute",
                "UI_ItemPopupGuide_CancelTribute_TouchPad"
            ),
            _ => ("UI_DimensionVault_Guide", "UI_DimensionVault_Guide_TouchPad"),
        };
}
