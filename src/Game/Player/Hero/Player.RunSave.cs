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
        Slot[BoughtSlotsKey] = inDungeonSlotCount;
        Slot[LimitedMoneyKey] = Math.Min(Money, maxGoldOnDie);
        SaveSoul();
    }

    /// <summary>Turns a hero fresh from town into the one who was saved.</summary>
    public void LoadPlayerData()
    {
        ClearInventoryAndEquipments_IgnoreCostume();
        // What he has just dropped must not keep its saved self from its own identity.
        ItemGUIDs.Clear();
        inDungeonSlotCount = Slot.GetValue(BoughtSlotsKey, 0);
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
            Slot[PerkKey(number) + "_ID"] = perk.id;
            SavedBehaviour.Write(Slot, PerkKey(number), perk.perkObject.Get<Player_Accessory>());
        }
        Slot[PerkCountKey] = perks.Length;
    }

    private void RestoreAddedPerks()
    {
        foreach (var key in Enumerable.Range(0, Slot.GetValue(PerkCountKey, 0)).Select(PerkKey))
        {
            var record = MyItemManager.Instance.GetItem(Slot.GetValue(key + "_ID", 0));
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
        Slot[RunKey + "AddedStatus"] = total;
        Slot[RunKey + "AtkSpeedBonus"] = addedSavableAtkSpeedBonus;
        Slot[RunKey + "ReloadSpeedBonus"] = addedSavableReloadSpeedBonus;
    }

    private void RestoreBonuses()
    {
        AddSavableStatus(Slot.GetValue(RunKey + "AddedStatus", new Status()));
        AddSavableAtkSpeedBonus(Slot.GetValue(RunKey + "AtkSpeedBonus", 0f));
        AddSavableReloadSpeedBonus(Slot.GetValue(RunKey + "ReloadSpeedBonus", 0f));
    }

    private void SaveCounters()
    {
        Slot[RunKey + "Hp_Ratio"] = _creature.status.GetCurHPRatio();
        Slot[RunKey + "Money"] = Money;
        Slot[RunKey + "TownSendGold"] = townSendGold;
        Slot[RunKey + "Satiety"] = satiety;
        Slot[RunKey + "KillEnemyCount"] = killEnemyCount;
        Slot[RunKey + "KillExp"] = killExp;
        Slot[RunKey + "Life"] = life;
        Slot[RunKey + "MinotaurLife"] = minotaurLife;
        Slot[RunKey + "ItemShopRerollCounter"] = itemShopRerollCounter;
    }

    private void RestoreCounters()
    {
        _creature.status.hp = _creature.status.GetMAXHP() * Slot.GetValue(RunKey + "Hp_Ratio", 0f);
        SetMoney(Slot.GetValue(RunKey + "Money", 0));
        townSendGold = Slot.GetValue(RunKey + "TownSendGold", 0);
        satiety = Slot.GetValue(RunKey + "Satiety", 0);
        killEnemyCount = Slot.GetValue(RunKey + "KillEnemyCount", 0);
        killExp = Slot.GetValue(RunKey + "KillExp", 0);
        life = Slot.GetValue(RunKey + "Life", 0);
        minotaurLife = Slot.GetValue(RunKey + "MinotaurLife", 0);
        itemShopRerollCounter = Slot.GetValue(RunKey + "ItemShopRerollCounter", 0);
        UpdateOvereating();
    }
}
