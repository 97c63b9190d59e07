using System.Diagnostics.CodeAnalysis;

namespace Undermaw;

public sealed partial class PartyRun
{
    private const int InventoryPlaces = 15;
    private const int BankPlaces = 30;
    private const int MysticForgePlaces = 3;
    private const int NoIdentity = -1;
    private const int IdentityRange = 100_000_000;

    private static readonly Color PopupSubtitleColor = Color.FromBytes(203, 203, 203);

    // The places of these lists are fixed; null is an empty one.
    public readonly List<ItemOwnInfo?> inventory = EmptyPlaces(InventoryPlaces);
    public readonly List<ItemOwnInfo?> bank = EmptyPlaces(BankPlaces);
    public readonly List<ItemOwnInfo?> anvil = EmptyPlaces(1);
    public readonly List<ItemOwnInfo?> mysticForge = EmptyPlaces(MysticForgePlaces);

    /// <summary>Every item that the hero has held, by its identity.</summary>
    public readonly Dictionary<int, ItemOwnInfo> ItemGUIDs = [];

    public Action<Player, ItemOwnInfo>? onGetItemDelegate;
    public Action<Player, ItemOwnInfo>? onThrowItemDelegate;

    public bool canDementionVaultSrorage = true;

    /// <summary>How many items may go into the vault at the end of the run.</summary>
    public int dementionVaultSrorage;

    public int CountOfEmptyInventory => inventory.Count(IsEmptyPlace);

    public List<ItemOwnInfo> EquippedItems =>
        RealItems([.. equippedMainWeapons, .. equippedOffWeapons, .. equippedAccessory]);

    public List<ItemOwnInfo> AllItems => [.. EquippedItems, .. RealItems(inventory)];

    /// <summary>Puts an item into the first free place of the bag.</summary>
    /// <param name="autoEquipment">Also puts it on, if a slot for it is free.</param>
    /// <returns>False when the bag is full, and the item is still the caller's.</returns>
    public bool GetItem(ItemOwnInfo? ownInfo, bool popup, bool autoEquipment)
    {
        var place = inventory.FindIndex(IsEmptyPlace);
        if (!TryStow(ownInfo, place))
            return false;
        var record = RecordOf(ownInfo);
        if (popup && record != null)
            AnnounceItem(record);
        if (autoEquipment && FreeSlotFor(record) is { } slot)
            EquipItemInInventory(place, slot, autoRequest: true);
        RefreshInventoryPanel();
        return true;
    }

    /// <summary>Puts an item into one particular place, if that is free.</summary>
    public bool GetItem_Inventory(ItemOwnInfo? ownInfo, int i)
    {
        if (!TryStow(ownInfo, i))
            return false;
        RefreshInventoryPanel();
        return true;
    }

    public void SetInventory(int index, ItemOwnInfo? info)
    {
        if (index >= 0 && index < inventory.Count)
            inventory[index] = info;
    }

    /// <summary>Takes every copy of an item away for good, whether it is worn or in the bag.</summary>
    public void Confiscate(int itemCode)
    {
        // What is taken off must pass through the bag, however full that is.
        var setAside = inventory[0];
        for (var slot = EquipmentSlot.MAINWEAPON1; slot < EquipmentSlot.MAX; slot++)
        {
            inventory[0] = null;
            if (ItemIn(slot)?.itemCode == itemCode)
                UnequipItem(slot, ignoreBattleState: true, ignoreLockEquipment: true);
        }
        inventory[0] = setAside;
        for (var place = 0; place < inventory.Count; place++)
        {
            if (inventory[place]?.itemCode == itemCode)
                inventory[place] = null;
        }
        RefreshInventoryPanel();
    }

    /// <summary>Drops all that is carried and worn, and ends the costume's ability.</summary>
    public void ClearInventoryAndEquipments()
    {
        ClearInventoryAndEquipments_IgnoreCostume();
        Hero.mainCostume.OrNull()?.DestroyAbility();
        EmptyInventory();
    }

