/*
 * Opens a tooltip beside the card for whatever offer the card holds at the moment of selection. A
 * perk goes to the simple popup and an item to the item popup; a card without either opens
 * nothing. Deselecting closes both popups, since nothing records which was opened.
 */
namespace Undermaw;

/// <summary>Shows the tooltip of a soul shop's offer while it is selected or pointed at.</summary>
public sealed class UI_SoulShopIcon_Ireview : UI_SelectableIcon
{
    public required UI_SoulShopIcon soulShopIcon;

    private static UIManager Ui => UIManager.Instance;

    private UiRect Card => UiRect.Of(soulShopIcon.SceneObject);

    public override void OnSelect()
    {
        if (soulShopIcon.currentInfo is { type: SoulShopUnlockInfo.EType.Perk, perk: { } perk })
            Ui.simplePopup.OpenPopup(I._(perk.aName), I._(perk.aDescription), Card);
        else if (soulShopIcon.currentInfo?.item is { } item)
        {
            var preview = new ItemOwnInfo(item.id, ItemOwnInfo.OwnType.JUST_POPUP, ItemOwnInfo.BitrhType.None);
            Ui.itemPopup.OpenPopup(preview, Card, UI_ItemPopup.OpenType.NONE, 0);
        }
    }

    public override void OnDeselect()
    {
        // Deselection can come when no UIManager exists, so this is asked before Ui is read.
        if (!UIManager.Exists)
            return;
        Ui.simplePopup.ClosePopup();
        Ui.itemPopup.ClosePopup();
    }
}
