/*
 * Plays paid events through an EventVisit, which places the prop, talks to it, picks answers and
 * reloads the run. Most tests set the hero's money or health first, make the deal, and then
 * compare what was taken with what was given. After a reload the props have to be placed again,
 * and with the same seed and payload they are expected to find their saved state. The wheels are
 * turned by a real button press through Turn, so the hero must stand beside them and have them as
 * his current target.
 */
namespace Undermaw.Tests.Objects.Events;

/// <summary>What the sweep cannot show of the paid events: wheels that turn again and again, the old vampire's temper,
/// the strangers' limits, the anvil's offers, the bomb clock and the test mode's medic.</summary>
[Lengthy(16)]
public sealed class BargainTests : IDisposable
{
    /// <summary>
    /// Enough to pay for several turns even as the price doubles, so that money never decides the
    /// outcome.
    /// </summary>
    private const int Rich = 100_000;
    /// <summary>
    /// Seconds waited after the press; whatever a turn changes is read only once this has passed.
    /// </summary>
    private const float TurnTime = 2.6f;

    // Clear of the pedestals, which stand where events are placed.
    // Clear of the pedestals, and still inside the hall when its right side opens onto another room.
    private static readonly Vector2 Aside = new(-5, 0);

    private readonly EventVisit visit = new();

    private TestGame Game => visit.Game;

    private Player Hero => visit.Hero;

    public void Dispose() => visit.Dispose();

    [Fact]
    public void TheItemWheelDoublesItsPriceAndAReloadFindsWhatItMade()
    {
        var (wheel, seed) = PlaceWhereItStands<RandomItemChanger>("Objects/Wheels/ItemWheel");
        wheel.SceneObject.Position += Aside;
        // Neither money nor pedestals are there yet, and the wheel must not let itself be turned.
        Assert.False(wheel.TriggerCriteria());
        Hero.run.AddMoney(Rich, false);

        // The seed is fixed, so that the same pedestals can be placed again after the reload.
        visit.Place("Objects/Events/Pedestals", seed: 11);
        var shown = Shown();
        Turn(wheel);
        // The first turn costs 500 and raises the price to 1000; the second takes that, which
        // makes 1500 in all, and raises it to 2000.
        Assert.Equal((Rich - 500, 1000), (Hero.run.Money, wheel.baseCost));
        Turn(wheel);
        Assert.Equal((Rich - 1500, 2000), (Hero.run.Money, wheel.baseCost));
        var made = Shown();
        Assert.NotEqual(shown, made);
        // A turn may not put the same item on two pedestals.
        Assert.Equal(made.Count, made.Distinct().Count());

        visit.Reload();
        visit.Place("Objects/Events/Pedestals", seed: 11);
        // The wheel needs the seed it stood on before, both to appear at all and to find its price
        // again.
        var again = visit.Place("Objects/Wheels/ItemWheel", seed).Require<RandomItemChanger>();
        again.SceneObject.Position += Aside;
        Game.Step(2);
        // The price goes on from where it was and does not fall back to the first 500.
        Assert.Equal(2000, again.baseCost);
        Assert.Equal(made, Shown());
    }

    [Fact]
    public void TheSmithsWheelOffersSomethingElseAndRestsOnceHeHasWorked()
    {
        var (changer, _) = PlaceWhereItStands<RandomAnvilChanger>("Objects/Strangers/Anvilsmith");
        var smith = changer.connectedAnvilsmith!;
        Hero.run.AddMoney(Rich, false);
        var offered = smith.selectedModule;
        Turn(changer);
        Assert.NotEqual(offered, smith.selectedModule);
        // This wheel starts at 5000 and doubles as well.
        Assert.Equal((Rich - 5000, 10_000), (Hero.run.Money, changer.baseCost));

        smith.Use();
        Assert.False(changer.TriggerCriteria());
        // With a single module left there is nothing else to switch to. The second call finds that
        // module already selected and must keep it rather than end up with none.
        smith.modulesList = [smith.modulesList[0]];
        smith.selectedModule = null;
        smith.SetEffect();
        smith.SetEffect();
        Assert.Equal(smith.modulesList[0], smith.selectedModule);
        Assert.True(changer.TriggerCriteria());
    }

