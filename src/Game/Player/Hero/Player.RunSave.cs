namespace Undermaw;

// The hero's half of a saved run. Each thing's writer stands beside its reader.
public sealed partial class Player
{
    private const string RunKey = "SavedPlayer_";
    private const string CostumeStateKey = RunKey + "Costume";
    private const string PerkCountKey = RunKey + "AddedPerk_Count";
    private const string BoughtSlotsKey = RunKey + "InDungeonAccSlot";

    /// <summary>Writes the run's state into the slot. Writing the file is the caller's.</summary>
    public void SavePlayerData()
    {
        SavedFoods.Write(Slot, ateFoods, foodAlreadyViewed);
        foreach (var (slot, key) in SavedSlots())
            SaveSlot(slot, key);
        for (var place = 0; place < inventory.Count; place++)
            SaveItem(inventory[place], PlaceKey(place));
        SavedBehaviour.Write(Slot, CostumeStateKey, currentCostume.OrNull()?._accessory);
        foreach (var (key, perk) in AbilityPerks())
            SavedBehaviour.Write(Slot, key, perk);
        SaveAddedPerks();
        SaveBonuses();
        SaveCounters();
        Slot.SetInt(BoughtSlotsKey, inDungeonSlotCount);
        Slot.SetInt(LimitedMoneyKey, Math.Min(Money, maxGoldOnDie));
        SaveSoul();
    }

    /// <summary>Turns a hero fresh from town into the one who was saved.</summary>
    public void LoadPlayerData()
    {
        ClearInventoryAndEquipments_IgnoreCostume();
        // What he has just dropped must not keep its saved self from its own identity.
        ItemGUIDs.Clear();
        inDungeonSlotCount = Slot.GetInt(BoughtSlotsKey, 0);
        for (var i = 0; i < inDungeonSlotCount; i++)
            AddAccessorySlot(inDungeon: false);
        foreach (var food in SavedFoods.ReadEaten(Slot))
            AddBuff(food, restore: true);
        foodAlreadyViewed.AddRange(SavedFoods.ReadViewed(Slot));
        foreach (var (slot, key) in SavedSlots())
            RestoreSlot(slot, key);
        RestoreInventory();
        SavedBehaviour.Read(Slot, CostumeStateKey, mainCostume.OrNull()?._accessory);
        foreach (var (key, perk) in AbilityPerks())
            SavedBehaviour.Read(Slot, key, perk);
        RestoreAddedPerks();
        RestoreBonuses();
        RestoreCounters();
    }

    private static void SaveItem(ItemOwnInfo? info, string slotKey) => SavedItem.Write(Slot, ItemKey(slotKey), info);

    private static ItemOwnInfo? GetSavedItem(string slotKey) => SavedItem.Read(Slot, ItemKey(slotKey));

    private static string ItemKey(string slotKey) => $"{RunKey}Item_{slotKey}";

    private static string PlaceKey(int place) => $"Inventory_{place}";

    private static string PerkKey(int number) => $"{RunKey}AddedPerk_{number}";

    private IEnumerable<(EquipmentSlot Slot, string Key)> SavedSlots()
    {
        for (var set = 0; set < WeaponSets; set++)
            yield return (EquipmentSlots.MainHand(set), $"MainWeapon_{set}");
        for (var set = 0; set < WeaponSets; set++)
            yield return (EquipmentSlots.OffHand(set), $"OffWeapon_{set}");
        for (var index = 0; index < equippedAccessory.Count; index++)
            yield return (EquipmentSlots.Accessory(index), $"Accessory_{index}");
    }

    private IEnumerable<(string Key, Player_Accessory Perk)> AbilityPerks() =>
        _ability.abilityInstances.SelectMany(ability =>
            ability.Value.Perks.Select(each => ($"{RunKey}AbilityPerk_{ability.Key}_{each.Name}", each.Perk))
        );

    private ISavedBehaviour? BehaviourIn(EquipmentSlot slot)
    {
        if (slot.WeaponSet is not { } set)
            return playerAccessories[slot.AccessoryIndex!.Value];
        var hand = slot == EquipmentSlots.MainHand(set) ? mainHands[set] : offHands[set];
        return hand.OrNull()?.Get<Weapon_AddOn>();
    }

