/*
 * Copies the hero's state into the save slot and rebuilds him from it. SavePlayerData and
 * LoadPlayerData walk the same key sequences, SavedSlots and AbilityPerks, so a value is read
 * under the key it was written with. Loading depends on order: accessory places come before the
 * items that fill them, worn items before the bag, and whatever can change maximum health before
 * the health itself. An item and the inner state of its behaviour are stored separately, and the
 * state is read back once the item is really in its place.
 */
namespace Undermaw;

// The hero's half of a saved run. Each thing's writer stands beside its reader.
public sealed partial class Player
{
    /// <summary>
    /// Keys are part of the save format: a renamed one finds nothing in an existing save.
    /// </summary>
    private const string CostumeStateKey = "SavedPlayer_Costume";
    private const string PerkCountKey = "SavedPlayer_AddedPerk_Count";
    private const string BoughtSlotsKey = "SavedPlayer_InDungeonAccSlot";

    /// <summary>Writes the run's state into the slot. Writing the file is the caller's.</summary>
    public void SavePlayerData()
    {
        SavedFoods.Write(Slot, ateFoods, foodAlreadyViewed);
        foreach (var (slot, key) in SavedSlots())
            SaveSlot(slot, key);
        // Empty places go to the writer too, so each key matches a position in the bag.
        for (var place = 0; place < inventory.Count; place++)
            SaveItem(inventory[place], PlaceKey(place));
        SavedBehaviour.Write(Slot, CostumeStateKey, currentCostume.OrNull()?._accessory);
        foreach (var (key, perk) in AbilityPerks())
            SavedBehaviour.Write(Slot, key, perk);
        SaveAddedPerks();
        SaveBonuses();
        SaveCounters();
        Slot[BoughtSlotsKey] = inDungeonSlotCount;
        // What he may keep is stored apart from the full sum, which SaveCounters writes. With 500
        // in hand and a limit of 300, this holds 300.
        Slot[LimitedMoneyKey] = Math.Min(Money, maxGoldOnDie);
        SaveSoul();
    }

    /// <summary>Turns a hero fresh from town into the one who was saved.</summary>
    public void LoadPlayerData()
    {
        ClearInventoryAndEquipments_IgnoreCostume();
        // What he has just dropped must not keep its saved self from its own identity.
        ItemGUIDs.Clear();
        // The bought places must exist before SavedSlots is walked below, because it yields as
        // many accessory keys as there are places.
        inDungeonSlotCount = Slot.GetValue(BoughtSlotsKey, 0);
        for (var i = 0; i < inDungeonSlotCount; i++)
            AddAccessorySlot(inDungeon: false);
        foreach (var food in SavedFoods.ReadEaten(Slot))
            AddBuff(food, restore: true);
        foodAlreadyViewed.AddRange(SavedFoods.ReadViewed(Slot));
        // Runs before RestoreInventory, since each worn item passes through the bag on its way to
        // its slot.
        foreach (var (slot, key) in SavedSlots())
            RestoreSlot(slot, key);
        RestoreInventory();
        SavedBehaviour.Read(Slot, CostumeStateKey, mainCostume.OrNull()?._accessory);
        foreach (var (key, perk) in AbilityPerks())
            SavedBehaviour.Read(Slot, key, perk);
        RestoreAddedPerks();
        RestoreBonuses();
        // Comes last because health is restored as a share of the maximum, which equipment, perks
        // and bonuses may have raised.
        RestoreCounters();
    }

    private static void SaveItem(ItemOwnInfo? info, string slotKey) => SavedItem.Write(Slot, ItemKey(slotKey), info);

    private static ItemOwnInfo? GetSavedItem(string slotKey) => SavedItem.Read(Slot, ItemKey(slotKey));

    /// <summary>
    /// The prefix keeps an item apart from its behaviour: main hand 0 has its item under
    /// SavedPlayer_Item_MainWeapon_0 and its behaviour under MainWeapon_0.
    /// </summary>
    private static string ItemKey(string slotKey) => $"SavedPlayer_Item_{slotKey}";

    private static string PlaceKey(int place) => $"Inventory_{place}";

    private static string PerkKey(int number) => $"SavedPlayer_AddedPerk_{number}";

    /// <summary>
    /// Main hands come first, then off hands, then accessories, and items are put on again in that
    /// order.
    /// </summary>
    private IEnumerable<(EquipmentSlot Slot, string Key)> SavedSlots()
    {
        for (var set = 0; set < WeaponSets; set++)
            yield return (EquipmentSlots.MainHand(set), $"MainWeapon_{set}");
        for (var set = 0; set < WeaponSets; set++)
            yield return (EquipmentSlots.OffHand(set), $"OffWeapon_{set}");
        for (var index = 0; index < equippedAccessory.Count; index++)
            yield return (EquipmentSlots.Accessory(index), $"Accessory_{index}");
    }

    /// <summary>
    /// The key joins the ability's key and the perk's name, so changing either one loses the saved
    /// state.
    /// </summary>
    private IEnumerable<(string Key, Player_Accessory Perk)> AbilityPerks() =>
        _ability.abilityInstances.SelectMany(ability =>
            ability.Value.Perks.Select(each => ($"SavedPlayer_AbilityPerk_{ability.Key}_{each.Name}", each.Perk))
        );

