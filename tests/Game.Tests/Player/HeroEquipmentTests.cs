/*
 * Checks how items move between the bag and the equipment slots, and when their effects count in
 * the hero's numbers. The run uses Outfitter's content and begins with one weapon, code 1, in the
 * first main hand. Give is a pickup that may put the item on by itself, while Equip places it in
 * the bag and then asks for a slot. Carries looks only in the bag, so it tells a stored item from
 * a worn one.
 */
namespace Undermaw.Tests;

public sealed class HeroEquipmentTests : IDisposable
{
    private readonly TestGame game = Outfitter.StartRun();

    private Player Hero => game.Hero;
    private Status Stats => Hero._creature.status;

    public void Dispose() => game.Dispose();

    [Fact]
    public void APickedUpWeaponFillsAnEmptyHandAndCountsOnlyWhileHeld()
    {
        Hero.Give(Outfitter.Sword);
        Hero.Give(Outfitter.Sword);

        // The first sword takes the empty second hand, and the second sword finds none left and
        // goes to the bag.
        Assert.Equal([1, Outfitter.Sword], Hero.run.equippedMainWeapons.Select(item => item!.itemCode));
        Assert.True(Hero.Carries(Outfitter.Sword));
        Assert.Equal(0, Stats.power);
        Hero.SwapWeapon();
        Assert.Equal(10, Stats.power);
        Hero.SwapWeapon();
        Assert.Equal(0, Stats.power);
    }

    [Fact]
    public void ATwoHandedWeaponTakesTheOffHandAndGivesItBack()
    {
        Hero.Equip(Outfitter.Shield);
        Hero.Equip(Outfitter.Greatsword);
        Assert.True(Hero.Carries(Outfitter.Shield));
        Assert.Null(Hero.CurrentOffHand);

        // The shield's 7 defence must not count while both hands are on the greatsword.
        Hero.Equip(Outfitter.Shield);
        Assert.Equal(0, Stats.defense);

        Hero.Equip(Outfitter.Sword);
        Assert.True(Hero.Carries(Outfitter.Greatsword));
        // The shield is not put back by itself, so the slot is empty, yet CurrentOffHand is set
        // again: a hand exists even with no item in its slot.
        Assert.Null(Hero.run.equippedOffWeapons[0]);
        Assert.NotNull(Hero.CurrentOffHand);
    }

    /// <summary>
    /// The first row repeats one id; the second has two ids that share the WING tag.
    /// </summary>
    [Theory]
    [InlineData(Outfitter.Ring, Outfitter.Ring)]
    [InlineData(Outfitter.Wings, Outfitter.OtherWings)]
    public void ASecondOfAKindStaysInTheBag(int first, int second)
    {
        Hero.Equip(first);
        Hero.Equip(second);

        Assert.Single(Hero.run.equippedAccessory, item => item != null);
        Assert.True(Hero.Carries(second));
    }

    [Fact]
    public void NothingChangesInBattleOrUnderALock()
    {
        Hero._creature.BeginBattle();
        Hero.run.UnequipItem(EquipmentSlot.MAINWEAPON1, ignoreBattleState: false, ignoreLockEquipment: false);
        // The refusal is read in the player's language; its developer's note goes to the log alone.
        Assert.Equal(I._("UI_Narration_CantEquipBattle"), game.UI.narrationText.text.text);
        Hero.Equip(Outfitter.Shield);
        // The battle ends before the lock begins, so the next refusal can come only from the lock.
        Hero._creature.EndBattle();
        Hero.run.LockEquipment();
        Hero.run.UnequipItem(EquipmentSlot.MAINWEAPON1, ignoreBattleState: false, ignoreLockEquipment: false);

        Assert.Equal(1, Assert.Single(Hero.run.EquippedItems).itemCode);
    }

