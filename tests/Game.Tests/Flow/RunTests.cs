/*
 * Checks that a run comes back as it was after it is saved and resumed, and that exits, teleports,
 * pauses and the values a boss rush set aside leave the game in the right state. A test builds a
 * floor with TestGame, acts through the hero, the managers or the save slot, and, where resuming
 * matters, restarts and compares. A test that edits the slot for a restart saves it first, so that
 * the restart finds the edit. Describe condenses a floor into one string for such comparisons, and
 * WalkRightUntil moves the hero on foot.
 */
namespace Undermaw.Tests.Flow;

[Lengthy(15)]
public sealed class RunTests
{
    [Fact]
    public void ARunCanBeResumedAgainAndAgainWithItsBonuses()
    {
        using var game = TestGame.OnFloor(2);
        game.Hero.run.RaiseMaxHealth(10);
        var health = game.Hero._creature.status.GetMAXHP();

        // Twenty rounds make a bonus that is applied again on resuming easy to see: 10 more health
        // each time would end 200 too high.
        for (var resumes = 0; resumes < 20; resumes++)
        {
            StageManager.SaveRunIfAny();
            game.Restart();
        }

        Assert.Equal(health, game.Hero._creature.status.GetMAXHP());
    }

    [Fact]
    public void QuittingMidFloorResumesInTheSameRoomOfTheSameFloor()
    {
        using var game = TestGame.OnFloor(1, seed: 7);
        game.WalkThrough(Sides.All.First(side => game.Node.Neighbour(side) is not null));
        var before = Describe(game);

        game.Restart();
        Assert.Equal(before, Describe(game));

        // The second start must find the run as the first one did.
        game.Restart();
        Assert.Equal(before, Describe(game));
    }

    [Fact]
    public void ASavedFloorThatNoLongerFitsBeginsAgainAtItsEntrance()
    {
        using var game = TestGame.OnFloor(1);
        game.WalkThrough(Sides.All.First(side => game.Node.Neighbour(side) is not null));
        var seed = game.Floor.GeneratedSeed;
        // The saved count of rooms is made to disagree with the floor that the seed yields. The
        // floor must keep its seed, but the hero starts at its head and not in the room he had
        // walked to.
        game.Slot[$"SavedDungeon_{seed}_RoomCount"] = 3;
        SaveManager.Save();

        game.Restart();

        Assert.Equal((seed, game.Floor.Generator.Head), (game.Floor.GeneratedSeed, game.Node));
    }

    /// <summary>
    /// The perk sends the hero from floor 13 to the hidden form of floor 14. The first check proves
    /// that for a played run, so that the second can show the resumed run making the same choice.
    /// </summary>
    [Fact]
    public void ARunResumedOnTheSealsFloorChoosesItsLairByTheFlameHammerAsAPlayedOneDoes()
    {
        using var game = TestGame.OnFloor(13);
        game.Hero.run.GrantPerk(Resources.Load<MyItemData>("Items/Accessories/Curios/Hammer"));
        StageManager.Instance.LoadStage(14);
        Undermaw.Workbench.Shortcuts.WaitUntilPlayable(game.Play);
        Assert.Equal(SceneNames.Floor(14, "_Hidden"), Scene.Name);
        StageManager.SaveRunIfAny();

        game.Restart();

        Assert.Equal(SceneNames.Floor(14, "_Hidden"), Scene.Name);
    }

    [Fact]
    public void WithEveryTrialHandedOutTheEighthFloorIsLaidOutOtherwiseAndCanStillBeCrossed()
    {
        using var game = TestGame.OnFloor(
            7,
            prepare: slot => slot[ProgressSaveKeys.TrialKey] = NPC_TestMan.AllHandedOut
        );
        StageManager.Instance.LoadStage(8);
        Undermaw.Workbench.Shortcuts.WaitUntilPlayable(game.Play);
        Assert.Equal((SceneNames.Floor(8, "_Hidden"), "Antechamber"), (Scene.Name, game.Room.SceneObject.Name));
        // Keeps the hero alive on the long walk, so that the test depends on the layout and not on
        // the fight.
        game.Hero._creature.MakeInvincible(true);

        // On foot over the hearth and into the forge, where the same little lord wakes.
        WalkRightUntil(game, () => game.Room.SceneObject.Name == "Arena");
        // Inactive objects are searched too, because the boss may still be asleep when the hero
        // enters the arena.
        var boss = Scene.Find<Boss_Zizeded>(includeInactive: true)!;
        Bosses.BossLair.WalkIn(game, boss);
        game.WaitUntil(
            () =>
            {
                // The blow is struck on each poll until the boss is dead or gone, so the test does
                // not hang on a single hit being accepted.
                if (!boss.IsGone() && !boss.isDie)
                    boss._creature.Hit(game.Hero._creature, 10_000_000);
                return boss.IsGone() || boss.isDie;
            },
            seconds: 120
        );

        // Once he has fallen the forge opens on the same way on as ever.
        WalkRightUntil(game, () => game.Room.SceneObject.Name == "WayOn");
        Assert.NotNull(Scene.Find<WayOnSpawner>(includeInactive: true));
    }

