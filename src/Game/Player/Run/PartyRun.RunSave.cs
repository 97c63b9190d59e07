/*
 * Copies the hero's run into the save slot and rebuilds it from there, with a separate pair of
 * methods for the companions. SavePlayerData and LoadPlayerData walk the same keys through
 * SavedSlots and AbilityPerks, so a key changed on one side alone loses its data. Saving only
 * reads the run, and its order matters little; loading replays items, dishes, perks and bonuses
 * through the ordinary game methods, so each step relies on those before it. The plain counters
 * come last.
 */
namespace Undermaw;

// The hero's half of a saved run. Each thing's writer stands beside its reader.
public sealed partial class PartyRun
{
    /// <summary>Writes the run's state into the slot. Writing the file is the caller's.</summary>
    public void SavePlayerData()
    {
        SavedFoods.Write(Slot, ateFoods, foodAlreadyViewed);
        foreach (var (slot, key) in SavedSlots())
            SaveSlot(slot, key);
        for (var place = 0; place < inventory.Count; place++)
            SaveItem(inventory[place], HeroSaveKeys.InventoryPlace(place));
        SavedBehaviour.Write(Slot, HeroSaveKeys.CostumeStateKey, Hero.currentCostume.OrNull()?._accessory);
        foreach (var (key, perk) in AbilityPerks())
            SavedBehaviour.Write(Slot, key, perk);
        SaveAddedPerks();
        SaveBonuses();
        SaveCounters();
        Slot[HeroSaveKeys.BoughtSlotsKey] = inDungeonSlotCount;
        // The smaller of the purse and the cap: with 500 gold and a cap of 300 this stores 300.
        // The full purse goes under its own key in SaveCounters, and that is the one
        // RestoreCounters reads.
        Slot[HeroSaveKeys.LimitedMoneyKey] = Math.Min(Money, maxGoldOnDie);
        SaveSoul();
    }

    /// <summary>Turns a hero fresh from town into the one who was saved.</summary>
    public void LoadPlayerData()
    {
        ClearInventoryAndEquipments_IgnoreCostume();
        // What he has just dropped must not keep its saved self from its own identity.
        ItemGUIDs.Clear();
        // The bought slots must exist before SavedSlots is walked below, since it yields accessory
        // keys only up to the present length of equippedAccessory.
        inDungeonSlotCount = Slot.GetValue(HeroSaveKeys.BoughtSlotsKey, 0);
        for (var i = 0; i < inDungeonSlotCount; i++)
            AddAccessorySlot(inDungeon: false);
        // AddBuff refills ateFoods and counts each dish again, but leaves satiety alone; that
        // number arrives with RestoreCounters.
        foreach (var food in SavedFoods.ReadEaten(Slot))
            AddBuff(food, restore: true);
        foodAlreadyViewed.AddRange(SavedFoods.ReadViewed(Slot));
        // Worn things go before the bag's contents, because RestoreSlot passes each item through a
        // free place of the bag.
        foreach (var (slot, key) in SavedSlots())
            RestoreSlot(slot, key);
        RestoreInventory();
        SavedBehaviour.Read(Slot, HeroSaveKeys.CostumeStateKey, Hero.mainCostume.OrNull()?._accessory);
        foreach (var (key, perk) in AbilityPerks())
            SavedBehaviour.Read(Slot, key, perk);
        RestoreAddedPerks();
        RestoreBonuses();
        // These values are assigned, not added, so whatever the steps above did to money, satiety
        // or life is overwritten by the saved numbers.
        RestoreCounters();
    }

    /// <summary>Writes the members who came along besides the hero, each under its own section.</summary>
    public void SaveCompany()
    {
        Slot[RunSave.WithDogKey] = Game.inDungeonWithDog;
        if (!Game.inDungeonWithDog)
            return;
        foreach (var member in Game.members)
        {
            if (member.OrNull() is { IsLeader: false } companion)
                companion.SaveSection(Slot);
        }
    }

