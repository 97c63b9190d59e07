namespace Undermaw;

/// <summary>What the hero wears in one slot. On the inventory panel it also equips and unequips.</summary>
public sealed class UI_EquipmentIcon : UI_SelectableIcon, IPointerDownHandler, IDragHandler, IDropHandler
{
    /// <summary>The code of an off hand that a two-handed weapon takes up.</summary>
    private const int BlockedCode = -1;
    private const float RefusalTime = 3;

    public required EquipmentSlot slot;
    public required Image iconImage;
    public required Sprite XIcon;

    /// <summary>A faint picture of what belongs here, shown while the slot is empty.</summary>
    public Image? hint;

    /// <summary>Without it the icon only displays.</summary>
    public UI_InventoryPanel? inventory;

    private DoublePress doubleTouchTimer;

    public ItemOwnInfo? itemOwnInfo => Party.Hero.OrNull()?.run.ItemIn(slot);

    private static UIManager Ui => UIManager.Instance;

    private static Player Hero => Party.Leader;

    /// <summary>Negative for a weapon slot.</summary>
    private int AccessoryIndex => slot - EquipmentSlot.ACCESSORY0;

    private bool CanBeRemoved => inventory != null && itemOwnInfo is { itemCode: > 0 };

    public void UpdateIcon()
    {
        CheckAccessroySlot();
        var code = itemOwnInfo?.itemCode ?? 0;
        iconImage.ShowOrClear(code == BlockedCode ? XIcon : MyItemManager.Instance.GetItem(code)?.icon);
        hint.SetShown(iconImage.sprite == null);
        if (IsSelected)
            OnSelect();
    }

    public void UnEquip()
    {
        if (!CanBeRemoved)
            return;

        SoundManager.PlayFX(Hero.changeItemSlotClip);
        var lent = inventory!.CountLentItems();
        if (Hero.run.CountOfEmptyInventory - lent < 1)
        {
            Ui.Narration(I._(lent > 0 ? "UI_Narration_CantUnequip" : "UI_Narration_InventoryFull"), RefusalTime);
            return;
        }

        Hero.run.UnequipItem(slot, false, false);
        inventory.UpdatePanel();
    }

    /// <summary>Bound to the button. A pointer has to click twice, so that a single press can start a drag.</summary>
    public void UnEquip_PadController()
    {
        if (PanelInput.IsSubmitting && !Ui.IsPickedUpedItem)
            UnEquip();
    }

    public override void OnSelect()
    {
        if (itemOwnInfo is { } item)
            Ui.itemPopup.OpenPopup(
                item,
                UiRect,
                inventory != null ? UI_ItemPopup.OpenType.EQUIPPED : UI_ItemPopup.OpenType.NONE,
                0
            );
        else
            OnDeselect();
    }

    public override void OnDeselect()
    {
        if (UIManager.Exists)
            Ui.itemPopup.ClosePopup();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.IsLeft && !Ui.IsPickedUpedItem && doubleTouchTimer.Press())
            UnEquip();
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!pointer.IsLeft || !CanBeRemoved)
            return;

        Ui.PickUpItem(PickUpInfo.FromType.Equipment, null, itemOwnInfo!, (int)slot);
        Ui.UpdatePickUpItemPosition(pointer.Position);
        SoundManager.PlayFX(Hero.changeItemSlotClip);
    }

    public void OnDrag(PointerEvent pointer) => Ui.UpdatePickUpItemPosition(pointer.Position);

    public void OnEndDrag(PointerEvent pointer) => Ui.ClearPickUpItem();

    public void OnDrop(PointerEvent pointer)
    {
        if (inventory == null || Ui.PickedUpTarget is not { } source)
            return;

        Ui.ClearPickUpItem();
        if (source.type == PickUpInfo.FromType.Inventory)
            source.icon.OrNull()?.Equip(slot);
    }

    /// <summary>Hides an accessory slot that the hero does not have.</summary>
    private void CheckAccessroySlot()
    {
        if (Party.Hero != null)
            this.SetShown(AccessoryIndex < Hero.run.equippedAccessory.Count);
    }
}