    public void ClearInventoryAndEquipments_IgnoreCostume()
    {
        for (var slot = EquipmentSlot.MAINWEAPON1; slot < EquipmentSlot.MAX; slot++)
        {
            // More can be worn than the bag holds.
            EmptyInventory();
            if (IsReal(ItemIn(slot)))
                UnequipItem(slot, ignoreBattleState: true, ignoreLockEquipment: true);
        }
        EmptyInventory();
    }

    private static List<ItemOwnInfo?> EmptyPlaces(int count) => [.. new ItemOwnInfo?[count]];

    private static bool IsEmptyPlace(ItemOwnInfo? item) => item == null || item.itemCode == 0;

    /// <summary>Not nothing, and not the placeholder of a two-handed weapon.</summary>
    private static bool IsReal([NotNullWhen(true)] ItemOwnInfo? item) => item?.itemCode > 0;

    private static List<ItemOwnInfo> RealItems(List<ItemOwnInfo?> places) =>
        [.. places.OfType<ItemOwnInfo>().Where(IsReal)];

    private static MyItemData? RecordOf(ItemOwnInfo? item) => IsReal(item) ? item.Data : null;

    private static void RefreshInventoryPanel()
    {
        if (UIManager.Exists)
            UIManager.Instance.inventoryPanel.UpdatePanel();
    }

    private void EmptyInventory()
    {
        for (var place = 0; place < inventory.Count; place++)
            inventory[place] = null;
    }

    private void PutInBag(ItemOwnInfo? item) => GetItem(item, popup: false, autoEquipment: false);

    private bool TryStow([NotNullWhen(true)] ItemOwnInfo? item, int place)
    {
        if (!IsReal(item))
            return false;
        if (place < 0 || !IsEmptyPlace(inventory[place]))
        {
            Feedback.Narrate("UI_Narration_InventoryFull");
            return false;
        }
        inventory[place] = item;
        RegisterIdentity(item);
        onGetItemDelegate?.Invoke(Hero, item);
        return true;
    }

    private void RegisterIdentity(ItemOwnInfo item)
    {
        if (ItemGUIDs.GetValueOrDefault(item.instanceGUID) == item)
            return;
        // Seeded by the room, so that a run which is played again gives the same identities.
        if (!item.lorded && StageManager.CurrentNode is { } node)
            Rng.Seed(node.Seed);
        while (item.instanceGUID == NoIdentity || !ItemGUIDs.TryAdd(item.instanceGUID, item))
            item.instanceGUID = Rng.Range(0, IdentityRange);
    }

    private void AnnounceItem(MyItemData record)
    {
        if (UIManager.Exists)
        {
            UIManager.Instance.getItemPopup.OpenPopup(
                record.icon,
                I._(record.aName),
                MyItemManager.GetItemColorFromRarity(record.rarity),
                I._("UI_GetPopup_GetItem"),
                PopupSubtitleColor
            );
        }
        SoundManager.PlayFX(Hero.getItemClip);
    }

    private EquipmentSlot? FreeSlotFor(MyItemData? record)
    {
        if (record is MyAccessoryData)
            return equippedAccessory.IndexOf(null) is >= 0 and var free ? EquipmentSlots.Accessory(free) : null;
        if (record is not MyWeaponData { handType: var hands })
            return null;
        foreach (var set in (int[])[Hero.activatedWeaponNum, Hero.OtherWeaponSet])
        {
            var isMainInTheWay = hands != WeaponHandType.OFF_HANDED && equippedMainWeapons[set] != null;
            var isOffInTheWay = hands != WeaponHandType.MAIN_HANDED && equippedOffWeapons[set] != null;
            if (!isMainInTheWay && !isOffInTheWay)
                return hands == WeaponHandType.OFF_HANDED ? EquipmentSlots.OffHand(set) : EquipmentSlots.MainHand(set);
        }
        return null;
    }
}
