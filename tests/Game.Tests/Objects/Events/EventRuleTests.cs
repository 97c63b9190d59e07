/*
 * Pins down single rules of the room events with exact numbers, from the tier of a draw to the
 * waking of a statue. Tests that need a game build their own, either an EventVisit in the entrance
 * hall or a TestGame on a chosen floor, and dispose of it at the end. Some work the event through
 * the controls with Choose and Use, while others call its method directly, such as Heal or Hunger,
 * to check the effect without the talk. Health, satiety and slot flags are written straight into
 * the hero or the slot first, and the game is stepped or waited on where a result needs time to
 * appear.
 */
namespace Undermaw.Tests.Objects.Events;

/// <summary>The rules of the room events that the sweep does not reach: draws, limits and the cure's course.</summary>
public sealed class EventRuleTests
{
    /// <summary>
    /// The last two rows pin the change from RARE to LEGEND between 0.9 and 0.91, so a comparison
    /// that shut 0.9 itself out of RARE would fail here.
    /// </summary>
    [Theory]
    [InlineData(0.2f, ItemRarityTier.COMMON)]
    [InlineData(0.65f, ItemRarityTier.UNCOMMON)]
    [InlineData(0.9f, ItemRarityTier.RARE)]
    [InlineData(0.91f, ItemRarityTier.LEGEND)]
    public void APedestalsTierFollowsItsDraw(float draw, ItemRarityTier tier) =>
        Assert.Equal(tier, RandomItemSpawner.GetItemRarity(draw));

    [Fact]
    public void TheHungryGoldGivesOneCoinWhosePowerFollowsTheHunger()
    {
        using var visit = new EventVisit();
        var hoard = visit.Place("Objects/Events/CursedHoard").Require<CursedGoldCoins>();
        // Searches the hero afresh at each call, so the same helper shows null after the refusal
        // and the coin after the acceptance.
        Accessory_CursedCoin? Worn() => visit.Hero.SceneObject.GetInChildren<Accessory_CursedCoin>();

        visit.Choose(hoard, "NPC_Talk_Choice_DontGetCoin");
        Assert.True(hoard.TriggerCriteria());
        Assert.Null(Worn());

        visit.Choose(hoard, "NPC_Talk_Choice_GetCoin");
        Assert.False(hoard.TriggerCriteria());
        Assert.True(visit.Says("UI_Narration_CursedCoin"));
        var coin = Worn();
        Assert.NotNull(coin);
        // With an empty stomach the coin has to fall to its minimum power; the two steps give it
        // time to work out its value again.
        visit.Hero.run.satiety = 0;
        visit.Game.Step(2);
        Assert.Equal(coin.minPower, coin.currentValue);

        // Use stands here instead of Choose because Choose fails when no choice window opens.
        // Assert.Single then catches both a second coin and the loss of the first.
        visit.Use(hoard);
        Assert.Single(visit.Hero.SceneObject.GetAllInChildren<Accessory_CursedCoin>());
    }

    [Fact]
    public void TheTombKeepersCryptHoldsTheHungryGold()
    {
        using var game = TestGame.OnFloor(11, allEvents: true);
        game.GoTo(node => node.RoomObject.SceneObject.Name == "Crypt");
        Assert.True(Scene.Find<CursedGoldCoins>()!.TriggerCriteria());
    }

    [Fact]
    public void PedestalsReadTheirPlacesFromTheRoomAndKeepTheirOwnWhenTheTextIsBroken()
    {
        using var visit = new EventVisit();
        var spawner = visit.Place("Objects/Events/Pedestals").Require<RandomItemSpawner>();
        // A slash parts the places and a comma parts x from y, so this text gives (1.5, -0.5) and
        // (3, 0).
        spawner.ImportFromString("1.5,-0.5/3,0");
        Assert.Equal([new Vector2(1.5f, -0.5f), new Vector2(3, 0)], spawner.itemPositions);
        Assert.Equal("1.5,-0.5/3,0", spawner.ExportToString());

        // Neither import may throw or change anything. The second text starts with a sound pair,
        // "1,2", so it also shows that a place is not taken over before the whole text has been
        // read.
        spawner.ImportFromString("");
        spawner.ImportFromString("1,2/three,4");
        Assert.Equal("1.5,-0.5/3,0", spawner.ExportToString());
    }

