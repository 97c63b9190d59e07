namespace Undermaw.Tests;

/// <summary>
/// The boss rush: its scores by the clock, the hits and the gold; the bests that its panels keep; the town's portal,
/// which sets the hero's belongings aside; and the ways a rush ends, after each of which the slot is as it was.
/// </summary>
[Lengthy(6)]
public sealed class BossRushTests
{
    private const int VaultItem = 401;
    private const int PrayedItem = 402;
    private const int TownGold = 777;
    private const int BossRushCrossbow = 2001;

    [Fact]
    public void AFightScoresItsTimeItsHitsAndTheGoldCarried()
    {
        using var game = TestGame.OnFloor(BossRushPortal.BossRushFloor);
        var (rush, boss) = InTheFirstArena(game);
        var expiries = 0;
        rush.timeScoreDownTimer.onTimeDelegate += () => expiries++;

        // Three hits and 250 gold in a fight that the clock has cut 90 times.
        // Past the moment of safety that the way in gives him.
        game.Wait(2);
        rush.ActiveBoss(boss);
        game.Hero.run.AddMoney(250, openMessage: false);
        for (var hit = 0; hit < 3; hit++)
            HurtHero(game);
        game.WaitUntil(() => expiries == 90, seconds: 95);
        rush.ClearBoss();
        var scored = rush.bossRushDatas.Single();
        Assert.Equal(("Boss_BoneHead", 45250), (scored.nameKey, scored.score));
        Assert.Equal(
            (21000, 24000, 250, 3),
            (rush.CurrentTimeScore, rush.CurrentHitScore, rush.PlayerMoney, rush.HitCounter)
        );
        Assert.InRange(scored.time, 89.99f, 90.01f);

        // After three minutes each cut costs twice as much, down to the floor of the time score. Fifteen hits leave
        // nothing of the hit score.
        expiries = 0;
        rush.ActiveBoss(boss);
        (int Expiries, int Score)[] clock = [(180, 12000), (181, 11800), (189, 10200), (190, 10000), (250, 10000)];
        foreach (var (count, score) in clock)
        {
            game.WaitUntil(() => expiries == count, seconds: 200);
            Assert.Equal((count, score), (expiries, rush.CurrentTimeScore));
        }
        for (var hit = 0; hit < 15; hit++)
            HurtHero(game);
        Assert.Equal((15, 0), (rush.HitCounter, rush.CurrentHitScore));

        // No hit counts between fights.
        rush.ClearBoss();
        HurtHero(game);
        Assert.Equal(15, rush.HitCounter);
    }