    [Fact]
    public void AnOldVampireLeftAloneDiesForGoodAndForgetsTheHero()
    {
        var vampire = visit.Place("Objects/Strangers/OldVampire", payload: "27.5,2.5").Require<OldVampire>();
        Assert.NotNull(vampire.itemData);
        Assert.DoesNotContain(Hero.run.AllItems, owned => owned.itemCode == vampire.itemData!.id);

        // Reports a change of room to the run without walking anywhere, which is enough for the
        // vampire to count as left.
        Hero.run.MoveRoom_Before(Game.Node);
        Hero.run.MoveRoom(Game.Node);
        Assert.True(vampire.isDie);
        // The vampire must have taken himself off the delegate, or later room changes would still
        // call him. A delegate with no listeners at all is null and passes too.
        Assert.Null(
            Hero.run.moveRoomDelegate?.GetInvocationList().FirstOrDefault(call => ReferenceEquals(call.Target, vampire))
        );
        // Gives the node something to save before the run is written and loaded again.
        Game.Node.AddObjectData("Anything", "to save");
        StageManager.SaveRunIfAny();

        visit.Reload();
        var ghost = visit.Place("Objects/Strangers/OldVampire", payload: "27.5,2.5").Require<OldVampire>();
        Assert.True(ghost.isDie);
        // Talking to the dead vampire must not open the choice to buy.
        visit.Use(ghost);
        Assert.False(MainEventSystem.Instance.CurrentControl() is UI_ChoiceWindow);
    }

    [Fact]
    public void WhatWasPaidForButLeftLyingIsTheSameAfterAReload()
    {
        var vampire = visit.Place("Objects/Strangers/OldVampire", payload: "27.5,2.5").Require<OldVampire>();
        var sold = vampire.itemData!.id;
        visit.Choose(vampire, "NPC_Talk_Choice_Give_Yes");
        Assert.True(vampire.used);

        // Carrying one like it would have ruled it out of a fresh offer.
        Game.Do($"give {sold} bag");
        StageManager.SaveRunIfAny();
        visit.Reload();
        var again = visit.Place("Objects/Strangers/OldVampire", payload: "27.5,2.5").Require<OldVampire>();
        Assert.Equal(sold, again.itemData?.id);
        // The item was paid for but never picked up, so it must lie active in the room again and
        // not merely be remembered by the vampire.
        Assert.Contains(Game.Room.Items, item => item.itemCode == sold && item.SceneObject.IsActive);
    }

    /// <summary>
    /// None of these payloads holds the pair of numbers that leads the vampire to his case, and
    /// without a case he picks no item.
    /// </summary>
    [Theory]
    [InlineData("nonsense")]
    [InlineData("")]
    [InlineData("3")]
    public void AVampireWithoutACaseOrWithNothingLeftToSellMakesNoOffer(string payload)
    {
        var broken = visit.Place("Objects/Strangers/OldVampire", payload: payload).Require<OldVampire>();
        Assert.Null(broken.connectedCaseObject);
        Assert.Null(broken.itemData);
        visit.Use(broken);
        Assert.False(MainEventSystem.Instance.CurrentControl() is UI_ChoiceWindow);
        Game.Do("press Interactive; wait 2");

        // Another seed keeps this vampire apart from the one without a case.
        var sated = visit.Place("Objects/Strangers/OldVampire", seed: 5, payload: "27.5,2.5").Require<OldVampire>();
        var groups = new[] { sated.tier1ItemGroup, sated.tier2ItemGroup, sated.tier3ItemGroup };
        // Each tier is cut down to one item, and the hero is then given that item, so no accessory
        // remains that he does not own.
        foreach (var group in groups)
            group.RemoveRange(1, group.Count - 1);
        foreach (var group in groups)
            Game.Do($"give {group[0].id} bag");
        // The first choice was made before the groups were cut, so it is dropped and drawn again.
        sated.Clear();
        sated.SelectItem();
        // Something other than an accessory may still be offered, so only a repeated accessory is
        // ruled out.
        Assert.True(sated.itemData == null || sated.itemData.GetItemType() != ItemType.ACCESSORY);
    }