    private ISavedBehaviour? BehaviourIn(EquipmentSlot slot)
    {
        // A slot without a weapon set is an accessory slot, so its AccessoryIndex has to be there.
        if (slot.WeaponSet is not { } set)
            return playerAccessories[slot.AccessoryIndex!.Value];
        var hand = slot == EquipmentSlots.MainHand(set) ? mainHands[set] : offHands[set];
        // A weapon keeps its state in its Weapon_AddOn. With no hand in the slot the result is
        // null.
        return hand.OrNull()?.Get<Weapon_AddOn>();
    }

    private void SaveSlot(EquipmentSlot slot, string key)
    {
        SaveItem(ItemIn(slot), key);
        // Behaviour is written for real items alone, while the item's own entry is written in
        // either case.
        if (IsReal(ItemIn(slot)))
            SavedBehaviour.Write(Slot, key, BehaviourIn(slot));
    }

    private void RestoreSlot(EquipmentSlot slot, string key)
    {
        var item = GetSavedItem(key);
        if (!GetItem(item, popup: false, autoEquipment: false))
            return;
        // Equipping works by bag position, so the item just received is looked up there first.
        EquipItemInInventory(inventory.IndexOf(item), slot, autoRequest: false);
        // Equipping can fail. The state is read just when this very item sits in the slot, or it
        // would go to whatever is there instead; the item itself then waits in the bag for
        // RestoreInventory.
        if (ItemIn(slot) == item)
            SavedBehaviour.Read(Slot, key, BehaviourIn(slot));
    }

    /// <summary>Whatever could not be put on again is in the bag already, and makes way for the places' owners.</summary>
    private void RestoreInventory()
    {
        // Taken before the bag is emptied, or these items would be lost. They go back in last,
        // into whatever room the saved places leave.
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
        // The count bounds what is read back. After a save with three perks and then one with two,
        // the entries numbered 2 may remain but are ignored.
        Slot[PerkCountKey] = perks.Length;
    }

    private void RestoreAddedPerks()
    {
        foreach (var key in Enumerable.Range(0, Slot.GetValue(PerkCountKey, 0)).Select(PerkKey))
        {
            var record = MyItemManager.Instance.GetItem(Slot.GetValue(key + "_ID", 0));
            // The fit is checked before the perk is granted, so a record that is missing or no
            // longer matches its saved state is skipped with a warning and the rest still load.
            if (record != null && SavedBehaviour.Fits(Slot, key, BehaviourOf(record)))
                SavedBehaviour.Read(Slot, key, GrantPerk(record));
            else
                Log.Warning($"없어진 퍽이므로 ㅈㅅ {key}");
        }
    }

    private void SaveBonuses()
    {
        // A fresh Status collects the sum, which leaves the hero's own bonuses untouched.
        var total = new Status();
        addedSavableStatus.ForEach(total.Add);
        // Only the sum: with its parts, the record would nest deeper at every resume, until the slot no longer opened.
        total.added.Clear();
        Slot["SavedPlayer_AddedStatus"] = total;
        Slot["SavedPlayer_AtkSpeedBonus"] = addedSavableAtkSpeedBonus;
        Slot["SavedPlayer_ReloadSpeedBonus"] = addedSavableReloadSpeedBonus;
    }

    private void RestoreBonuses()
    {
        AddSavableStatus(Slot.GetValue("SavedPlayer_AddedStatus", new Status()));
        AddSavableAtkSpeedBonus(Slot.GetValue("SavedPlayer_AtkSpeedBonus", 0f));
        AddSavableReloadSpeedBonus(Slot.GetValue("SavedPlayer_ReloadSpeedBonus", 0f));
    }

    private void SaveCounters()
    {
        // Stored as a share, so that it still holds if the maximum differs on loading.
        Slot["SavedPlayer_Hp_Ratio"] = _creature.status.GetCurHPRatio();
        Slot["SavedPlayer_Money"] = Money;
        Slot["SavedPlayer_TownSendGold"] = townSendGold;
        Slot["SavedPlayer_Satiety"] = satiety;
        Slot["SavedPlayer_KillEnemyCount"] = killEnemyCount;
        Slot["SavedPlayer_KillExp"] = killExp;
        Slot["SavedPlayer_Life"] = life;
        Slot["SavedPlayer_MinotaurLife"] = minotaurLife;
        Slot["SavedPlayer_ItemShopRerollCounter"] = itemShopRerollCounter;
    }

    private void RestoreCounters()
    {
        // A saved share of 0.5 and a maximum of 120 give 60. The maximum has to be final by now.
        _creature.status.hp = _creature.status.GetMAXHP() * Slot.GetValue("SavedPlayer_Hp_Ratio", 0f);
        SetMoney(Slot.GetValue("SavedPlayer_Money", 0));
        townSendGold = Slot.GetValue("SavedPlayer_TownSendGold", 0);
        satiety = Slot.GetValue("SavedPlayer_Satiety", 0);
        killEnemyCount = Slot.GetValue("SavedPlayer_KillEnemyCount", 0);
        killExp = Slot.GetValue("SavedPlayer_KillExp", 0);
        life = Slot.GetValue("SavedPlayer_Life", 0);
        minotaurLife = Slot.GetValue("SavedPlayer_MinotaurLife", 0);
        itemShopRerollCounter = Slot.GetValue("SavedPlayer_ItemShopRerollCounter", 0);
        // Needs the satiety restored above.
        UpdateOvereating();
    }
}
