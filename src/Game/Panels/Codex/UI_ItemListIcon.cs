/*
 * Shows one codex item's picture and opens the shared popup on it when selected. Initialize must
 * run before any selection, since it supplies both the popup and the item record that OnSelect
 * passes on.
 */
namespace Undermaw;

/// <summary>An item in the codex's grid.</summary>
public sealed class UI_ItemListIcon : UI_SelectableIcon
{
    public required Image iconImage;
    public bool allowOpenPopup = true;

    private UI_ItemPopup customPopup = null!;
    private ItemOwnInfo itemOwnInfo = null!;

    public MyItemData Item { get; private set; } = null!;

    public void Initialize(MyItemData item, UI_ItemPopup popup)
    {
        (Item, customPopup) = (item, popup);
        // The popup takes an owned item, so the plain data is wrapped once here and reused at each
        // selection.
        itemOwnInfo = new ItemOwnInfo(item.id, ItemOwnInfo.OwnType.NORMAL, ItemOwnInfo.BitrhType.None);
        UpdateIcon();
    }

    public void UpdateIcon() => iconImage.ShowOrFlag(Item.icon);

    public override void OnSelect()
    {
        if (allowOpenPopup)
            customPopup.OpenPopup(itemOwnInfo, UiRect, UI_ItemPopup.OpenType.NONE, 0);
    }

    /// <summary>The last item stays on show.</summary>
    public override void OnDeselect() { }
}