    [Fact]
    public void TheRingSellerTakesNothingFromOneWhoHasEverySlot()
    {
        // Fills up the slots until the run accepts no more, which is the case the seller has to
        // refuse.
        while (Hero.run.CanAddAccessorySlot)
            Hero.run.AddAccessorySlot(inDungeon: true);
        Hero.run.AddMoney(Rich, false);
        var seller = visit.Place("Objects/Strangers/StrangerOfRings").Require<DesertEvent_BuyInventorySlot>();
        visit.Choose(seller, "DesertEvent_Choice_Pay");
        Assert.Equal(Rich, Hero.run.Money);
        Assert.False(seller.used);
        Assert.True(visit.Says("UI_Narration_CantAddMoreAccessorySlot"));
    }

    /// <summary>
    /// The price is 30 health, or all but one when the hero has less to give: 20 pays 19, 31 pays
    /// exactly 30 and 80 keeps 50.
    /// </summary>
    [Theory]
    [InlineData(20, 19, 1)]
    [InlineData(31, 30, 1)]
    [InlineData(80, 30, 50)]
    public void TheIronStrangerLeavesAtLeastOneHealthAndHisAnvilComesBack(int health, int paid, int left)
    {
        var status = Hero._creature.status;
        (status.maxHP, status.hp) = (health, health);
        var stranger = visit.Place("Objects/Strangers/StrangerOfIron").Require<DesertEvent_Anvil>();
        visit.Choose(stranger, "DesertEvent_Choice_Pay");
        // The payment lowers the maximum and the current health alike, so resting cannot win it
        // back.
        Assert.Equal(left, Maths.RoundToInt(status.GetMAXHP()));
        Assert.Equal(left, Maths.RoundToInt(status.hp));
        Assert.Equal(health - paid, Maths.RoundToInt(status.GetMAXHP()));

        visit.Reload();
        var again = visit.Place("Objects/Strangers/StrangerOfIron").Require<DesertEvent_Anvil>();
        // Placing the stranger again must bring back one anvil only, two units to his right and
        // with a seed of its own for its offers.
        var anvil = Assert.Single(Scene.FindAll<Anvil>());
        Assert.Equal(again.Position + new Vector2(2, 0), anvil.Position);
        Assert.NotNull(anvil.Get<PropSeed>());
    }

    [Fact]
    public void TheAnvilsOffersHoldStillAndFollowTheirRules()
    {
        var anvil = visit.Place("Objects/Smithing/Anvil").Require<Anvil>();
        // Forty different ids stand in for forty swords, so the rules are tested on many draws and
        // not on one lucky set.
        for (var guid = 0; guid < 40; guid++)
        {
            var sword = new ItemOwnInfo(403, ItemOwnInfo.OwnType.NORMAL, ItemOwnInfo.BitrhType.From_Runtime)
            {
                instanceGUID = guid,
            };
            var offers = anvil.GetPreviewString(sword);
            Assert.Equal(Anvil.PreviewCount, offers.Length);
            // Asking twice for the same sword must give the same offers, or a player could ask
            // until a better one came. Both sets are turned into text, so that contents are
            // compared and not object identity.
            Assert.Equal(Described(offers), Described(anvil.GetPreviewString(sword)));
            // The offers must differ in their first status, so that there is a real choice between
            // them.
            Assert.Equal(3, offers.Select(offer => offer.status[0]).Distinct().Count());
            Assert.All(offers, offer => Assert.True(offer.power > 0));
            // An offer whose power is of legendary rarity pays for it by carrying a single status.
            Assert.All(
                offers.Where(offer => offer.powerRarity == ItemRarityTier.LEGEND),
                offer => Assert.Single(offer.status)
            );

            var jack = new ItemOwnInfo(700, ItemOwnInfo.OwnType.NORMAL, ItemOwnInfo.BitrhType.From_Runtime)
            {
                instanceGUID = guid,
            };
            // This item is never offered any power, unlike the sword above.
            Assert.All(anvil.GetPreviewString(jack), offer => Assert.Equal(0, offer.power));
        }
    }