    /// <summary>Reads them back, if the run was saved with them. They come back idle.</summary>
    public void LoadCompany()
    {
        // A slot without the key reads as false, and then no companion's section is touched.
        Game.inDungeonWithDog = Slot.GetValue(RunSave.WithDogKey, false);
        if (!Game.inDungeonWithDog)
            return;
        foreach (var member in Game.members)
        {
            if (member.OrNull() is { IsLeader: false } companion)
                companion.LoadSection(Slot);
        }
    }

    private static void SaveItem(ItemOwnInfo? info, string slotKey) =>
        SavedItem.Write(Slot, HeroSaveKeys.ItemKey(slotKey), info);

    private static ItemOwnInfo? GetSavedItem(string slotKey) => SavedItem.Read(Slot, HeroSaveKeys.ItemKey(slotKey));

    /// <summary>
    /// Evaluated lazily, so the accessory count is the one at the moment of the walk. With two
    /// accessory places the last keys are Accessory_0 and Accessory_1.
    /// </summary>
    private IEnumerable<(EquipmentSlot Slot, string Key)> SavedSlots()
    {
        for (var set = 0; set < Player.WeaponSets; set++)
            yield return (EquipmentSlots.MainHand(set), $"MainWeapon_{set}");
        for (var set = 0; set < Player.WeaponSets; set++)
            yield return (EquipmentSlots.OffHand(set), $"OffWeapon_{set}");
        for (var index = 0; index < equippedAccessory.Count; index++)
            yield return (EquipmentSlots.Accessory(index), $"Accessory_{index}");
    }

    private IEnumerable<(string Key, Player_Accessory Perk)> AbilityPerks() =>
        Hero._ability.abilityInstances.SelectMany(ability =>
            ability.Value.Perks.Select(each => (HeroSaveKeys.AbilityPerkKey(ability.Key, each.Name), each.Perk))
        );

    /// <summary>
    /// Gives null for an empty hand. A slot without a weapon set is taken to be an accessory, which
    /// is why its index is read unchecked.
    /// </summary>
    private ISavedBehaviour? BehaviourIn(EquipmentSlot slot)
    {
        if (slot.WeaponSet is not { } set)
            return playerAccessories[slot.AccessoryIndex!.Value];
        var hand = slot == EquipmentSlots.MainHand(set) ? Hero.mainHands[set] : Hero.offHands[set];
        return hand.OrNull()?.Get<Weapon_AddOn>();
    }

    /// <summary>
    /// The item is written even when the slot is empty or holds a two-handed weapon's placeholder;
    /// only a real item has a behaviour to write.
    /// </summary>
    private void SaveSlot(EquipmentSlot slot, string key)
    {
        SaveItem(ItemIn(slot), key);
        if (IsReal(ItemIn(slot)))
            SavedBehaviour.Write(Slot, key, BehaviourIn(slot));
    }

