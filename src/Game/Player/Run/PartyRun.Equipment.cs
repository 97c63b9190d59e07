/*
 * Moves weapons and accessories between the bag and what the hero wears, and keeps the worn items,
 * their effects and the hands he holds in step. A change first passes the refusals for locks and
 * battle, then takes all equipment effects off, alters the slots, works out the set effect anew
 * and puts the effects back. The private methods that alter weapon slots rely on that frame and do
 * not touch applied effects themselves. A two-handed weapon fills the main slot and leaves a
 * placeholder in the off slot of the same set, which has to go when the weapon does.
 */
namespace Undermaw;

public sealed partial class PartyRun
{
    private const string WingTag = "WING";

    /// <summary>The item code of what stands in the off hand while the main hand's weapon needs both.</summary>
    private const int TwoHandedPlaceholder = -1;

    // By weapon set; null is a bare hand.
    public readonly ItemOwnInfo?[] equippedMainWeapons = new ItemOwnInfo?[Player.WeaponSets];
    public readonly ItemOwnInfo?[] equippedOffWeapons = new ItemOwnInfo?[Player.WeaponSets];
    /// <summary>
    /// Runs beside the equipped items under the same index, so the two must change together. The
    /// placeholder of a two-handed weapon has an item but no effect.
    /// </summary>
    public readonly PlayerEquipment?[] mainWeaponsEffect = new PlayerEquipment?[Player.WeaponSets];
    public readonly PlayerEquipment?[] offWeaponsEffect = new PlayerEquipment?[Player.WeaponSets];

    /// <summary>
    /// A count, so that locks from several sources can overlap: after two locks, one unlock still
    /// leaves equipment locked. Each unlock must answer a lock, as nothing stops the count at zero.
    /// </summary>
    public int lockEquipment { get; private set; }
    public int lockEquipmentPolymorph { get; private set; }

    public void LockEquipment() => lockEquipment++;

    public void UnlockEquipment() => lockEquipment--;

    public void LockEquipment_Polymorphed() => lockEquipmentPolymorph++;

    public void UnlockEquipment_Polymorphed() => lockEquipmentPolymorph--;

    /// <summary>What is worn in a slot; in the off hand that can be the placeholder of a two-handed weapon.</summary>
    public ItemOwnInfo? ItemIn(EquipmentSlot slot)
    {
        if (slot.WeaponSet is { } set)
            return slot == EquipmentSlots.MainHand(set) ? equippedMainWeapons[set] : equippedOffWeapons[set];
        // The index may lie beyond the slots that exist now, which gives null rather than an
        // exception.
        return slot.AccessoryIndex is { } index ? equippedAccessory.ElementAtOrDefault(index) : null;
    }

    /// <summary>Puts on an item from the bag. Whatever it replaces goes into the bag.</summary>
    /// <param name="slot">NONE is the weapon set in hand, or the first free accessory slot.</param>
    /// <param name="autoRequest">The game asks, not the player, so most refusals go without a word.</param>
    public void EquipItemInInventory(int inventoryIndex, EquipmentSlot slot, bool autoRequest)
    {
        // These two refusals are told even when the game asks, since autoRequest is looked at only
        // further down.
        if (RefusesForLock(ShortNarration) || RefusesForBattle("Equipment cannot be changed in a fight"))
            return;
        // From here on there must be no early return: even a refused item has to reach
        // ApplyAllEquipEffect, or the hero would be left without his effects.
        RemoveAllEquipEffect();
        var record = RecordOf(inventory[inventoryIndex]);
        if (record == null && inventory[inventoryIndex] is { } unknown)
            Log.Warning($"There is no item {unknown.itemCode} to put on");
        // A refusal for wings keeps PutOn from running at all. Null means either that the item was
        // put on or that it was turned down silently.
        var refusal = WingRefusal(record) ?? PutOn(record, inventoryIndex, slot);
        if (refusal != null && !autoRequest)
            Feedback.Narrate(refusal);
        RefreshInventoryPanel();
        InitializeSetEffect();
        ApplyAllEquipEffect();
    }