    [Fact]
    public void ASetOfPedestalsComesBackTheSameAndEatsTheRestOnceOneIsTaken()
    {
        using var visit = new EventVisit();
        // Lists the codes in pedestal order, so comparing two sets checks which item stands where
        // and not just which items were drawn.
        int[] Items(SceneObject set) =>
            [.. set.Require<RandomItemSpawner>().itemSpawnPositions.Select(pedestal => pedestal.connected!.itemCode)];
        var first = visit.Place("Objects/Events/Pedestals", seed: 99);
        var drawn = Items(first);
        Assert.Equal(3, drawn.Distinct().Count());
        // Place puts every prop on the same spot, so the first set and its items are cleared away,
        // and a frame passes, before the second set is built.
        first.Require<RandomItemSpawner>().ClearItem();
        first.Destroy();
        visit.Game.Step();
        var set = visit.Place("Objects/Events/Pedestals", seed: 99);
        Assert.Equal(drawn, Items(set));

        var pedestals = set.Require<RandomItemSpawner>().itemSpawnPositions;
        visit.Hero.Position = pedestals[0].connected!.Position;
        visit.Game.Wait(1.5f);
        Assert.All(pedestals, pedestal => Assert.Null(pedestal.connected.OrNull()));
        // Intersect leaves out whatever else the hero carries, so exactly the first pedestal's
        // item must remain.
        Assert.Equal([drawn[0]], visit.Hero.run.AllItems.Select(item => item.itemCode).Intersect(drawn));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(9)]
    public void TheDreamersPillsChangeWhatTheySayAndNeverKill(int effect)
    {
        using var visit = new EventVisit();
        var hero = visit.Hero;
        var dreamer = visit.Place("Objects/Events/Morpheus").Require<Morpheus>();
        // The dreamer whose pill has this effect.
        Enumerable
            .Range(0, 2000)
            .First(seed =>
            {
                // The predicate changes the dreamer as it searches. First stops at the first
                // match, so the matching seed is the one left on the dreamer when Heal draws
                // below. If no seed from 0 to 1999 gave the effect, First would throw.
                PropSeed.Give(dreamer.SceneObject, seed);
                return dreamer.DrawEffect() == effect;
            });
        // Health is set low so that a harmful pill could kill if nothing held it at 1 or more.
        hero._creature.status.hp = 5;
        var (attack, reload) = (hero._creature.atkSpeedBonus, hero._creature.reloadSpeedBonus);

        dreamer.Heal();

        // Effect 8 adds 10 to both bonuses and effect 9 takes 5 from both; effect 1 must leave
        // them as they were.
        var change = effect switch
        {
            8 => 10,
            9 => -5,
            _ => 0,
        };
        Assert.Equal(attack + change, hero._creature.atkSpeedBonus);
        Assert.Equal(reload + change, hero._creature.reloadSpeedBonus);
        Assert.True(hero._creature.status.hp >= 1);
        Assert.False(hero._creature.isDie);
        Assert.True(visit.Says($"RandomEncounter_Morpheus_Effect_{effect}"));
    }

    [Fact]
    public void TheGapingFountainLeavesOneHealthAndAnEmptyStomach()
    {
        using var visit = new EventVisit();
        var fountain = visit.Place("Objects/Events/HungerFountain").Require<HungerFountain>();
        (visit.Hero._creature.status.hp, visit.Hero.run.satiety) = (15, 10);
        fountain.Hunger();
        Assert.Equal((1f, 0), (visit.Hero._creature.status.hp, visit.Hero.run.satiety));
    }

