/*
 * Saves a hero, makes him anew and compares the two as lines of text from Describe.
 * SaveAndRestoreHero replaces the player inside the running game, while SaveRunIfAny with Restart
 * takes the whole game through a new start. The text must be taken before the save, because Hero
 * gives the new player afterwards.
 */
namespace Undermaw.Tests;

public sealed class HeroSaveTests : IDisposable
{
    private readonly TestGame game = Outfitter.StartRun();

    private Player Hero => game.Hero;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ASavedRunGivesTheSameHero()
    {
        // ACCESSORY4 is a fifth slot, one more than he starts with, so it has to be added before
        // the tally can go there.
        Hero.run.AddAccessorySlot(inDungeon: true);
        Hero.Give(Outfitter.Shield).upgraded = true;
        Hero.Give(Outfitter.Greatsword);
        Hero.Equip(Outfitter.Tally, EquipmentSlot.ACCESSORY4);
        ((TallyAccessory)Hero.run.playerAccessories[4]!).note = "worn";
        ((TallyAccessory)Hero.run.GrantPerk(MyItemManager.Instance.GetItem(Outfitter.Tally)!)!).note = "granted";
        // The sword is then moved from place 0 to place 7, so a restore that closes gaps in the
        // bag would be noticed.
        Hero.Give(Outfitter.Sword, equip: false).power = 1.5f;
        (Hero.run.inventory[7], Hero.run.inventory[0]) = (Hero.run.inventory[0], null);
        var dish = new MyFood(MyFoodManager.Instance.GetFood(Outfitter.Dish)!);
        dish.Amplify([2]);
        Hero.run.AddBuff(dish, restore: false);
        Hero.run.AddSavableStatus(new Status { maxHP = 12 });
        Hero.run.AddSavableReloadSpeedBonus(20);
        Hero.run.AddSatiety(105);
        Hero.run.AddMoney(4321, openMessage: false);
        (Hero.life, Hero.run.killExp, Hero._creature.status.hp) = (2, 70, 28);
        var before = Describe(Hero);

        game.SaveAndRestoreHero();
        game.Step();

        Assert.Equal(before, Describe(Hero));
        // Describe leaves this bonus out, so it is compared separately.
        Assert.Equal(20, Hero._creature.reloadSpeedBonus);
    }

    [Fact]
    public void ARunOutlivesTheProcess()
    {
        game.Do("give Shortsword bag");
        Hero.run.AddMoney(250, openMessage: false);
        Hero._creature.status.hp = 30;
        var before = Describe(Hero);

        StageManager.SaveRunIfAny();
        game.Restart();

        Assert.Equal(before, Describe(Hero));
    }

    [Fact]
    public void AnItemThatCannotBePutOnAgainIsKeptAndDisturbsNothing()
    {
        Array.ForEach([Outfitter.Wings, Outfitter.Ring, Outfitter.Ring + 1], id => Hero.Give(id));
        Hero.Give(Outfitter.Sword, equip: false);

        // The edit falls between the save and the load. It turns the ring in the second slot into
        // wings, which cannot be worn beside the first pair. They must end in the bag without
        // moving the ring after them or the sword in place 0.
        game.SaveAndRestoreHero(meanwhile: () => game.Slot["SavedPlayer_Item_Accessory_1_ID"] = Outfitter.OtherWings);

        Assert.Equal(Outfitter.Ring + 1, Hero.run.equippedAccessory[2]!.itemCode);
        Assert.Equal(Outfitter.Sword, Hero.run.inventory[0]!.itemCode);
        Assert.True(Hero.Carries(Outfitter.OtherWings));
    }

    [Fact]
    public void APickupAfterARestoreGetsAnIdentityOfItsOwn()
    {
        var first = Hero.Give(Outfitter.Sword, equip: false).instanceGUID;

        game.SaveAndRestoreHero();

        // The restored sword keeps its old identity, so a count that began afresh would give the
        // new one the same.
        Assert.NotEqual(first, Hero.Give(Outfitter.Sword, equip: false).instanceGUID);
        Assert.Equal(first, Hero.run.inventory[0]!.instanceGUID);
    }

    [Fact]
    public void AFreePerkOutlivesTheFloorButNotTheHero()
    {
        var perk = Hero.run.GrantPerk(MyItemManager.Instance.GetItem(Outfitter.Tally)!);

        StageManager.Instance.LoadStage(1);
        game.Step(2);
        Assert.True(perk != null);

        // The perk object goes with the old hero. A restored run makes another, as the "granted"
        // note in ASavedRunGivesTheSameHero shows.
        game.SaveAndRestoreHero();
        game.Step();
        Assert.True(perk == null);
    }

    /// <summary>
    /// An empty place still gives a line, so positions are compared as well as items. Notes are
    /// sorted because the order of a scene search should not matter, and health is cut to two
    /// decimals to let tiny rounding differences pass.
    /// </summary>
    private static string[] Describe(Player hero)
    {
        var (creature, stats) = (hero._creature, hero._creature.status);
        ItemOwnInfo?[] places =
        [
            .. hero.run.equippedMainWeapons,
            .. hero.run.equippedOffWeapons,
            .. hero.run.equippedAccessory,
            .. hero.run.inventory,
        ];
        return
        [
            .. places.Select(item =>
                $"{item?.itemCode} {item?.instanceGUID} {item?.power} {item?.upgraded} {string.Join(',', item?.status ?? [])}"
            ),
            .. Scene.FindAll<TallyAccessory>().Select(tally => tally.note).Order(),
            $"{stats.hp:F2}/{stats.GetMAXHP()} {stats.power} {stats.defense} {stats.evasion} {creature.atkSpeedBonus}",
            $"{hero.run.Money} {hero.run.satiety} {hero.run.OvereatingState} {hero.life} {hero.run.killExp} {hero.run.ateFoods.Count}",
        ];
    }
}
