/*
 * Lets an icon be dragged and take what is dropped on it. Starting a drag only notes the item and
 * its source with the UI manager; the lists change on the drop, when Receive chooses by the kind
 * of source. Items trade places within the bag or between the bag and the anvil or forge, and then
 * the panels of both icons are redrawn.
 */
namespace Undermaw;

public sealed partial class UI_ItemIcon : IDragHandler, IDropHandler
{
    public PickUpInfo.FromType pickupFromType;

    /// <summary>Whether a drag may start and end here.</summary>
    public bool isPickable;

    // Nothing moves items into or out of the bank, and its indices are not the bag's.
    private bool TakesPartInDrags => isPickable && bank == null;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!pointer.IsLeft || !TakesPartInDrags || itemOwnInfo is not { itemCode: > 0 })
            return;

        Ui.PickUpItem(pickupFromType, this, itemOwnInfo, inventoryIndex);
        Ui.UpdatePickUpItemPosition(pointer.Position);
        SoundManager.PlayFX(Hero.changeItemSlotClip);
    }

    public void OnDrag(PointerEvent pointer) => Ui.UpdatePickUpItemPosition(pointer.Position);

    public void OnEndDrag(PointerEvent pointer) => Ui.ClearPickUpItem();

    public void OnDrop(PointerEvent pointer)
    {
        if (!TakesPartInDrags || Ui.PickedUpTarget is not { } source)
            return;

        Receive(source);
        Ui.ClearPickUpItem();
        RefreshOwners();
        source.icon.OrNull()?.RefreshOwners();
        SoundManager.PlayFX(Hero.changeItemSlotClip);
    }

    /// <summary>Exchanges an item of the bag with one on a workbench, and tells whoever counts the hero's items.</summary>
    private static void Lend(int bagIndex, IList<ItemOwnInfo?> bench, int benchIndex)
    {
        // Either side may be empty. Lending to a free bench place leaves null in the bag and
        // reports one item lent; on a taken place the two items change sides and both are
        // reported. The exchange comes first, so listeners see the lists as they now stand.
        var (lent, returned) = (Hero.run.inventory[bagIndex], bench[benchIndex]);
        (Hero.run.inventory[bagIndex], bench[benchIndex]) = (returned, lent);
        if (lent != null)
            Hero.run.onThrowItemDelegate?.Invoke(Hero, lent);
        if (returned != null)
            Hero.run.onGetItemDelegate?.Invoke(Hero, returned);
    }

    private void Receive(PickUpInfo source)
    {
        switch (source.type)
        {
            case PickUpInfo.FromType.Inventory:
                ReceiveFromBag(source.index);
                break;
            case PickUpInfo.FromType.Equipment:
                // The drop only sets off the removal: this icon's index is not passed on, so the
                // item need not land in this slot. UnEquip may also refuse for want of room.
                Ui.inventoryPanel.equipmentIcons.First(icon => icon.slot == (EquipmentSlot)source.index).UnEquip();
                break;
            // Workbench items return only to an icon with an inventory panel. Dropped elsewhere,
            // as from the anvil onto the forge, they match no case and stay where they were.
            case PickUpInfo.FromType.Anvil when inventory != null:
                Lend(inventoryIndex, Hero.run.anvil, source.index);
                break;
            case PickUpInfo.FromType.MysticForge when inventory != null:
                Lend(inventoryIndex, Hero.run.mysticForge, source.index);
                break;
        }
    }

    private void ReceiveFromBag(int index)
    {
        var bag = Hero.run.inventory;
        if (bag[index] is not { } item)
            return;

        // With no bench set, both indices count in the bag and the entries swap; a slot dropped on
        // itself stays as it was. On a bench icon, index counts in the bag but inventoryIndex on
        // the bench, and an item that the bench does not accept is left in the bag.
        if (anvil == null && mysticForge == null)
            (bag[index], bag[inventoryIndex]) = (bag[inventoryIndex], item);
        else if (anvil != null ? anvil.Accepts(item) : UI_MysticForgePanel.Accepts(item))
            Lend(index, anvil != null ? Hero.run.anvil : Hero.run.mysticForge, inventoryIndex);
    }

    private void RefreshOwners()
    {
        inventory.OrNull()?.UpdatePanel();
        anvil.OrNull()?.UpdatePanel();
        mysticForge.OrNull()?.UpdatePanel();
    }
}
