/*
 * Plays the three witch trials and the altar gate through a test hero's run. A trial is granted as
 * a perk, fed with challenges, kills or cookies, and turns into its jewel perk at its goal; a
 * jewel used at its altar writes a flag to the save slot, and the lit altars open the gate's
 * portal. Run and slot are the shared state: tests about a restored room write the slot first and
 * only then spawn the gate. Effects of an action are mostly read after a step or a wait, because
 * the game applies them as its clock advances.
 */
namespace Undermaw.Tests;

/// <summary>The witch's three trials, counted towards their jewels; the jewels, carried and set in their altars.</summary>
public sealed class WitchTrialTests : AccessoryTest
{
    private PartyRun Run => Hero.run;

    /// <summary>
    /// The cast doubles as a check: a record whose perk is of another accessory type throws here,
    /// before the test goes on. The record must not be null, though the run declares its records as
    /// nullable.
    /// </summary>
    private T Grant<T>(MyItemData? record)
        where T : Player_Accessory => (T)Run.GrantPerk(record!)!;

    /// <summary>
    /// The gate is hung under the current node's room, four units to the right of the hero, so it
    /// belongs to that room as a placed gate would.
    /// </summary>
    private WitchHousePortalActivater SpawnGate() =>
        Scene
            .Spawn(
                Resources.Load<SceneObject>("Dungeon/WitchHouse/Gate"),
                Hero.Position + new Vector2(4, 0),
                parent: StageManager.CurrentNode?.RoomObject.SceneObject
            )
            .Require<WitchHousePortalActivater>();

    /// <summary>
    /// Compares ids, so it finds the perk by its record whichever perk object is carried now.
    /// </summary>
    private bool Carries(MyItemData? record) => Run.addedPerkList.Exists(perk => perk.id == record!.id);

    [Fact]
    public void TheGreenTrialCountsEveryChallengeAndTurnsIntoItsJewelWhenTheHeroIsFree()
    {
        var trial = Grant<Accessory_AltarChallengeChecker>(Run.altarChallengeCheckerData);
        Assert.True(Run.HasAltarChallengeChecker);
        Assert.Equal(4, trial.Goal);
        // Won and lost challenges both count: true, false, true makes three of the goal of four,
        // so the trial must still be open after the step.
        Run.SendAltarChallengeResult(true);
        Run.SendAltarChallengeResult(false);
        Run.SendAltarChallengeResult(true);
        Game.Step();
        Assert.False(trial.isDone);

        // Finished in a talk, it waits until the talk is over.
        Hero.canControlCount--;
        // The fourth result reaches the goal while the hero has no control. Three steps pass and
        // the trial is still carried; giving the control back on the next lines is what lets it
        // finish.
        Run.SendAltarChallengeResult(true);
        Game.Step(3);
        Assert.True(Carries(Run.altarChallengeCheckerData));
        Hero.canControlCount++;
        Game.Step(2);

        Assert.False(Carries(Run.altarChallengeCheckerData));
        Assert.False(Run.HasAltarChallengeChecker);
        Assert.True(trial.SceneObject.IsDestroyed);
        Assert.True(Carries(Run.witchHouseKey_Green));
        Assert.True(Run.HasWitchDiamond_Green);
        Assert.Single(Hero.followers);

        // Set down, the jewel takes its light and its icon with it, and the trial may be had again.
        var jewel = Run.RemovePerk(Run.witchHouseKey_Green!.id)!.perkObject.Require<Accessory_WitchHousePortalKey>();
        jewel.Destroy();
        Game.Step();
        Assert.False(Run.HasWitchDiamond_Green);
        Assert.Empty(Hero.followers);
    }

    [Fact]
    public void TheRedTrialLosesItsSoulsAtAHitAndCountsNoProps()
    {
        var trial = Grant<Accessory_SoulCollector>(Run.soulCollectorData);
        // Nineteen is one short of the goal of twenty, so the count can be read without the trial
        // turning into its jewel.
        Kill(19);
        Assert.Equal(19, trial.SoulCounter);
        var prop = SpawnDummy();
        // The tag is set before the death, since the death is what the trial counts. The counter
        // staying at 19 shows that a prop gives no soul.
        prop.SceneObject.Tag = "Prop";
        prop.Die(Body);
        Assert.Equal(19, trial.SoulCounter);

        // One hit takes the count from 19 to 0, so the full twenty kills are needed afterwards;
        // one more kill would have been enough without it.
        Strike(Body, 1);
        Assert.Equal(0, trial.SoulCounter);
        Kill(20);
        Game.Step(2);
        Assert.True(Run.HasWitchDiamond_Red);
        Assert.True(trial.SceneObject.IsDestroyed);
    }