    private void SaveSlot(EquipmentSlot slot, string key)
    {
        SaveItem(ItemIn(slot), key);
        if (IsReal(ItemIn(slot)))
            SavedBehaviour.Write(Slot, key, BehaviourIn(slot));
    }

    private void RestoreSlot(EquipmentSlot slot, string key)
    {
        var item = GetSavedItem(key);
        if (!GetItem(item, popup: false, autoEquipment: false))
            return;
        EquipItemInInventory(inventory.IndexOf(item), slot, autoRequest: false);
        if (ItemIn(slot) == item)
            SavedBehaviour.Read(Slot, key, BehaviourIn(slot));
    }

    /// <summary>Whatever could not be put on again is in the bag already, and makes way for the places' owners.</summary>
    private void RestoreInventory()
    {
        var refused = RealItems(inventory);
        EmptyInventory();
        for (var place = 0; place < inventory.Count; place++)
            GetItem_Inventory(GetSavedItem(PlaceKey(place)), place);
        refused.ForEach(PutInBag);
    }

    private void SaveAddedPerks()
    {
        var perks = LivePerks();
        foreach (var (number, perk) in perks.Index())
        {
            Slot.SetInt(PerkKey(number) + "_ID", perk.id);
            SavedBehaviour.Write(Slot, PerkKey(number), perk.perkObject.Get<Player_Accessory>());
        }
        Slot.SetInt(PerkCountKey, perks.Length);
    }

    private void RestoreAddedPerks()
    {
        foreach (var key in Enumerable.Range(0, Slot.GetInt(PerkCountKey, 0)).Select(PerkKey))
        {
            var record = MyItemManager.Instance.GetItem(Slot.GetInt(key + "_ID", 0));
            if (record != null && SavedBehaviour.Fits(Slot, key, BehaviourOf(record)))
                SavedBehaviour.Read(Slot, key, GrantPerk(record));
            else
                Log.Warning($"The saved perk {key} no longer exists.");
        }
    }

    private void SaveBonuses()
    {
        var total = new Status();
        addedSavableStatus.ForEach(total.Add);
        Slot.SetStatus(RunKey + "AddedStatus", total);
        Slot.SetFloat(RunKey + "AtkSpeedBonus", addedSavableAtkSpeedBonus);
        Slot.SetFloat(RunKey + "ReloadSpeedBonus", addedSavableReloadSpeedBonus);
    }

    private void RestoreBonuses()
    {
        AddSavableStatus(Slot.GetStatus(RunKey + "AddedStatus", new Status()));
        AddSavableAtkSpeedBonus(Slot.GetFloat(RunKey + "AtkSpeedBonus", 0));
        AddSavableReloadSpeedBonus(Slot.GetFloat(RunKey + "ReloadSpeedBonus", 0));
    }

    private void SaveCounters()
    {
        Slot.SetFloat(RunKey + "Hp_Ratio", Maths.Ratio(_creature.status.hp, _creature.status.MaxHP));
        Slot.SetInt(RunKey + "Money", Money);
        Slot.SetInt(RunKey + "TownSendGold", townSendGold);
        Slot.SetInt(RunKey + "Satiety", satiety);
        Slot.SetInt(RunKey + "KillEnemyCount", killEnemyCount);
        Slot.SetInt(RunKey + "KillExp", killExp);
        Slot.SetInt(RunKey + "Life", life);
        Slot.SetInt(RunKey + "MinotaurLife", minotaurLife);
        Slot.SetInt(RunKey + "ItemShopRerollCounter", itemShopRerollCounter);
    }

    private void RestoreCounters()
    {
        _creature.status.hp = _creature.status.MaxHP * Slot.GetFloat(RunKey + "Hp_Ratio", 0);
        SetMoney(Slot.GetInt(RunKey + "Money", 0));
        townSendGold = Slot.GetInt(RunKey + "TownSendGold", 0);
        satiety = Slot.GetInt(RunKey + "Satiety", 0);
        killEnemyCount = Slot.GetInt(RunKey + "KillEnemyCount", 0);
        killExp = Slot.GetInt(RunKey + "KillExp", 0);
        life = Slot.GetInt(RunKey + "Life", 0);
        minotaurLife = Slot.GetInt(RunKey + "MinotaurLife", 0);
        itemShopRerollCounter = Slot.GetInt(RunKey + "ItemShopRerollCounter", 0);
        UpdateOvereating();
    }
}