    [Fact]
    public void TheStrangeCureHealsItsTotalInStepsAndThenLeaves()
    {
        using var visit = new EventVisit();
        var hero = visit.Hero;
        var cure =
            hero.run.GrantPerk(Resources.Load<MyItemData>("Items/Accessories/Events/StrangeCure"))
            as Accessory_StrangeCure;
        Assert.NotNull(cure);
        Assert.Equal(16, cure.GetCureSecond(), 3);
        hero._creature.status.hp = 10;

        // After 7.5 seconds health has gone from 10 to 24, which is 14 healed. The next wait
        // brings the time to 16.5 seconds, just past the cure's 16, and the total healed to 30.
        visit.Game.Wait(7.5f);
        // Saved in mid-course, so the round trip below carries a cure that is partly spent.
        var saved = cure.GetSaveData();
        Assert.Equal(24, hero._creature.status.hp);
        visit.Game.Wait(9);
        Assert.Equal(40, hero._creature.status.hp);
        Assert.True(cure.SceneObject.IsDestroyed);
        Assert.Empty(hero.run.addedPerkList);

        var restored = (Accessory_StrangeCure)
            hero.run.GrantPerk(Resources.Load<MyItemData>("Items/Accessories/Events/StrangeCure"))!;
        // One text has too few parts and the other a word in place of a number; both must be
        // refused. The saved text is then read back with no game step in between, so the cure
        // cannot move on before the comparison.
        Assert.False(restored.SetSaveData("30/2/1/4"));
        Assert.False(restored.SetSaveData("30/2/1/four/8"));
        Assert.True(restored.SetSaveData(saved));
        Assert.Equal(saved, restored.GetSaveData());
    }

    [Fact]
    public void TheSoulShelfIsOnlyThereWhileTheWitchWantsSouls()
    {
        using var visit = new EventVisit();
        // Neither slot flag is set yet, so the shelf must be gone by the end of the two steps that
        // Place runs.
        var unwanted = visit.Place("Objects/Events/SoulCollectorShelf");
        Assert.True(unwanted.IsDestroyed);

        visit.Game.Slot["StartWitchContent"] = true;
        visit.Game.Slot["StartWitchContent_Soul"] = true;
        Assert.False(visit.Place("Objects/Events/SoulCollectorShelf").IsDestroyed);
        visit.Hero.run.HasSoulCollector = true;
        Assert.True(visit.Place("Objects/Events/SoulCollectorShelf").IsDestroyed);
    }

    [Fact]
    public void TheFlowerMaidenRefusesAFullBagBeforeAskingAndShowsOneRingAFloor()
    {
        using var visit = new EventVisit();
        var statue = visit.Place("Objects/Events/DaisyStatue").Require<DaisyStatue>();
        Assert.Equal(
            statue.currentRingData,
            visit.Place("Objects/Events/DaisyStatue").Require<DaisyStatue>().currentRingData
        );
        // Ends only because each gift fills an empty place in the bag.
        while (visit.Hero.run.CountOfEmptyInventory > 0)
            visit.Game.Do("give 402 bag");
        // Gives the hero gold that a wrongly taken payment would reduce, which the last assertion
        // would notice.
        visit.Hero.run.AddMoney(10_000, false);

        visit.Use(statue.SceneObject.FindChild("GoldBowl")!.Require<DaisyPayCounter>());

        Assert.True(visit.Says("UI_Narration_InventoryFull"));
        // No window may be open, which shows that the refusal came before the question and not
        // after it.
        Assert.False(visit.Game.UI.GUIOpened);
        Assert.Equal(10_000, visit.Hero.run.Money);
    }

    [Fact]
    public void TheHornedStatueSleepsUntilItsRoomIsWon()
    {
        using var game = TestGame.OnFloor(7, allEvents: true);
        var statue = game.Spawn<HellStatue>("Objects/Events/HellStatue", 3);
        game.Step(2);
        Assert.False(statue.TriggerCriteria());

        game.Do("room Brimstone; wait 1");
        // The variable still holds the statue spawned outside this room, so the room's own has to
        // be looked up.
        statue = Scene.Find<HellStatue>()!;
        Assert.False(statue.activated);
        for (var wave = 0; wave < 4 && !statue.activated; wave++)
        {
            // The copy keeps the loop valid if a death changes the enemy list. The wait after it
            // leaves time for another wave to come or the statue to wake, and four rounds are the
            // limit.
            foreach (var enemy in game.Manager.enemies.ToList())
                enemy.Die();
            game.Wait(3);
        }
        Assert.True(statue.activated);
        Assert.True(statue.TriggerCriteria());

        // Awake, it only broods, in the player's language.
        game.Hero.Position = statue.Position + new Vector2(0.2f, 0);
        game.Do("wait 0.3; press Interactive; wait 0.5");
        Assert.Equal(
            ("The Cinder Shrine", I._("Object_HellStatue_Line")),
            (game.UI.npcDialogue.npcName.text, game.UI.npcDialogue.say.text)
        );
    }
}
