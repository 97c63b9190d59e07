/*
 * Runs one shared scenario over a table of room events, where each row supplies the steps that
 * differ. The theory receives a row's name, looks the row up, and calls its delegates in a fixed
 * order: Prepare, Target, Refuse, Lack, Accept, Afford, Accept again, and after a reload Prepare
 * and Target once more. Between the steps it compares snapshots from EventVisit.Count, so a price
 * or gift shows up as a changed Purse, and IsSpent tells whether the event counts as used. The
 * private helpers below are the building blocks of the rows, and Bargains supplies those for the
 * anvil and the smith.
 */
namespace Undermaw.Tests.Objects.Events;

/// <summary>
/// Every room event, used as a player would: refused, tried without what it costs, paid for, and then found spent
/// after a reload, having taken its price once. A new event is one row of <see cref="Rows"/>.
/// </summary>
[Lengthy(25)]
public sealed class EventSweepTests
{
    /// <summary>
    /// Gold for the rows that pay in money, except StrangerOfRings, which is given
    /// Bargains.SlotPrice, 30,000 and so more than this.
    /// </summary>
    private const int Plenty = 20_000;

    /// <summary>
    /// Hands out just the keys, since a string names each test case plainly while a row full of
    /// delegates would not. It is worked out on access, so it does not matter that Rows is declared
    /// after it.
    /// </summary>
    public static TheoryData<string> Names => [.. Rows.Keys];