    [Fact]
    public void EachFightEndedSendsTheRestOfTheRushDeeperUntilTheDeepest()
    {
        using var game = TestGame.OnFloor(BossRushPortal.BossRushFloor);
        var (rush, boss) = InTheFirstArena(game);
        Assert.Equal(0, StageManager.CurrentProgress);
        var depths = new List<float>();
        for (var fight = 0; fight < 6; fight++)
        {
            rush.ActiveBoss(boss);
            rush.ClearBoss();
            depths.Add(MathF.Round(StageManager.CurrentProgress, 3));
        }
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.8f, 1, 1], depths);
        Assert.Equal(depths[^1], BossBasic.rules.BossDepth(boss), 3);
    }

    [Fact]
    public void TheLastKeepersResultsAreDueFromItsFallUntilTheRushsResultIsPutAway()
    {
        using var game = TestGame.OnFloor(BossRushPortal.BossRushFloor);
        var (rush, boss) = InTheFirstArena(game);
        rush.ActiveBoss(boss);
        rush.ClearBoss();
        rush.ClearBossStage_FinalBoss();

        // Due at once, though the score of the fight opens only a second later.
        Assert.True(rush.IsFinalResultDue);
        Assert.False(game.UI.bossRushStageResultPanel!.IsOpened());
        game.WaitUntil(game.UI.bossRushStageResultPanel.IsOpened, seconds: 2);
        game.UI.bossRushStageResultPanel.ClosePanel();
        Assert.True(rush.IsFinalResultDue);
        game.WaitUntil(() => game.UI.bossRushResultPanel!.IsOpened(), seconds: 1);
        Assert.True(rush.IsFinalResultDue);
        game.UI.bossRushResultPanel!.ClosePanel();
        Assert.False(rush.IsFinalResultDue);
    }

    [Fact]
    public void OnlyAStrictlyBetterResultReplacesABestAndTheHarderRushKeepsItsOwn()
    {
        var slot = new SaveData();
        var normal = BossRushRecords.StageKey("Boss_BoneHead", hardMode: false);
        var hard = BossRushRecords.StageKey("Boss_BoneHead", hardMode: true);
        Assert.Equal(("BossRush_Boss_BoneHead", "BossRush_HardMode_Boss_BoneHead"), (normal, hard));
        Assert.Equal("BossRush_Total_HardMode_Boss_Vivid", BossRushRecords.TotalKey("Boss_Vivid", hardMode: true));

        (float Time, int Gold, int Hits, int Score, BossRushRecords.Marks Marks)[] fights =
        [
            // The first record is new in every value, whatever it is.
            (120, 10, 9, 40000, new(true, true, true, true)),
            // Slower, poorer, more hurt and lower: nothing.
            (130, 5, 10, 39000, new(false, false, false, false)),
            // Equal is not better.
            (120, 10, 9, 40000, new(false, false, false, false)),
            (100, 10, 9, 40000, new(true, false, false, false)),
            (150, 50, 2, 40001, new(false, true, true, true)),
        ];
        foreach (var (time, gold, hits, score, marks) in fights)
            Assert.Equal(marks, BossRushRecords.KeepStage(slot, normal, time, gold, hits, score));
        Assert.Equal(
            (100f, 50, 2, 40001),
            (
                slot.GetValue(normal + "_Time", 0f),
                slot.GetValue(normal + "_Gold", 0),
                slot.GetValue(normal + "_Hit", 0),
                slot.GetValue(normal + "_Score", 0)
            )
        );

        // The harder rush starts its own records.
        Assert.Equal(new(true, true, true, true), BossRushRecords.KeepStage(slot, hard, 200, 0, 20, 1));

        // A record kept before hits were counted takes any count as a best.
        slot.Remove(normal + "_Hit");
        Assert.True(BossRushRecords.KeepStage(slot, normal, 500, 0, 40, 0).Hit);
    }

    [Fact]
    public void TheTownsPortalSetsTheBelongingsAsideAndALostRushGivesThemBackWhole()
    {
        using var game = WithBelongings();
        var before = Belongings(game.Slot);
        var rush = TakeThePortal(game);

        // He goes in with the crossbow and nothing of the vault, the temple or his purse; the slot holds them aside.
        Assert.Equal(0, game.Hero.run.Money);
        Assert.True(Carries(game, BossRushCrossbow));
        Assert.False(Carries(game, VaultItem) || Carries(game, PrayedItem));
        Assert.Equal(
            (0, -1, 0),
            (
                game.Slot.GetValue(HeroSaveKeys.VaultCountKey, -9),
                game.Slot.GetValue(HeroSaveKeys.PrayedItemKey, -9),
                game.Slot.GetValue(HeroSaveKeys.SavedMoneyKey, -9)
            )
        );
        Assert.Equal(
            (1, TownGold),
            (
                game.Slot.GetValue("BossRush_Save_DementionVaultItemCount", 0),
                game.Slot.GetValue("BossRush_Save_PlayerMoney", 0)
            )
        );
        Assert.Equal("Sharp", game.Slot.GetValue("BossRush_Save_DementionVaultItem_Effects_0_0", ""));
        Assert.False(PartyRun.MaySaveNow);

        // He falls in his first fight with gold in hand: it counts with nothing, and the rush is shown lost, with how
        // far it went, and kept nowhere.
        var (_, boss) = InTheFirstArena(game);
        rush.ActiveBoss(boss);
        game.Hero.run.AddMoney(120, openMessage: false);
        game.Wait(2);
        game.Hero._creature.Die(hitterName: "Bone Head");
        game.WaitUntil(() => game.UI.bossRushResultPanel!.IsOpened(), seconds: 10);
        Assert.Equal(("Boss_BoneHead", 0), (rush.bossRushDatas.Single().nameKey, rush.bossRushDatas.Single().score));
        Assert.Equal("Fallen at keeper 1 of 11", game.UI.bossRushResultPanel!.outcomeText!.text);
        Assert.False(game.UI.bossRushResultPanel!.totalScoreNew.IsActiveSelf);
        Assert.DoesNotContain(game.Slot.GetData().Keys, key => key.StartsWith("BossRush_Total_"));
        game.UI.bossRushResultPanel.ClosePanel();

        // The run's result says that nothing of his own was at stake, where the road's says what the maw kept.
        var result = game.UI.resultPanel;
        game.WaitUntil(() => result.noItemsText.SceneObject.IsActive, seconds: 60);
        Assert.Equal(I._("UI_Result_RingKeepsItsOwn"), result.noItemsText.text);
        Assert.DoesNotContain("kept", result.activityText.text);
        GoHome(game);

        Assert.Equal(before, Belongings(game.Slot));
        Assert.Equal(TownGold, game.Hero.run.Money);
        Assert.True(Carries(game, VaultItem) && Carries(game, PrayedItem));
    }

    [Fact]
    public void ARushLeftFromThePausePanelShowsNoMoreScoresAndGivesTheBelongingsBack()
    {
        using var game = WithBelongings();
        var before = Belongings(game.Slot);
        var rush = TakeThePortal(game);
        var (_, boss) = InTheFirstArena(game);
        rush.ActiveBoss(boss);
        rush.ClearBoss();
        rush.ClearBossStage();

        var pause = game.UI.pausePanel;
        pause.OpenPanel();
        // It speaks of the ring, not of a descent.
        Assert.Equal(
            (
                I._("Tutorial_MessageBox_BossRush"),
                I._("UI_Pause_GoldFound_BossRush"),
                I._("UI_Pause_NoActivity_BossRush")
            ),
            (Label(pause.runTitle), Label(pause.goldCaption), Label(pause.emptyLogNote))
        );
        pause.LeaveDungeon();
        var question = Scene.Find<UI_OKCancelPopup>()!;
        // In the ring's words, as its result will put it: the maw keeps nothing here.
        Assert.Equal(
            "Leave the ring for Lanternfall?\nWhat the ring lent you stays in the ring. All that you left in town waits for you there.",
            question.messageText.text
        );
        question.OK();
        question.ClosePanel();
        game.WaitUntil(game.UI.resultPanel.IsOpened, seconds: 10);
        Assert.True(rush.isPlayerLeave);
        Assert.False(game.UI.bossRushStageResultPanel!.IsOpened());
        new Newcomer(game, usesPad: false).LeaveResult();
        game.WaitUntil(() => Scene.Name == SceneNames.Town && !ScreenFader.IsFading, seconds: 20);

        Assert.Equal(before, Belongings(game.Slot));
        Assert.False(BossRushManager.Exists);
    }

    /// <summary>
    /// The ring is played in one sitting and saves nothing of itself, so a game that stops inside it, by a kill or a
    /// closed window, opens again in town with what the portal set aside, and the title says so, with the gold set
    /// aside on the card rather than the ring's empty purse. That holds however the ring was entered, straight onto its
    /// floor code too, which used to leave the slot holding a run with no floor: "Floor Error" on the title, and a fresh
    /// descent from the first floor where the ring had been.
    /// </summary>
    [Theory]
    [InlineData(BossRushPortal.BossRushFloor)]
    [InlineData(BossRushPortal.HardBossRushFloor)]
    public void AGameStoppedInTheRingOpensAgainInTownAndTheTitleSaysSo(int ring)
    {
        var inTown = SlotSummary.Of(new SaveData()).Position;
        using (var game = TestGame.OnFloor(ring))
        {
            game.GoTo(node => node.RoomObject.SceneObject.Name == "Diduz");
            Assert.Equal(inTown, SlotSummary.Of(SaveData.LoadFromStreamingAssets("Slot1")).Position);

            game.Restart();
            Assert.Equal((SceneNames.Town, false), (Scene.Name, BossRushManager.Exists));
            Assert.Equal(inTown, SlotSummary.Of(game.Slot).Position);
        }

        var isHard = ring == BossRushPortal.HardBossRushFloor;
        using (var game = WithBelongings(difficulty: isHard ? 1 : 0))
        {
            var before = Belongings(game.Slot);
            var card = SlotSummary.Of(game.Slot);
            Assert.Equal(isHard, TakeThePortal(game, followsDifficulty: true).IsHardRush);
            game.GoTo(node => node.RoomObject.SceneObject.Name == "Diduz");
            // The card shows the purse that the portal set aside, not the empty one that the ring hands out.
            var onDisk = SlotSummary.Of(SaveData.LoadFromStreamingAssets("Slot1"));
            Assert.Equal((inTown, card.Money), (onDisk.Position, onDisk.Money));

            game.Restart();
            Assert.Equal((SceneNames.Town, before), (Scene.Name, Belongings(game.Slot)));
            Assert.Equal(TownGold, game.Hero.run.Money);
            Assert.True(Carries(game, VaultItem) && Carries(game, PrayedItem));
        }
    }

    [Fact]
    public void EachKeepersBannerSaysWhichOfTheRingItIs()
    {
        using var game = TestGame.OnFloor(BossRushPortal.BossRushFloor);
        var banner = game.UI.bossWarningPanel;
        var (rush, _) = InTheFirstArena(game);
        new Newcomer(game, usesPad: false).WalkUntil(banner.IsOpened);
        Assert.Equal("Keeper 1 of 11", banner.fightText!.text);
        game.WaitUntil(() => !banner.IsOpened(), seconds: 15);
        rush.ClearBoss();

        // The golem's, after the three before him.
        game.GoTo(node => node.RoomObject.SceneObject.Name == "Golem");
        for (var fight = 0; fight < 2; fight++)
        {
            rush.ActiveBoss(Scene.Find<BossEnterTrigger_BossRush>()!.bossObject);
            rush.ClearBoss();
        }
        var trigger = Scene.Find<BossEnterTrigger_BossRush>()!;
        trigger.SummonBoss();
        game.WaitUntil(banner.IsOpened, seconds: 5);
        Assert.Equal("Keeper 4 of 11", banner.fightText!.text);
    }

    [Fact]
    public void AFallsResultWaitsForTheFightsKeysToRestBeforeItsButtonShows()
    {
        using var game = TestGame.OnFloor(BossRushPortal.BossRushFloor);
        var (_, boss) = InTheFirstArena(game);
        var result = game.UI.bossRushResultPanel!;
        game.UI.SetBoss(boss._creature, I._(boss._creature.aName));
        game.Hero._creature.Die();

        // Jumping and striking on through the fall, as hands do in a fight: the result opens under them, and stays.
        InputControl[] keys = [Key.Space, Key.Enter, Key.F, MouseButton.Left];
        for (var press = 0; !result.IsOpened(); press++)
            Mash(game, keys[press % keys.Length]);
        for (var press = 0; press < 20; press++)
            Mash(game, keys[press % keys.Length]);
        Assert.True(result.IsOpened());
        Assert.False(result.IsDoneShown);
        // The fight's bar is gone with the fight, rather than left standing just over the button.
        Assert.False(game.UI.bossHPBar.SceneObject.IsActive);
        // Its tune is music, round and round, however long it is read, and not a second tune under the run's result.
        Assert.True(SoundManager.Instance.GetCurrentBGM() is { loop: true } tune && tune.Clip == result.tune);

        // Hands at rest: the button shows, and a press then is meant.
        game.WaitUntil(() => result.IsDoneShown, seconds: 1);
        Mash(game, Key.Space);
        game.WaitUntil(() => !result.IsOpened(), seconds: 1);
        game.WaitUntil(game.UI.resultPanel.IsOpened, seconds: 5);
    }

    [Fact]
    public void VividHearsOutOneTalkAndLettingTheHeroGoWinsTheRushAndKeepsItsTotals()
    {
        using var game = WithBelongings();
        var before = Belongings(game.Slot);
        var rush = TakeThePortal(game);
        var player = new Newcomer(game, usesPad: false);
        var (_, boss) = InTheFirstArena(game);
        rush.ActiveBoss(boss);
        rush.ClearBoss();

        game.GoTo(node => node.RoomObject.SceneObject.Name == "Vivid");
        var door = Scene.Find<BossEnterTrigger_Vivid_BossRush>()!;
        player.WalkUntil(() => door.isTalking);
        // A second touch while she talks starts nothing: the talk has begun, though the fight has not.
        door.SummonBoss();
        game.WaitUntil(game.UI.npcDialogue.IsOpened);
        Assert.False(door.activated);
        // She waits to talk until he is near enough to see her, not as he steps through her doorway, far off.
        var vivid = Scene.Find<Boss_Vivid_BossRush>()!;
        Assert.InRange(vivid.Position.X - game.Hero.Position.X, 0, Camera.Main!.Extents.X);
        player.Answer("Leave");
        game.WaitUntil(() => game.UI.bossRushResultPanel!.IsOpened(), seconds: 10);

        var total = BossRushRecords.TotalKey("Boss_BoneHead", hardMode: false);
        Assert.Equal(rush.bossRushDatas.Single().score, game.Slot.GetValue(total + "_Score", 0));
        Assert.Equal("The ring is won, 1 of 11 keepers beaten", game.UI.bossRushResultPanel!.outcomeText!.text);
        Assert.True(game.UI.bossRushResultPanel!.totalScoreNew.IsActiveSelf);
        Assert.False(game.Slot.GetValue(BossEnterTrigger_Vivid_BossRush.VividBossFightKey, false));
        game.UI.bossRushResultPanel.ClosePanel();
        GoHome(game);
        Assert.Equal(before, Belongings(game.Slot));
    }

    [Fact]
    public void APortalTakenInACostumeOfThePlayersOwnMakingStaysShutAndOneWithNoneOpens()
    {
        using var game = TestGame.InTown();
        Assert.False(MyCostumesManager.Instance.IsUserMade(null));
        var worn = game.Hero.equippedCostume!.itemCode;
        MyCostumesManager.Instance.costumeAddOns[worn] = MyCostumesManager.Instance.GetCostume(worn)!;

        var portal = game.Spawn<BossRushPortal>("Town/BossRushPortal", 2);
        new Newcomer(game, usesPad: false).UseThing(portal);
        game.Wait(1);
        Assert.False(portal.used);
        Assert.True(portal.TriggerCriteria());
    }

    [Fact]
    public void UnderAHarderDifficultyTheFollowingPortalTurnsRedAndLeadsIntoTheHardRush()
    {
        using var game = WithBelongings(difficulty: 1);
        var rush = TakeThePortal(game, followsDifficulty: true);
        Assert.Equal((1, true), (rush.hardModeIdx, game.Manager.ActivateHardMode));
        Assert.Equal("BossRush_HardMode", StageManager.CurrentDungeon!.HiddenFloorId);
    }

    private static TestGame WithBelongings(int difficulty = 0) =>
        TestGame.InTown(prepare: slot =>
        {
            slot[HeroSaveKeys.VaultCountKey] = 1;
            slot[HeroSaveKeys.VaultCodeKey(0)] = VaultItem;
            slot[HeroSaveKeys.VaultPowerKey(0)] = 1.25f;
            slot[HeroSaveKeys.VaultEffectCountKey(0)] = 1;
            slot[HeroSaveKeys.VaultEffectPrefix(0) + 0] = "Sharp";
            slot[HeroSaveKeys.PrayedItemKey] = PrayedItem;
            slot[HeroSaveKeys.PrayedItemPowerKey] = 1.5f;
            slot[HeroSaveKeys.PrayedItemEffectCountKey] = 0;
            slot[HeroSaveKeys.SavedMoneyKey] = TownGold;
            slot[GameManager.CurrentDifficultyKey] = difficulty;
            slot[WorkshopStory.BuiltKey] = true;
        });

    private static string Label(Component words) => words.Require<Text>().text;

    /// <summary>What the rush sets aside and must give back, as the slot holds it in town.</summary>
    private static string Belongings(SaveData slot)
    {
        string[] keys =
        [
            HeroSaveKeys.VaultCountKey,
            HeroSaveKeys.VaultCodeKey(0),
            HeroSaveKeys.VaultPowerKey(0),
            HeroSaveKeys.VaultEffectCountKey(0),
            HeroSaveKeys.VaultEffectPrefix(0) + 0,
            HeroSaveKeys.PrayedItemKey,
            HeroSaveKeys.PrayedItemPowerKey,
            HeroSaveKeys.SavedMoneyKey,
            GameManager.CurrentDifficultyKey,
        ];
        return string.Join(", ", keys.Select(key => $"{key}={slot.GetValue<object>(key, "none")}"));
    }

    private static BossRushManager TakeThePortal(TestGame game, bool followsDifficulty = false)
    {
        var portal = game.Spawn<BossRushPortal>("Town/BossRushPortal", 2);
        portal.canUseHardMode = followsDifficulty;
        game.Step();
        new Newcomer(game, usesPad: false).UseThing(portal);
        game.WaitUntil(() => BossRushManager.Exists && game.Hero.CanControl && !ScreenFader.IsFading, seconds: 15);
        return BossRushManager.Instance;
    }

    private static (BossRushManager Rush, BossBasic Boss) InTheFirstArena(TestGame game)
    {
        game.GoTo(node => node.RoomObject.SceneObject.Name == "BoneHead");
        return (BossRushManager.Instance, Scene.Find<BossEnterTrigger_BossRush>()!.bossObject);
    }

    private static bool Carries(TestGame game, int code)
    {
        var run = game.Hero.run;
        return run
            .inventory.Concat(run.equippedMainWeapons)
            .Concat(run.equippedOffWeapons)
            .Any(item => item?.itemCode == code);
    }

    private static void Mash(TestGame game, InputControl key)
    {
        FakeInput.Hold(key);
        game.Step(6);
        FakeInput.Release(key);
        game.Step(6);
    }

    private static void HurtHero(TestGame game)
    {
        game.Hero._creature.Hit(null, 1);
        // Past the hero's moment of safety after a hit.
        game.Wait(2);
        game.Hero._creature.status.hp = game.Hero._creature.status.maxHP;
    }

    private static void GoHome(TestGame game)
    {
        new Newcomer(game, usesPad: false).LeaveResult();
        game.WaitUntil(() => Scene.Name == SceneNames.Town && !ScreenFader.IsFading, seconds: 20);
    }
}
