namespace Undermaw;

public sealed partial class PartyRun
{
    public const int MaxAccessorySlots = 12;

    private const int FirstAccessorySlots = 4;

    // Three lists side by side, with an entry for each slot: the item, its numbers and its behaviour.
    public readonly List<ItemOwnInfo?> equippedAccessory = [];
    public readonly List<PlayerEquipment?> accessoryEffects = [];
    public readonly List<Player_Accessory?> playerAccessories = [];

    /// <summary>The slots that the difficulty has added.</summary>
    private int accessorySlotApplied;

    /// <summary>Slots that are to go, as soon as the bag has room for what they hold.</summary>
    private int accessorySlotsOwed;

    /// <summary>The slots bought during this run.</summary>
    public int inDungeonSlotCount { get; private set; }

    /// <summary>The extra damage of pets and companions.</summary>
    public int FriendDamageBonusPercent { get; private set; }

    /// <summary>Whether <see cref="AddAccessorySlot"/> would give a slot, or pay back one that is owed.</summary>
    public bool CanAddAccessorySlot => accessorySlotsOwed > 0 || equippedAccessory.Count < MaxAccessorySlots;

    /// <param name="inDungeon">The slot is saved with the run.</param>
    /// <returns>False when the hero already has all the slots that there can be.</returns>
    public bool AddAccessorySlot(bool inDungeon)
    {
        if (accessorySlotsOwed > 0)
        {
            accessorySlotsOwed--;
        }
        else if (equippedAccessory.Count < MaxAccessorySlots)
        {
            equippedAccessory.Add(null);
            accessoryEffects.Add(null);
            playerAccessories.Add(null);
        }
        else
        {
            Log.Info("There is no room for another accessory slot");
            Feedback.Narrate("UI_Narration_CantAddMoreAccessorySlot", LongNarration);
            return false;
        }
        if (inDungeon)
            inDungeonSlotCount++;
        return true;
    }

    /// <summary>Takes the last slot away and puts its item into the bag. With a full bag, it waits for room.</summary>
    public void RemoveAccessorySlot()
    {
        if (accessorySlotsOwed < equippedAccessory.Count)
            accessorySlotsOwed++;
        RemoveOwedAccessorySlots();
    }

    public void UpdateAccessorySlotHardMode()
    {
        if (!GameManager.Exists || Game.currentHardMode is not { accessorySlot: var wanted })
            return;
        for (; accessorySlotApplied > wanted; accessorySlotApplied--)
            RemoveAccessorySlot();
        for (; accessorySlotApplied < wanted; accessorySlotApplied++)
            AddAccessorySlot(inDungeon: false);
    }

    /// <summary>Empties a slot for good: its item is used up.</summary>
    public void ConsumeAccessory(int index)
    {
        ClearAccessorySlot(index);
        InitializeSetEffect();
        RefreshInventoryPanel();
    }

    public void SetFriendDamageBonus(int percent)
    {
        FriendDamageBonusPercent = percent;
        foreach (var accessory in WornAccessories())
            PassOnFriendDamageBonus(accessory);
    }

    /// <summary>Spawns an accessory's template and sets it to work on the hero. Keeping track of it is the caller's.</summary>
    /// <param name="label">Goes before the object's name, to tell where it came from.</param>
    public Player_Accessory AttachAccessory(Player_Accessory template, string label)
    {
        var accessory = Scene.Spawn(template, Hero.Position);
        var body = accessory.SceneObject;
        body.Name = label + body.Name;
        if (accessory.attributePlayer)
        {
            body.SetParent(Hero.SceneObject);
            body.LocalScale = Vector2.One;
        }
        else
        {
            body.KeepAcrossScenes();
        }
        accessory.SetPlayer(Hero);
        return accessory;
    }

    private static Player_Accessory? BehaviourOf(MyItemData? record) =>
        record?.resourcePrefab.OrNull()?.Get<Player_Accessory>();

    public Player_Accessory[] WornAccessories() => [.. playerAccessories.Where(accessory => accessory != null)!];

    private string? Wear(MyAccessoryData record, int place, EquipmentSlot slot)
    {
        if ((slot == EquipmentSlot.NONE ? equippedAccessory.IndexOf(null) : slot.AccessoryIndex) is not { } index)
            return null;
        if (equippedAccessory.Any(worn => worn?.itemCode == record.id))
            return "UI_Narration_CantEquipSame";
        if (index < 0)
            return "UI_Narration_NoMoreAccessorySlot";
        if (index >= equippedAccessory.Count)
            return null;

        var item = TakeFromBag(place);
        TakeOffAccessory(index);
        equippedAccessory[index] = item;
        accessoryEffects[index] = new PlayerEquipment(record.defense, item, Hero._creature, false);
        var template = BehaviourOf(record);
        if (template == null)
            return null;
        var accessory = AttachAccessory(template, "[ACCESSORY]");
        playerAccessories[index] = accessory;
        accessory.SetInventoryIndex(index);
        PassOnFriendDamageBonus(accessory);
        return null;
    }

    private void TakeOffAccessory(int index)
    {
        var item = equippedAccessory[index];
        ClearAccessorySlot(index);
        PutInBag(item);
    }

    private void ClearAccessorySlot(int index)
    {
        var behaviour = playerAccessories[index];
        accessoryEffects[index]?.RemoveEffect();
        (equippedAccessory[index], accessoryEffects[index], playerAccessories[index]) = (null, null, null);
        behaviour.OrNull()?.Destroy();
    }

    public void RemoveOwedAccessorySlots()
    {
        while (accessorySlotsOwed > 0 && (equippedAccessory[^1] == null || CountOfEmptyInventory > 0))
        {
            accessorySlotsOwed--;
            var last = equippedAccessory.Count - 1;
            UnequipItem(EquipmentSlots.Accessory(last), ignoreBattleState: true, ignoreLockEquipment: true);
            equippedAccessory.RemoveAt(last);
            accessoryEffects.RemoveAt(last);
            playerAccessories.RemoveAt(last);
            RefreshInventoryPanel();
        }
    }

    private void PassOnFriendDamageBonus(Player_Accessory accessory)
    {
        var hasBonus = FriendDamageBonusPercent > 0;
        if (accessory is not IFriendAccessory friend || friend.IsActivated == hasBonus)
            return;
        if (hasBonus)
            friend.Activate_FriendDamage();
        else
            friend.Deactivate_FriendDamage();
    }
}