    /// <summary>
    /// The key is the name of the test case and need not match the template: both Daisy rows use
    /// the same statue but pay at different bowls. Rows built by Yes or Stranger get their optional
    /// parts through "with". A row without Lack skips the attempt that cannot be paid for, and a
    /// row with Lack but no Refusal would skip only the check of the spoken reason. Lack and Afford
    /// run one after the other on the same hero, so Afford has to undo what Lack did, as OldVampire
    /// does by setting maxHP to 5 and then to 80.
    /// </summary>
    private static readonly Dictionary<string, EventRow> Rows = new()
    {
        ["Pedestals"] = new(
            "Objects/Events/Pedestals",
            Target: prop => prop.GetInChildren<RandomItemSpawner>()!.itemSpawnPositions[1],
            Accept: (visit, pedestal) => TakeItemOf(visit, pedestal),
            Refuse: (visit, pedestal) => ReadBeside(visit, pedestal),
            IsSpent: prop => prop.Require<RandomItemSpawner>().Finished
        ),
        ["Altar"] = new(
            "Objects/Events/Altar",
            Prepare: visit => WantChallenge(visit, "StartWitchContent_Altar"),
            Afford: visit => visit.Game.Do("give 402 bag; give 403 bag; give 481 bag"),
            Target: prop => prop.Require<AltarOfGod>(),
            Accept: (visit, altar) => OfferAll(visit, altar),
            Refuse: (visit, altar) => visit.Choose(altar, "NPC_Talk_Choice_Nothing"),
            IsSpent: prop => prop.Require<AltarOfGod>().isChallengeDone
        ),
        ["DaisyForGold"] = new(
            "Objects/Events/DaisyStatue",
            Afford: visit => visit.Hero.run.AddMoney(Plenty, false),
            Lack: visit => visit.Hero.run.UseMoney(visit.Hero.run.Money),
            Refusal: "UI_Narration_CantTakeDaisy_Gold",
            Target: prop => prop.FindChild("GoldBowl")!.Require<DaisyPayCounter>(),
            Accept: (visit, bowl) => PayAt(visit, bowl),
            Refuse: (visit, bowl) => DeclineAt(visit, bowl),
            IsSpent: prop => prop.Require<DaisyStatue>().Used
        ),
        ["DaisyForSouls"] = new(
            "Objects/Events/DaisyStatue",
            Afford: visit => visit.Hero.run.GetSoul(100),
            Lack: visit => visit.Hero.run.UseSoul(visit.Hero.run.Soul),
            Refusal: "UI_Narration_CantTakeDaisy_Soul",
            Target: prop => prop.FindChild("SoulBowl")!.Require<DaisyPayCounter>(),
            Accept: (visit, bowl) => PayAt(visit, bowl),
            Refuse: (visit, bowl) => DeclineAt(visit, bowl),
            IsSpent: prop => prop.Require<DaisyStatue>().Used
        ),
        ["HungerFountain"] = Yes("Objects/Events/HungerFountain", "DoDrink", "DontDrink"),
        ["PotionFountain"] = Yes("Objects/Events/PotionFountain", "DoEat", "DontEat") with
        {
            Prepare = visit => visit.Hero._creature.status.hp = 30,
        },
        ["Morpheus"] = Yes("Objects/Events/Morpheus", "DoEat", "DontEat"),
        ["PlagueDoctor"] = Yes("Objects/Events/PlagueDoctor", "Cure_Yes", "Pay_No") with
        {
            Lack = visit => visit.Hero._creature.status.hp = 20,
            Refusal = "RandomEncounter_PlagueDoctor_NotEnough",
            Afford = visit => visit.Hero._creature.status.hp = visit.Hero._creature.status.GetMAXHP(),
        },
        ["SoulCollectorShelf"] = Yes("Objects/Events/SoulCollectorShelf", "Pay", "Nothing") with
        {
            Prepare = visit =>
            {
                // The shelf destroys itself when placed without its flags, so they have to be set
                // in Prepare, which runs before Place.
                WantChallenge(visit, "StartWitchContent_Soul");
                // Any accessory with a rule of its own stands in for the collector, whose record the hero lacks so far.
                visit.Hero.run.soulCollectorData = Resources.Load<MyItemData>("Items/Accessories/Curios/Leech");
            },
            Afford = visit => visit.Hero.run.AddMoney(Plenty, false),
            Lack = visit => visit.Hero.run.UseMoney(visit.Hero.run.Money),
            Refusal = "UI_Narration_NotEnoughGold",
        },
        ["GoldSender"] = Yes("Objects/Events/GoldSender", "SendGold", "Nothing") with
        {
            Afford = visit => visit.Hero.run.AddMoney(Plenty, false),
            Lack = visit => visit.Hero.run.UseMoney(visit.Hero.run.Money),
            Refusal = "UI_Narration_NotEnoughGold",
        },
        ["Anvil"] = new(
            "Objects/Smithing/Anvil",
            Prepare: SkipSmithingLessons,
            Lack: _ => { },
            Refusal: "UI_Narration_Anvil_Empty",
            Afford: visit => visit.Game.Do("give 700 bag"),
            Target: prop => prop.Require<Anvil>(),
            Accept: Bargains.Strike,
            Refuse: (visit, anvil) => visit.Choose(anvil, "NPC_Talk_Choice_Nothing"),
            IsSpent: prop => prop.Require<Anvil>().Used
        ),
        ["Anvilsmith"] = new(
            "Objects/Strangers/Anvilsmith",
            Prepare: SkipSmithingLessons,
            Lack: visit => visit.Game.Do("give 700 bag"),
            Refusal: "UI_Narration_InvalidItem_IsNotWeapon",
            Afford: Bargains.GiveWhatTheSmithWants,
            Target: prop => prop.Require<NPC_Anvilsmith>(),
            Accept: Bargains.Strike,
            Refuse: (visit, smith) => visit.Choose(smith, "NPC_Talk_Choice_Nothing"),
            IsSpent: prop => prop.Require<NPC_Anvilsmith>().used
        ),
        ["StrangerOfIron"] = Stranger("StrangerOfIron") with { Target = prop => prop.Require<DesertEvent_Anvil>() },
        ["StrangerOfRings"] = Stranger("StrangerOfRings") with
        {
            Target = prop => prop.Require<DesertEvent_BuyInventorySlot>(),
            Afford = visit => visit.Hero.run.AddMoney(Bargains.SlotPrice, false),
            Lack = visit => visit.Hero.run.UseMoney(visit.Hero.run.Money),
            Refusal = "UI_Narration_NotEnoughGold",
        },
        ["StrangerOfBlood"] = Stranger("StrangerOfBlood") with
        {
            Target = prop => prop.Require<DesertEvent_HPToGold>(),
        },
        ["OldVampire"] = new(
            "Objects/Strangers/OldVampire",
            Payload: "27.5,2.5",
            Lack: visit => visit.Hero._creature.status.maxHP = 5,
            Refusal: "UI_Narration_NotEnoughHP",
            Afford: visit => visit.Hero._creature.status.maxHP = 80,
            Target: prop => prop.Require<OldVampire>(),
            Accept: (visit, vampire) => visit.Choose(vampire, "NPC_Talk_Choice_Give_Yes"),
            Refuse: (visit, vampire) => visit.Choose(vampire, "NPC_Talk_Choice_Give_No"),
            IsSpent: prop => prop.Require<OldVampire>().used
        ),
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void EachEventIsRefusedUntilPaidForAndThenStaysSpentAcrossAReload(string name)
    {
        var row = Rows[name];
        using var visit = new EventVisit();
        // Comes before Place because some props read the slot or the hero as they are set up.
        row.Prepare?.Invoke(visit);
        var prop = visit.Place(row.Template, payload: row.Payload);
        var target = row.Target(prop);

        // Refusing must cost nothing and must leave the event open for the attempts that follow.
        var before = visit.Count();
        row.Refuse(visit, target);
        Assert.Equal(before, visit.Count());
        Assert.False(row.IsSpent(prop));

        if (row.Lack != null)
        {
            row.Lack(visit);
            // Taken after Lack, because Lack itself changes the purse, for instance by spending
            // all the gold. Only what Accept does is being measured.
            var lacking = visit.Count();
            row.Accept(visit, target);
            Assert.Equal(lacking, visit.Count());
            Assert.False(row.IsSpent(prop));
            if (row.Refusal != null)
                Assert.True(visit.Says(row.Refusal), $"nobody said why: {I._(row.Refusal)}");
        }

        row.Afford(visit);
        // Taken after Afford for the same reason: the gift of gold or items must not pass for the
        // event's effect.
        var rich = visit.Count();
        row.Accept(visit, target);
        var paid = visit.Count();
        // Purse is a record, so a difference in any one field is enough. This shows that something
        // was taken or given, but not what or how much.
        Assert.NotEqual(rich, paid);
        Assert.True(row.IsSpent(prop));

        visit.Reload();
        // Sets the slot and hero up again for the new run. PotionFountain's Prepare puts health
        // back to 30, so the next comparison copies the current health into the expected purse and
        // checks the other fields alone.
        row.Prepare?.Invoke(visit);
        Assert.Equal(paid with { Health = visit.Count().Health }, visit.Count());
        // Same template, payload, default seed and spot as before, so the event has to recognise
        // itself in the save and come back spent.
        prop = visit.Place(row.Template, payload: row.Payload);
        Assert.True(row.IsSpent(prop));
        var reloaded = visit.Count();
        // Use and not Accept, because most rows accept through Choose, which fails when a spent
        // event opens no choice window. Settle then reads any remaining talk to its end, so a late
        // effect would still be counted.
        visit.Use(row.Target(prop));
        visit.Settle();
        // Health may only go on rising, as a cure heals.
        var after = visit.Count();
        Assert.Equal(reloaded, after with { Health = reloaded.Health });
        Assert.True(after.Health >= reloaded.Health);
    }

    /// <summary>A one-time event that asks yes or no and costs nothing that the hero can lack.</summary>
    private static EventRow Yes(string template, string yes, string no) =>
        new(
            template,
            Target: prop => prop.Require<RoomEvent>(),
            Accept: (visit, target) => visit.Choose(target, "NPC_Talk_Choice_" + yes),
            Refuse: (visit, target) => visit.Choose(target, "NPC_Talk_Choice_" + no),
            IsSpent: prop => prop.Require<RoomEvent>().used
        );

    /// <summary>A stranger of the sands, who asks yes or no; what he takes is his own.</summary>
    private static EventRow Stranger(string name) =>
        new(
            "Objects/Strangers/" + name,
            Target: prop => prop.Require<DesertEvent>(),
            Accept: (visit, target) => visit.Choose(target, "DesertEvent_Choice_Pay"),
            Refuse: (visit, target) => visit.Choose(target, "DesertEvent_Choice_Nothing"),
            IsSpent: prop => prop.Require<DesertEvent>().used
        );

    /// <summary>
    /// Marks both first meetings as over, so that the talk leads to the choices that Strike and the
    /// refusals click. It runs again after the reload along with the rest of Prepare.
    /// </summary>
    private static void SkipSmithingLessons(EventVisit visit)
    {
        visit.Game.Slot["AnvilFirst"] = false;
        visit.Game.Slot["AnvilsmithFirst"] = false;
    }

    /// <summary>
    /// The step is the slot key of the one event under test, such as "StartWitchContent_Altar"; the
    /// other two entries are the same for each caller.
    /// </summary>
    private static void WantChallenge(EventVisit visit, string step)
    {
        visit.Game.Slot["StartWitchContent"] = true;
        visit.Game.Slot[step] = true;
        visit.Game.Slot["Builder_6_state"] = 1;
    }

    private static void TakeItemOf(EventVisit visit, Component pedestal)
    {
        // The pedestal must still hold its item, or reading its position throws. Standing on the
        // item is enough to take it, with no key press.
        var item = pedestal.Require<RandomItemSpawnPosition>().connected!;
        visit.Hero.Position = item.Position;
        visit.Game.Wait(1);
    }

    /// <summary>Stands beside a pedestal, where its item's description shows, without touching the item.</summary>
    private static void ReadBeside(EventVisit visit, Component pedestal)
    {
        // At 1.1 to the side the hero is near enough for the description but too far to touch the
        // item, so the purse stays the same.
        visit.Hero.Position = pedestal.Position + new Vector2(1.1f, 0);
        visit.Game.Wait(1);
        // Shows that the hero really came within reach; without it, a refusal from too far away
        // would pass as well.
        Assert.True(visit.Game.UI.itemPopup_World.SceneObject.IsActiveSelf);
    }

    private static void PayAt(EventVisit visit, Component bowl)
    {
        visit.Use(bowl);
        // A bowl that turns the hero away at once opens no window, and Confirm would then fail on
        // its check for the popup.
        if (visit.Game.UI.GUIOpened)
            visit.Confirm();
    }

    private static void DeclineAt(EventVisit visit, Component bowl)
    {
        // Unlike PayAt, this needs the question to open, since Decline asserts the popup. The test
        // refuses before Lack and Afford, so the bowl must ask a hero who has been given nothing
        // yet.
        visit.Use(bowl);
        visit.Decline();
    }

    /// <summary>Lays everything in the bag on the altar, one double click each, and offers it.</summary>
    private static void OfferAll(EventVisit visit, Component altar)
    {
        visit.Choose(altar, "NPC_Talk_Choice_Tribute");
        var panel = visit.Game.UI.altarPanel!;
        Assert.True(panel.IsOpened());
        // The list is fixed before the first double click. Each click can move an item out of its
        // slot, which would otherwise change the filter's result during the loop.
        foreach (var slot in visit.Game.UI.inventoryPanel.icons.Where(icon => icon.itemOwnInfo != null).ToList())
            visit.DoubleClick(slot.SceneObject);
        visit.Click(panel.SceneObject.FindChild("Window/Body/Offer")!);
        // Closes what the offer leaves open, so that the next step does not begin behind a window.
        visit.Game.Do("press UICancel; wait 0.5");
    }

    /// <summary>
    /// The first five parts are required, and the test calls each of them without a check. Target
    /// picks the component to walk up to, while IsSpent gets the whole prop, since the two may sit
    /// on different objects, as with a bowl and its statue.
    /// </summary>
    private sealed record EventRow(
        string Template,
        Func<SceneObject, Component> Target,
        Action<EventVisit, Component> Accept,
        Action<EventVisit, Component> Refuse,
        Func<SceneObject, bool> IsSpent,
        Action<EventVisit>? Prepare = null,
        Action<EventVisit>? Afford = null,
        Action<EventVisit>? Lack = null,
        string? Refusal = null,
        string? Payload = null
    )
    {
        /// <summary>
        /// Replaces a missing Afford with an action that does nothing, so the test can call it for
        /// free events too. The init accessor lets rows made by Yes or Stranger set their own.
        /// </summary>
        public Action<EventVisit> Afford { get; init; } = Afford ?? (_ => { });
    }
}