    [Fact]
    public void TheBombClockDropsABombFourSecondsInThatHurtsOnlyTheHero()
    {
        var clock = Scene.Spawn(
            Resources.Load<SceneObject>("Objects/TimeBomb"),
            Hero.Position + new Vector2(0, 4),
            parent: Game.Room.SceneObject
        );
        var health = Hero._creature.status.hp;
        // The two checks, at 3.8 and 4.2 seconds, enclose the moment of the drop at four seconds.
        Game.Wait(3.8f);
        Assert.DoesNotContain(Bullet.bullets, bullet => bullet.ownerName == "Trap_FireBall");
        Game.Wait(0.4f);
        // The pattern matches only a list with the one tag, so a bomb that could also hurt others
        // would fail here.
        Assert.Contains(
            Bullet.bullets,
            bullet => bullet.ownerName == "Trap_FireBall" && bullet.targetFoesTag is ["Player"]
        );
        Game.Wait(2);
        Assert.True(Hero._creature.status.hp < health);
        clock.Destroy();
    }

    [Fact]
    public void TheMedicHealsHalfForHerFeeAndNothingForLess()
    {
        var medic = visit.Place("Objects/Strangers/Medic").Require<DungeonNPC_Hospital>();
        visit.Use(medic);
        visit.Settle();
        var status = Hero._creature.status;
        status.hp = 10;
        // Leaves the hero one coin short of the fee, whatever he carried before.
        Hero.run.AddMoney(DungeonNPC_Hospital.Fee - 1 - Hero.run.Money, false);
        AskToBeHealed(medic);
        Assert.Equal((DungeonNPC_Hospital.Fee - 1, 10), (Hero.run.Money, Maths.RoundToInt(status.hp)));
        Assert.True(visit.Says("NPC_Medic_NoMoney"));

        Hero.run.AddMoney(1, false);
        AskToBeHealed(medic);
        Assert.Equal(0, Hero.run.Money);
        // Half of the maximum is added to the 10 he had left; health is not simply set to half.
        Assert.Equal(10 + status.GetMAXHP() / 2, status.hp, 1);
    }

    private void AskToBeHealed(DungeonNPC_Hospital medic)
    {
        visit.Use(medic);
        visit.Answer("NPC_Talk_Choice_Heal");
    }

    /// <summary>Turns a wheel with the interact button and waits for it to stop.</summary>
    private void Turn(InteractiveObject wheel)
    {
        // Stands the hero just beside the wheel and gives the game time to notice it.
        Hero.Position = wheel.Position + new Vector2(0.2f, 0);
        Game.Wait(0.3f);
        // Makes sure the press will reach this wheel and not another object nearby, whose reaction
        // would confuse the test.
        Assert.Same(wheel, Hero._interactiveObjectChecker.Current);
        Game.Do("press Interactive");
        Game.Wait(TurnTime);
    }

    /// <summary>
    /// The codes of the items on show, in the room's order, so comparing two lists also notices
    /// items that have changed places.
    /// </summary>
    private List<int> Shown() =>
        [.. Game.Room.Items.Where(item => item.SceneObject.IsActive).Select(item => item.itemCode)];

    /// <summary>A wheel stands in only some rooms; this finds a seed on which it does.</summary>
    private (T Wheel, int Seed) PlaceWhereItStands<T>(string template)
        where T : Component
    {
        // Seeds are tried upwards from 1 and the first that fits is returned, so the result
        // repeats from run to run. Only a hit ends the search, so the template must hold a T that
        // is active for some seed.
        for (var seed = 1; ; seed++)
        {
            var prop = visit.Place(template, seed);
            if (prop.GetInChildren<T>(includeInactive: true) is { SceneObject.IsActive: true } wheel)
                return (wheel, seed);
            // A prop without a standing wheel is removed at once, so that only the one returned is
            // left in the room.
            prop.Destroy();
        }
    }

    /// <summary>
    /// Writes each offer out with its power, rarity and statuses, so that two sets can be compared
    /// by value.
    /// </summary>
    private static List<string> Described(Anvil.EnhancementPreview[] offers) =>
        [.. offers.Select(offer => $"{offer.power} {offer.powerRarity} {string.Join(",", offer.status)}")];
}