    [Fact]
    public void ASlotIsNotTakenAwayUntilItsItemHasSomewhereToGo()
    {
        Hero.Equip(Outfitter.Ring, EquipmentSlot.ACCESSORY3);
        Hero.FillBag();

        // The ring sits in the fourth slot and the bag is full, so the removal has to wait.
        Hero.run.RemoveAccessorySlot();
        Assert.Equal(4, Hero.run.equippedAccessory.Count);

        // One freed place in the bag is enough: on the next step the ring moves there, the slots
        // go from 4 to 3 and its 1 defence is lost.
        Hero.run.SetInventory(5, null);
        game.Step();
        Assert.Equal(3, Hero.run.equippedAccessory.Count);
        Assert.True(Hero.Carries(Outfitter.Ring));
        Assert.Equal(0, Stats.defense);
    }

    [Fact]
    public void ClearingRemovesMoreThanTheBagHolds()
    {
        for (var i = 0; i < PartyRun.MaxAccessorySlots; i++)
        {
            Hero.run.AddAccessorySlot(inDungeon: false);
            Hero.Give(Outfitter.Ring + i);
        }
        Array.ForEach([Outfitter.Sword, Outfitter.Shield, Outfitter.Shield], id => Hero.Give(id));
        // Twelve rings, the starting weapon, the sword and two shields.
        Assert.Equal(16, Hero.run.EquippedItems.Count);

        Hero.run.ClearInventoryAndEquipments();

        Assert.Empty(Hero.run.AllItems);
        Assert.Equal(0, Stats.defense);
    }

    [Fact]
    public void ASetIsInForceOnlyWhileItsWeaponIsInHand()
    {
        Array.ForEach([Outfitter.Tally, Outfitter.Ring, Outfitter.Ring + 1, Outfitter.Ring + 2], id => Hero.Give(id));
        // The shield completes the set but lies in the second pair of hands, so the set is
        // unlocked while its 9 evasion and its companion wait for the swap.
        Hero.Equip(Outfitter.Shield, EquipmentSlot.OFFWEAPON2);
        Assert.True(game.Slot.GetValue("Unlocked_Set_9001", false));
        Assert.Equal(0, Stats.evasion);
        var companion = Assert.Single(Hero.SceneObject.GetAllInChildren<Player_SetEffect>(includeInactive: true));
        Assert.False(companion.SceneObject.IsActive);

        Hero.SwapWeapon();
        Assert.Equal(9, Stats.evasion);
        Assert.True(Hero.run.playerAccessories[0]!.activateSetEffect);
        Assert.True(companion.SceneObject.IsActive);

        Hero.run.UnequipItem(EquipmentSlot.ACCESSORY0, ignoreBattleState: false, ignoreLockEquipment: false);
        game.Step();
        Assert.Equal(0, Stats.evasion);
        // The variable still holds a reference, so this is true only through the type's own
        // equality, which counts a destroyed object as null.
        Assert.True(companion == null);
    }

    [Fact]
    public void ABegunSetLacksItsMissingPartsOnceAllItsPartsCanBeFound()
    {
        var sets = MySetEffectManager.Instance;
        Assert.Empty(sets.GetMissingParts([Outfitter.Tally]));

        MyItemManager.Instance.Unlock(Outfitter.Tally, save: false);
        MyItemManager.Instance.Unlock(Outfitter.Shield, save: false);
        // The tally is passed twice to show that a duplicate neither stands in for the shield nor
        // repeats the answer.
        var lacking = Assert.Single(sets.GetMissingParts([Outfitter.Tally, Outfitter.Tally]));
        Assert.Equal([Outfitter.Shield], lacking.Select(part => part.id));
        Assert.Empty(sets.GetMissingParts([Outfitter.Tally, Outfitter.Shield]));
        Assert.Empty(sets.GetMissingParts([Outfitter.Sword]));
    }

    [Fact]
    public void ACostumeStartsTheHeroOverAndLeavesNothingBehind()
    {
        Hero.Give(Outfitter.Ring);

        game.Do("give Watch");
        Assert.Equal(15, Stats.defense);
        game.Do("give Lamplighter");

        Assert.Equal(0, Stats.defense);
        Assert.Equal(1, Assert.Single(Hero.run.AllItems).itemCode);
        Assert.Single(Hero.SceneObject.GetAllInChildren<Char_Costume>());
    }
}