    [Fact]
    public void ATrialRestoredAtItsGoalFinishesAtItsNextCountAndACountLastsThroughASave()
    {
        // Restored at its goal, the green trial gives its jewel at the next challenge, not at once.
        var trial = Grant<Accessory_AltarChallengeChecker>(Run.altarChallengeCheckerData);
        // Text that is not a number is refused with false and leaves the counter at 0.
        Assert.False(trial.SetSaveData("four"));
        Assert.Equal(0, trial.CheckedCounter);
        Assert.True(trial.SetSaveData("4"));
        Game.Step(2);
        Assert.False(trial.isDone);
        Assert.True(Carries(Run.altarChallengeCheckerData));
        // A lost challenge is enough to set off the finish, as the goal is checked when a count
        // comes in and not when the save is read.
        Run.SendAltarChallengeResult(false);
        Game.Step(2);
        Assert.True(Run.HasWitchDiamond_Green);

        // Nor is the red one finished at its goal: a hit still scatters its souls.
        var souls = Grant<Accessory_SoulCollector>(Run.soulCollectorData);
        Assert.True(souls.SetSaveData("20"));
        // The hit is handed straight to the trial, with no attacker, so no damage to the hero is
        // involved.
        souls.BeHit(null, new Creature.HitData());
        Assert.Equal(0, souls.SoulCounter);

        // One under its goal, a count comes back as it was, and the jewel lasts through the save.
        var cookies = Grant<Accessory_SoulCookieCollector>(Run.soulCookieCollectorData);
        cookies.AddSoulCookie();
        // Food without a soul cookie must not count: three cookies and this meal make 3, not 4.
        cookies.OnEatFood(new MyFood(Resources.LoadAll<MyFoodData>("Foods")[0]) { hasSoulCookie = false });
        cookies.AddSoulCookie();
        cookies.AddSoulCookie();
        Game.SaveAndRestoreHero();
        Game.Step();
        // The perk is looked up again by its id, because the restored hero's trial is read from
        // the new run state and not from the object held before the save.
        var restored = Run.addedPerkList.Single(perk => perk.id == Run.soulCookieCollectorData!.id);
        Assert.Equal(3, restored.perkObject.Require<Accessory_SoulCookieCollector>().SoulCookieCounter);
        Assert.True(Run.HasWitchDiamond_Green);
        Assert.True(Carries(Run.witchHouseKey_Green));
    }

    [Fact]
    public void ATrialBegunAfterTheGateHasOpenedOnceAsksHalfAsMuch()
    {
        // The key is written before the trials are granted, and the goals of 4, 20 and 4 then come
        // out as 2, 10 and 2.
        Game.Slot[WitchHousePortal.EverOpenedKey] = true;
        Assert.Equal(
            (2, 10, 2),
            (
                Grant<Accessory_AltarChallengeChecker>(Run.altarChallengeCheckerData).Goal,
                Grant<Accessory_SoulCollector>(Run.soulCollectorData).Goal,
                Grant<Accessory_SoulCookieCollector>(Run.soulCookieCollectorData).Goal
            )
        );
    }