    /// <summary>Moves a slot's item into the bag, if there is room.</summary>
    /// <param name="ignoreBattleState">Also takes off what is marked as not removable.</param>
    public void UnequipItem(EquipmentSlot slot, bool ignoreBattleState, bool ignoreLockEquipment)
    {
        if (
            (!ignoreLockEquipment && RefusesForLock(LongNarration))
            || (!ignoreBattleState && RefusesForBattle("Equipment cannot be taken off in a fight"))
        )
            return;
        var item = ItemIn(slot);
        // Only weapons are held back by this mark here; accessories pass.
        if (slot.WeaponSet != null && !ignoreBattleState && RefusesToLetGoOf(item))
            return;
        // Checked before any effect is removed, because TakeOff clears the slot first and then
        // counts on a free place in the bag.
        if (!IsReal(item) || CountOfEmptyInventory == 0)
            return;
        RemoveAllEquipEffect();
        TakeOff(slot);
        InitializeSetEffect();
        ApplyAllEquipEffect();
    }

    public void RemoveAllEquipEffect()
    {
        // Goes through every weapon set, not just the one in hand, so that a slot can then be
        // changed without leaving its old bonus behind.
        Hero.costumeEffect?.RemoveEffect();
        foreach (var effect in mainWeaponsEffect.Concat(offWeaponsEffect).Concat(accessoryEffects))
            effect?.RemoveEffect();
        ShowShieldBar(false);
    }

    public void ApplyAllEquipEffect()
    {
        foreach (var effect in accessoryEffects)
            effect?.ApplyEffect();
        // The hands are brought up to date before the shield is read, so that the bar goes by the
        // final maximum.
        Hero.UpdateActivatedWeapon();
        ShowShieldBar(Hero._creature.status.maxShield > 0);
    }

    private static void ShowShieldBar(bool show)
    {
        if (UIManager.Exists)
            UIManager.Instance.playerShieldBar.SceneObject.SetActive(show);
    }

    private bool RefusesForLock(float narrationTime)
    {
        if (lockEquipmentPolymorph <= 0 && lockEquipment <= 0)
            return false;
        // With both kinds of lock in force, the polymorph message wins.
        var isPolymorphed = lockEquipmentPolymorph > 0;
        Feedback.Narrate(
            isPolymorphed ? "UI_Narration_CantEquip_Polymorphed" : "UI_Narration_CantEquip_Locked",
            narrationTime
        );
        return true;
    }

    private bool RefusesForBattle(string logNote)
    {
        if (!Hero._creature.IsOnBattle)
            return false;
        Log.Info(logNote);
        Feedback.Narrate("UI_Narration_CantEquipBattle", LongNarration);
        return true;
    }

    private static bool RefusesToLetGoOf(ItemOwnInfo? item)
    {
        if (item?.cantUnequip != true)
            return false;
        Feedback.Narrate("UI_Narration_CantUnequip");
        return true;
    }

    /// <returns>The text key of the reason why these wings cannot be worn; null for anything that can.</returns>
    private string? WingRefusal(MyItemData? record)
    {
        var tags = TagsOf(record);
        if (!tags.Contains(WingTag))
            return null;
        if (Hero.WornCostume?.wingsEquipRestriction == true)
            return "UI_Narration_CantEquipWings";
        // Any shared tag counts, not only the one for wings: "WING,ICE" is refused beside a worn
        // item tagged "ICE". This looks at what is worn before PutOn takes anything off.
        var sharesTag = EquippedItems.Any(worn => TagsOf(RecordOf(worn)).Intersect(tags).Any());
        return sharesTag ? "UI_Narration_CantEquipSameTag" : null;
    }