    /// <summary>
    /// Holds the direction until the place is reached and the game is playable again. The key is
    /// released in the finally block, since a wait that times out would otherwise leave it held.
    /// </summary>
    private static void WalkRightUntil(TestGame game, Func<bool> isThere)
    {
        FakeInput.Hold("Horizontal", 1);
        try
        {
            game.WaitUntil(() => isThere() && Undermaw.Workbench.Shortcuts.IsPlayable, seconds: 60);
        }
        finally
        {
            FakeInput.Release("Horizontal");
        }
    }

    /// <summary>
    /// The cases are a hidden stage whose target climbs out of its folder, a hidden stage with an
    /// unknown name, and a plain floor number, 77, that has no stage.
    /// </summary>
    [Theory]
    [InlineData(true, "../../Title", 1)]
    [InlineData(true, "Nowhere", 1)]
    [InlineData(false, "", 77)]
    public void ASavedRunOnAnUnknownStageEndsInTownForGood(bool isHidden, string target, int floor)
    {
        using var game = TestGame.OnFloor(1);
        (game.Slot[RunSave.HiddenKey], game.Slot[RunSave.HiddenTargetKey], game.Slot[RunSave.FloorKey]) = (
            isHidden,
            target,
            floor
        );
        SaveManager.Save();

        game.Restart();

        Assert.Equal(SceneNames.Town, Scene.Name);
        // The default is true, so the check passes only when the key is there and holds false. A
        // restart after this one then finds no run to resume.
        Assert.False(game.Slot.GetValue(RunSave.SavedKey, true));
    }

    [Fact]
    public void TheExitLeadsToTheNextFloorAndLeavesNoKeyOfTheLast()
    {
        using var game = TestGame.OnFloor(1);
        // Taken before the hero leaves, because the seed is part of the key and the next floor
        // brings its own.
        var oldPrefix = $"SavedDungeon_{game.Floor.GeneratedSeed}_";
        game.GoTo(node => node == game.Floor.Generator.Tail);

        game.Room.Door!.Interactive(game.Hero.SceneObject);
        game.WaitUntil(() => Scene.Name == SceneNames.Floor(2));

        Assert.Equal(2, game.Slot.GetValue(RunSave.FloorKey, 0));
        Assert.DoesNotContain(game.Slot.GetData().Keys, key => key.StartsWith(oldPrefix));
    }

    [Fact]
    public void ATeleportEndsWithTheHeroShownAndInControl()
    {
        using var game = TestGame.OnFloor(1);
        var target = game.Floor.Generator.SortedDungeon.Last(node => node.ActivateTeleporter);

        game.UI.mapPanel.OpenPanelWithTeleport(game.Node);
        game.UI.mapPanel.Teleport(target);
        game.WaitUntil(() => game.Node == target && game.Hero.canControl);
        // The extra two seconds let anything that outlasts the teleport, such as its
        // invincibility, run out or show itself.
        game.Wait(2);

        Assert.True(game.Hero.SceneObject.IsActive);
        Assert.False(game.UI.teleporting || game.Hero._creature.IsInvincible());
    }

    /// <summary>
    /// The pause holds the scale at 0 while 0.2 is set. The value must be kept and applied on
    /// resuming, not lost and not let through early.
    /// </summary>
    [Fact]
    public void SlowMotionSetDuringAPauseWaitsForItsEnd()
    {
        using var game = TestGame.OnFloor(1);

        game.Manager.PauseGame();
        game.Manager.SetGameTimeScale(0.2f);
        Assert.Equal(0, Clock.Scale);

        game.Manager.ResumeGame();
        Assert.Equal(0.2f, Clock.Scale);
    }

    [Fact]
    public void WhatABossRushSetAsideComesBackOnce()
    {
        using var game = TestGame.OnFloor(1);
        game.Slot["BossRush_Save_PrayedItem"] = 400;
        game.Slot["BossRush_Save_PrayedItem_EffectsCount"] = 1;
        game.Slot["BossRush_Save_PrayedItem_Effect_0"] = "POWER/5";
        game.Slot["BossRush_Save_PlayerMoney"] = 900;

        game.Manager.CheckBossRushSaveData();
        Assert.Equal(
            (400, "POWER/5", 900),
            (game.Slot["PrayedItem"], game.Slot["PrayedItem_Effect_0"], game.Slot["SavedMoney"])
        );

        // The money is changed between the two checks. Had the set-aside 900 stayed in the slot,
        // the second check would put it back over the 5.
        game.Slot["SavedMoney"] = 5;
        game.Manager.CheckBossRushSaveData();
        Assert.Equal(5, game.Slot["SavedMoney"]);
    }

    /// <summary>
    /// Joins the floor's seed, the room, the hero's satiety and each room's seed and mark, so that
    /// two equal strings mean the same place on the same floor with the same rooms marked.
    /// </summary>
    private static string Describe(TestGame game) =>
        $"{game.Floor.GeneratedSeed} {game.Room.SceneObject.Name} {game.Hero.run.satiety} "
        + string.Join(',', game.Floor.Generator.SortedDungeon.Select(node => $"{node.Seed}:{node.Marked}"));
}