    /// <summary>
    /// GetItem refuses an empty record, which ends the matter. Otherwise the item lies in the bag
    /// until it is equipped, and if that is refused it stays there for RestoreInventory. The
    /// behaviour is read only once the item is really in the slot, or it would land on something
    /// else.
    /// </summary>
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
        // RealItems makes a new list, so emptying the bag does not empty this one. If a refused
        // sword lay in place 0 and the save has a ring there, the ring gets place 0 and the sword
        // the first place left free.
        var refused = RealItems(inventory);
        EmptyInventory();
        for (var place = 0; place < inventory.Count; place++)
            GetItem_Inventory(GetSavedItem(HeroSaveKeys.InventoryPlace(place)), place);
        refused.ForEach(PutInBag);
    }

    private void SaveAddedPerks()
    {
        // Perks whose object is gone are skipped before numbering, so the keys run without gaps:
        // of three perks with one destroyed, numbers 0 and 1 are written and the count is 2.
        var perks = LivePerks();
        foreach (var (number, perk) in perks.Index())
        {
            Slot[HeroSaveKeys.PerkKey(number) + "_ID"] = perk.id;
            SavedBehaviour.Write(Slot, HeroSaveKeys.PerkKey(number), perk.perkObject.Get<Player_Accessory>());
        }
        // The reader goes by this count alone, so entries left from a longer earlier save are
        // never reached.
        Slot[HeroSaveKeys.PerkCountKey] = perks.Length;
    }

    private void RestoreAddedPerks()
    {
        foreach (
            var key in Enumerable.Range(0, Slot.GetValue(HeroSaveKeys.PerkCountKey, 0)).Select(HeroSaveKeys.PerkKey)
        )
        {
            var record = MyItemManager.Instance.GetItem(Slot.GetValue(key + "_ID", 0));
            // Fits is asked before GrantPerk, because granting attaches the perk and lists it for
            // the next save.
            if (record != null && SavedBehaviour.Fits(Slot, key, BehaviourOf(record)))
                SavedBehaviour.Read(Slot, key, GrantPerk(record));
            else
                Log.Warning($"{key} is a perk that the game no longer has, and is dropped");
        }
    }

    private void SaveBonuses()
    {
        var total = new Status();
        addedSavableStatus.ForEach(total.Add);
        // Only the sum: with its parts, the record would nest deeper at every resume, until the slot no longer opened.
        total.added.Clear();
        Slot[HeroSaveKeys.AddedStatusKey] = total;
        Slot[HeroSaveKeys.AttackSpeedBonusKey] = addedSavableAtkSpeedBonus;
        Slot[HeroSaveKeys.ReloadSpeedBonusKey] = addedSavableReloadSpeedBonus;
    }

    /// <summary>
    /// Each call adds to both the run's total and the creature, so this must run once on a fresh
    /// hero; a second run would turn a speed bonus of 0.2 into 0.4.
    /// </summary>
    private void RestoreBonuses()
    {
        AddSavableStatus(Slot.GetValue(HeroSaveKeys.AddedStatusKey, new Status()));
        AddSavableAtkSpeedBonus(Slot.GetValue(HeroSaveKeys.AttackSpeedBonusKey, 0f));
        AddSavableReloadSpeedBonus(Slot.GetValue(HeroSaveKeys.ReloadSpeedBonusKey, 0f));
    }

    private void SaveCounters()
    {
        Hero.SaveSection(Slot);
        Slot[HeroSaveKeys.RunMoneyKey] = Money;
        Slot[HeroSaveKeys.RunTownSendGoldKey] = townSendGold;
        Slot[HeroSaveKeys.SatietyKey] = satiety;
        Slot[HeroSaveKeys.KillCountKey] = killEnemyCount;
        Slot[HeroSaveKeys.KillExperienceKey] = killExp;
        Slot[HeroSaveKeys.LifeKey] = Hero.life;
        Slot[HeroSaveKeys.MinotaurLifeKey] = Hero.minotaurLife;
        Slot[HeroSaveKeys.ShopRerollsKey] = itemShopRerollCounter;
    }

    private void RestoreCounters()
    {
        Hero.LoadSection(Slot);
        SetMoney(Slot.GetValue(HeroSaveKeys.RunMoneyKey, 0));
        townSendGold = Slot.GetValue(HeroSaveKeys.RunTownSendGoldKey, 0);
        satiety = Slot.GetValue(HeroSaveKeys.SatietyKey, 0);
        killEnemyCount = Slot.GetValue(HeroSaveKeys.KillCountKey, 0);
        killExp = Slot.GetValue(HeroSaveKeys.KillExperienceKey, 0);
        Hero.life = Slot.GetValue(HeroSaveKeys.LifeKey, 0);
        Hero.minotaurLife = Slot.GetValue(HeroSaveKeys.MinotaurLifeKey, 0);
        itemShopRerollCounter = Slot.GetValue(HeroSaveKeys.ShopRerollsKey, 0);
        // Satiety was written directly, so the overeating stage is still the old one. With 108
        // against a maximum of 100, this applies the mild penalties and their icon.
        UpdateOvereating();
    }
}