    /// <summary>
    /// Tags are split at commas but not trimmed, so "WING, ICE" yields " ICE" with its space, which
    /// does not match "ICE". No record means no tags.
    /// </summary>
    private static string[] TagsOf(MyItemData? record) =>
        record?.tags.Split(',', StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <returns>The text key of a refusal, if there is one to tell.</returns>
    private string? PutOn(MyItemData? record, int place, EquipmentSlot slot) =>
        record switch
        {
            MyWeaponData weapon when slot == EquipmentSlot.NONE => Wield(weapon, place, Hero.activatedWeaponNum),
            MyWeaponData weapon when slot.WeaponSet is { } set => Wield(weapon, place, set),
            MyAccessoryData accessory => Wear(accessory, place, slot),
            _ => null,
        };

    /// <summary>
    /// Puts a weapon into one set, with every refusal settled before the bag or a slot is touched.
    /// The caller must have removed the effects, as the new one is only stored here, not applied.
    /// </summary>
    private string? Wield(MyWeaponData weapon, int place, int set)
    {
        var (main, off) = (equippedMainWeapons[set], equippedOffWeapons[set]);
        // Main-handed gives true and false, off-handed false and true, and any other hand type
        // takes both.
        var takesMain = weapon.handType != WeaponHandType.OFF_HANDED;
        var takesOff = weapon.handType != WeaponHandType.MAIN_HANDED;
        if (!takesMain && off?.itemCode == TwoHandedPlaceholder)
            return "UI_Narration_AlreadyEquipTwoHanded";
        // A two-handed weapon can displace two items but frees only its own place in the bag, so a
        // full bag cannot also take the off-hand weapon.
        if (takesMain && takesOff && IsReal(off) && CountOfEmptyInventory == 0)
            return null;
        if ((takesMain && RefusesToLetGoOf(main)) || (takesOff && RefusesToLetGoOf(off)))
            return null;

        // Taken out before the old weapon goes in, so that a swap works with a full bag: the old
        // one finds the place just freed.
        var item = TakeFromBag(place);
        (takesMain ? mainWeaponsEffect : offWeaponsEffect)[set] = new(weapon.defense, item, Hero._creature, false);
        (takesMain ? equippedMainWeapons : equippedOffWeapons)[set] = item;
        PutInBag(takesMain ? main : off);
        // Going from two-handed to one-handed turns the placeholder back into a bare hand, while a
        // real off-hand weapon stays where it is.
        if (takesMain && takesOff)
            OccupyOffHand(set);
        else if (takesMain && off?.itemCode == TwoHandedPlaceholder)
            FreeOffHand(set);
        if (weapon.resourcePrefab != null)
        {
            var hand = Hero.EquipWeapon(weapon.resourcePrefab, weapon.handType, set).Require<Character_Hand>();
            hand.Initialize(item, GameLayers.Enemy, Tags.Enemy, applySkillCoolDown: false, isMainWeapon: takesMain);
        }
        return null;
    }

    private ItemOwnInfo TakeFromBag(int place)
    {
        // The place must hold an item; PutOn gets this far only with a record found for it.
        var item = inventory[place]!;
        inventory[place] = null;
        return item;
    }

    private void OccupyOffHand(int set)
    {
        // Read before the placeholder overwrites it. It may be null, or the placeholder of an
        // earlier two-handed weapon.
        var displaced = equippedOffWeapons[set];
        offWeaponsEffect[set] = null;
        equippedOffWeapons[set] = NewItem(TwoHandedPlaceholder, ItemOwnInfo.OwnType.NORMAL);
        PutInBag(displaced);
    }

    private void FreeOffHand(int set)
    {
        offWeaponsEffect[set] = null;
        equippedOffWeapons[set] = null;
        Hero.BuildBasicOffHand(set);
    }

    /// <summary>Empties both hands of the active set for good.</summary>
    public void ConsumeMainWeapon()
    {
        // Asks about no lock, battle or mark against removal, and puts nothing into the bag, so a
        // separate off-hand weapon is lost as well.
        RemoveAllEquipEffect();
        FreeMainHand(Hero.activatedWeaponNum);
        FreeOffHand(Hero.activatedWeaponNum);
        InitializeSetEffect();
        ApplyAllEquipEffect();
    }

    public static bool IsWings(MyItemData? record) => TagsOf(record).Contains(WingTag);

    private void FreeMainHand(int set)
    {
        equippedMainWeapons[set] = null;
        Hero.BuildBasicMainHand(set);
    }

    private void TakeOff(EquipmentSlot slot)
    {
        if (slot.WeaponSet is not { } set)
        {
            TakeOffAccessory(slot.AccessoryIndex!.Value);
            return;
        }
        // Kept before the slot is cleared, since the bag receives it only at the end.
        var item = ItemIn(slot);
        if (slot == EquipmentSlots.MainHand(set))
            FreeMainHand(set);
        // Taking off the main hand of a two-handed weapon also clears its placeholder; beside a
        // one-handed weapon, the off hand stays as it is.
        if (slot == EquipmentSlots.OffHand(set) || equippedOffWeapons[set]?.itemCode == TwoHandedPlaceholder)
            FreeOffHand(set);
        PutInBag(item);
    }

    public static ItemOwnInfo NewItem(int code, ItemOwnInfo.OwnType origin) =>
        new(code, origin, ItemOwnInfo.BitrhType.From_Runtime);
}