    [Fact]
    public void TheAltarsTakeTheirJewelsAndOpenTheGateWhichPutsThemOutWhenItIsUsed()
    {
        var gate = SpawnGate();
        Game.Step();
        var altars = gate.altars;
        Assert.False(gate.portal.SceneObject.IsActive);

        // Without its jewel, an altar only speaks.
        altars[1].Interactive(Hero.SceneObject);
        Assert.True(Game.UI.npcDialogue.IsOpened());
        Game.UI.npcDialogue.CLose();
        Assert.False(Game.Slot.GetValue("WitchContent_Caleb_ChallengeEnd", false));

        foreach (var key in new[] { Run.witchHouseKey_Purple, Run.witchHouseKey_Green, Run.witchHouseKey_Red })
            Grant<Accessory_WitchHousePortalKey>(key);
        Game.Step();
        Assert.Equal(3, Hero.followers.Count);
        // One use of each altar spends one jewel, so the three followers drop to none, and a lit
        // altar no longer accepts a use.
        foreach (var altar in altars)
            altar.Interactive(Hero.SceneObject);
        Assert.All(altars, altar => Assert.True(altar.IsActivated));
        Assert.All(altars, altar => Assert.False(altar.TriggerCriteria()));
        Assert.False(Run.HasWitchDiamond_Purple || Run.HasWitchDiamond_Green || Run.HasWitchDiamond_Red);
        Assert.Empty(Hero.followers);
        foreach (var name in new[] { "Jada", "Caleb", "Tovrin" })
            Assert.True(Game.Slot.GetValue($"WitchContent_{name}_ChallengeEnd", false));

        // The portal does not open with the last jewel but after a show, which has to end within
        // these two and a half seconds.
        Game.Wait(2.5f);
        Assert.True(gate.portal.SceneObject.IsActive);
        Assert.True(Game.Slot.GetValue(WitchHousePortal.OpenKey, false));

        gate.OnMoveNext();
        // The fallback is true on purpose: a key that was never written would read as true and
        // fail, so passing proves that false was stored. The altar keys below are read the same
        // way.
        Assert.False(Game.Slot.GetValue(WitchHousePortal.OpenKey, true));
        Assert.All(
            Enum.GetValues<WitchHousePortalAltar.EKeyType>(),
            type => Assert.False(Game.Slot.GetValue(WitchHousePortalAltar.StateKey(type), true))
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReloadedRoomShowsItsAltarsAndGateAsTheyWereLeft(bool wasOpened)
    {
        // The slot is filled before the gate is spawned, so that the gate starts from a saved
        // state and no jewel is needed.
        foreach (var type in Enum.GetValues<WitchHousePortalAltar.EKeyType>())
            Game.Slot[WitchHousePortalAltar.StateKey(type)] = true;
        Game.Slot[WitchHousePortal.OpenKey] = wasOpened;
        var gate = SpawnGate();
        Game.Step();
        Assert.All(gate.altars, altar => Assert.True(altar.IsActivated));
        // Checked after a single step, before a show could end: only a gate saved as open has its
        // portal active by now.
        Assert.Equal(wasOpened, gate.portal.SceneObject.IsActive);

        // Lit but shut, it plays its show again; open, it is open at once.
        Game.Wait(2.5f);
        Assert.True(gate.portal.SceneObject.IsActive);
        Assert.True(Game.Slot.GetValue(WitchHousePortal.OpenKey, false));
    }

    [Fact]
    public void AGateWhoseShowIsCutShortByLeavingTheRoomOpensOnTheWayBack()
    {
        foreach (var type in Enum.GetValues<WitchHousePortalAltar.EKeyType>())
            Game.Slot[WitchHousePortalAltar.StateKey(type)] = true;
        var gate = SpawnGate();
        Game.Step();
        Game.Wait(0.5f);

        // The room is left in the middle of the show, and entered again.
        gate.SceneObject.SetActive(false);
        Game.Wait(2.5f);
        gate.SceneObject.SetActive(true);
        Game.Wait(2.5f);

        Assert.True(gate.portal.SceneObject.IsActive);
        Assert.True(Game.Slot.GetValue(WitchHousePortal.OpenKey, false));
    }

    [Fact]
    public void TheOldPortalLeavesForHerHouseAndPutsTheAltarsOut()
    {
        foreach (var type in Enum.GetValues<WitchHousePortalAltar.EKeyType>())
            Game.Slot[WitchHousePortalAltar.StateKey(type)] = true;
        Game.Slot[WitchHousePortal.OpenKey] = true;

        // Called without a gate in the scene, so the portal's own travel has to clear the keys.
        // The second of waiting lets the new scene load.
        WitchHousePortal.LoadWorld();
        Game.Wait(1);

        Assert.Equal(SceneNames.HiddenStage(WitchHousePortal.Stage), Scene.Name);
        Assert.False(Game.Slot.GetValue(WitchHousePortal.OpenKey, true));
        Assert.All(
            Enum.GetValues<WitchHousePortalAltar.EKeyType>(),
            type => Assert.False(Game.Slot.GetValue(WitchHousePortalAltar.StateKey(type), true))
        );
    }
}
