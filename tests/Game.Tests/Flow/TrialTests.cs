using Undermaw.Tests.Town;

namespace Undermaw.Tests;

/// <summary>
/// The trials, played as a player would: the proctor's offer in town, then each trial's hall on its floor, lost once
/// and won once, and the course with its reward.
/// </summary>
[Lengthy(7)]
public sealed class TrialTests
{
    private const int HardDifficulty = 1;

    private const int ProctorId = 15;

    /// <summary>How far past a barred hall's stone the lent hero walks, to be well inside its fight.</summary>
    private const float PastTheGate = 3;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(4, 5)]
    [InlineData(5, NPC_TestMan.AllHandedOut)]
    public void TheProctorHandsOutTheTrialAfterTheLastCleared(int cleared, int handedOut)
    {
        using var game = TestGame.InTown(prepare: slot =>
        {
            // Home, in his hall, and past the workshop that a neighbour's homecoming would ask for first.
            slot[MyNPCManager.RescueKey(ProctorId)] = 1;
            slot[Builder.StateKey(BuildData.TrialHallId)] = 1;
            slot[WorkshopStory.BuiltKey] = true;
            slot[Builder.StateKey(BuildData.WorkshopId)] = 1;
            slot[ProgressSaveKeys.TrialKey] = cleared;
            slot[ProgressSaveKeys.TrialsClearedKey] = cleared;
        });
        var player = new Newcomer(game, usesPad: false);
        var proctor = Scene.Find<NPC_TestMan>()!;
        Assert.True(proctor.hasBuilding);
        game.Hero.Position = proctor.Position - new Vector2(2, 0);

        player.TalkTo<NPC_TestMan>();
        Assert.Equal(cleared, game.Slot.GetValue(ProgressSaveKeys.TrialKey, 0));
        player.Listen();

        Assert.Equal(handedOut, game.Slot.GetValue(ProgressSaveKeys.TrialKey, 0));
        player.TalkTo<NPC_TestMan>();
        player.Listen();
        Assert.Equal(handedOut, game.Slot.GetValue(ProgressSaveKeys.TrialKey, 0));
    }

    [Fact]
    public void OnceHisHallIsBuiltTheProctorMovesInAndOffersTheFirstTrial()
    {
        var cost = Resources.Load<BuildData>("Builds/Town/Trials").buildCost;
        using var game = TownPlay.InRuins(gold: cost);
        var player = game.Visitor();
        var (proctor, site) = (Scene.Find<NPC_TestMan>()!, Builder.Find(BuildData.TrialHallId)!);
        int HandedOut() => game.Slot.GetValue(ProgressSaveKeys.TrialKey, 0);

        // Home but without his hall, he waits by its ruin and asks for one.
        Assert.Equal((false, site.npcNoBuildingPosition!.Position), (proctor.hasBuilding, proctor.Position));
        game.Hero.Position = proctor.Position - new Vector2(2, 0);
        player.TalkTo<NPC_TestMan>();
        player.Listen();
        Assert.Equal(0, HandedOut());
        Assert.False(game.UI.questTracker.trialQuestGuide.IsActive);

        game.Hero.Position = Scene.Find<NPC_Architect>()!.Position - new Vector2(2, 0);
        player.Build(BuildData.TrialHallId);
        Assert.Equal((0, true), (game.Hero.run.Money, Builder.IsBuilt(BuildData.TrialHallId)));
        Assert.NotNull(site.instantiated);
        Assert.Same(proctor, Scene.Find<NPC_TestMan>());
        Assert.Equal((true, site.npcPosition!.Position), (proctor.hasBuilding, proctor.Position));

        game.Hero.Position = proctor.Position - new Vector2(2, 0);
        player.TalkTo<NPC_TestMan>();
        Assert.Equal(0, HandedOut());
        player.Listen();
        Assert.Equal(1, HandedOut());
        Assert.True(game.UI.questTracker.trialQuestGuide.IsActive);
    }

    [Theory]
    [InlineData(3, TaskType.TASK_1)]
    [InlineData(5, TaskType.TASK_2)]
    [InlineData(7, TaskType.TASK_3)]
    [InlineData(9, TaskType.TASK_4)]
    public void ATrialIsLostWithoutCostAndThenWon(int floor, TaskType trial)
    {
        using var game = TestGame.OnFloor(
            floor,
            prepare: slot =>
            {
                slot[ProgressSaveKeys.TrialKey] = (int)trial;
                slot[ProgressSaveKeys.TrialsClearedKey] = (int)trial - 1;
                slot[GameManager.CurrentDifficultyKey] = HardDifficulty;
            }
        );
        var player = new Newcomer(game, usesPad: false);
        game.Manager.SetDifficulty(HardDifficulty, save: false);
        game.GoTo(IsTrialHall);
        var (hero, stone) = (game.Hero, Scene.Find<TaskObject>()!);
        var bell = stone.SceneObject.GetInChildren<TaskClearObject>(includeInactive: true)!;
        var clearedKey = $"TaskObject_{trial}_Name{TaskObject.ClearedSuffix}";

        // The bell answers nobody while no attempt runs, so the hero can neither be lent out nor paid for nothing.
        bell.Interactive(hero.SceneObject);
        Assert.False(game.UI.npcDialogue.IsOpened());

        var health = Take(game, player, stone, hero);
        var stand = game.Hero;
        // Every attempt finds a fairy in the hall; the lent hero eats this one.
        Assert.Single(Scene.FindAll<Fairy>()).SceneObject.Destroy();
        Assert.NotNull(stand.Get<TaskPlayer>());
        Assert.True(stand.doingTrial);
        Assert.Equal(0, game.Manager.currentDifficulty);
        Assert.False(PartyRun.MaySaveNow);
        // What the lent hero picks up is not the descent's, and what his foes let fall and he left goes with him.
        var descentGold = StageManager.Instance.acquiredGold;
        stand.run.AddMoney(40, openMessage: false);
        FxPool.Instance.CreateCoin(stand.Position + new Vector2(4, 1));
        Assert.Equal(descentGold, StageManager.Instance.acquiredGold);
        ExpectShutIn(game, stand);
        stand._creature.Die(hitterName: "a trial's foe");
        AwaitReturn(game, hero);
        Assert.True(game.Node.RoomObject.CanMove);
        AssertToldInTheOpen(game, "UI_Narration_Task_Fail");
        Assert.Empty(Scene.FindAll<Coin>());
        Assert.Equal(descentGold, StageManager.Instance.acquiredGold);

        Assert.Equal(
            (health, HardDifficulty, false),
            (hero._creature.status.hp, game.Manager.currentDifficulty, game.Manager.run.IsEnding)
        );
        Assert.Equal(HardDifficulty, game.Slot.GetValue(GameManager.CurrentDifficultyKey, 0));
        Assert.Equal((int)trial - 1, game.Slot.GetValue(ProgressSaveKeys.TrialsClearedKey, 0));
        Assert.True(stone.TriggerCriteria());
        Assert.False(bell.SceneObject.IsActive);

        Take(game, player, stone, hero);
        Assert.Single(Scene.FindAll<Fairy>());
        StepIntoTheFight(player);
        game.WaitUntil(() => KillEveryFoe(game) && bell.SceneObject.IsActive, seconds: 60);
        Assert.Empty(Bullet.bullets);
        game.Hero.Position = bell.Position;
        player.UseThing(bell);
        player.Listen();
        AwaitReturn(game, hero);
        AssertToldInTheOpen(game, $"UI_Narration_{trial}_Clear");

        Assert.Equal((int)trial, game.Slot.GetValue(ProgressSaveKeys.TrialsClearedKey, 0));
        Assert.Equal(bool.TrueString, game.Node.GetObjectData(clearedKey));
        Assert.Contains(
            ActivityManager.Instance.activities,
            entry => entry is { type: Activity.Type.TASK_CLEAR, exp: TaskClearObject.ClearExperience, succeeded: true }
        );
        Assert.False(stone.TriggerCriteria());
        Assert.Equal(hero.run.Money, game.Slot.GetValue(HeroSaveKeys.RunMoneyKey, -1));

        // A second ring of the bell pays nothing more.
        var logged = ActivityManager.Instance.activities.Count;
        bell.Interactive(hero.SceneObject);
        Assert.False(game.UI.npcDialogue.IsOpened());
        Assert.Equal(logged, ActivityManager.Instance.activities.Count);

        game.Restart();
        game.GoTo(IsTrialHall);
        Assert.False(Scene.Find<TaskObject>()!.TriggerCriteria());
    }

    [Fact]
    public void TheFirstHallIsBarredUntilItsLeverIsPulledAndEachAttemptFindsItThrownBack()
    {
        using var game = TestGame.WithTrialHandedOut(3, TaskType.TASK_1);
        var player = new Newcomer(game, usesPad: false);
        game.GoTo(IsTrialHall);
        var (hero, stone, lever) = (game.Hero, Scene.Find<TaskObject>()!, Scene.Find<Lever>()!);
        var gate = lever.stele;
        Assert.False(gate.IsOpened());

        // The hero himself may lift the stone, to no end: the attempt throws the lever back.
        player.UseThing(lever);
        Assert.True(gate.IsOpened());
        Take(game, player, stone, hero);
        Assert.False(gate.IsOpened());
        Assert.True(lever.TriggerCriteria());

        // Barred, the lent hero cannot reach the fight, which waits for him to step into it.
        game.Do("hold Horizontal 1; wait 2.5; release Horizontal");
        Assert.True(game.Hero.Position.X < gate.Position.X);
        Assert.Empty(stone.instantiatedEnemyZone!.spawnedEnemies);

        player.UseThing(lever);
        Assert.True(gate.IsOpened());
        Assert.False(lever.TriggerCriteria());
        player.WalkTo(gate.Position.X + PastTheGate);
        game.WaitUntil(() => stone.instantiatedEnemyZone.spawnedEnemies.Count > 0);

        // Once he is in, the stone comes down behind him: left up, he and his foes walked back out to the slab.
        game.WaitUntil(() => !gate.IsOpened(), seconds: 1);
        game.Do("hold Horizontal -1; wait 2.5; release Horizontal");
        Assert.True(game.Hero.Position.X > gate.Position.X);

        game.Hero._creature.Die(hitterName: "a trial's foe");
        AwaitReturn(game, hero);
        Take(game, player, stone, hero);
        Assert.False(gate.IsOpened());
        Assert.True(lever.TriggerCriteria());

        // Won, the stone lifts again, and he walks back through it to the bell.
        StepIntoTheFight(player);
        var bell = stone.SceneObject.GetInChildren<TaskClearObject>(includeInactive: true)!;
        game.WaitUntil(() => KillEveryFoe(game) && bell.SceneObject.IsActive, seconds: 60);
        Assert.True(gate.IsOpened());
        player.UseThing(bell);
        player.Listen();
        AwaitReturn(game, hero);
        Assert.False(stone.TriggerCriteria());
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(11)]
    public void AFloorWhoseTrialIsNotHandedOutShowsNoneOfItsHall(int floor)
    {
        // The hall's room is drawn at the world's corner, where the entrance lies, and its stone once stood in every
        // room of the floor, in front of the teleporter of one of them.
        using var game = TestGame.OnFloor(floor, prepare: slot => slot[ProgressSaveKeys.TrialKey] = 0);
        Assert.DoesNotContain(game.Floor.Generator.SortedDungeon, IsTrialHall);
        Assert.Empty(Scene.FindAll<TaskObject>());
        Assert.Empty(Scene.FindAll<TaskObject_Mini>());
        Assert.Null(Scene.Find<TaskEndObject>());
        Assert.DoesNotContain(Scene.FindAll<TrialBell>(), bell => bell.SceneObject.IsActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCourseIsLostAtTheFirstTouchOrAnyFall(bool touched)
    {
        using var game = OnTheCourse();
        var player = new Newcomer(game, usesPad: false);
        var (hero, post) = (game.Hero, Scene.Find<TaskObject_Mini>()!);
        var health = Take(game, player, post, hero);
        var runner = game.Hero;

        if (touched)
        {
            // Past the quiet respite that a hero is given as he appears.
            game.Wait(1);
            Assert.True(runner._creature.Hit(null, 1));
            Assert.False(runner._creature.Hit(null, 1));
        }
        else
            runner._creature.Die(hitterName: "the course");
        AwaitReturn(game, hero);
        AssertToldInTheOpen(game, "UI_Narration_Task_Mini_Fail");

        Assert.Equal(
            (health, false, 0),
            (hero._creature.status.hp, game.Manager.run.IsEnding, game.Slot.GetValue(HeroSaveKeys.DefeatCountKey, 0))
        );
        Assert.True(runner.IsDestroyed);
        Assert.Equal(4, game.Slot.GetValue(ProgressSaveKeys.TrialsClearedKey, 0));
        player.UseThing(post);
        Assert.True(game.UI.npcDialogue.IsOpened());
        player.Listen();
        Assert.Same(hero, game.Hero);
    }

    [Fact]
    public void TheCourseCrossedLeadsToTheRewardWhichStaysGiven()
    {
        using var game = OnTheCourse();
        var player = new Newcomer(game, usesPad: false);
        var hero = game.Hero;
        var (post, farPost, laurel) = (
            Scene.Find<TaskObject_Mini>()!,
            Scene.Find<TaskClearObject_Mini>()!,
            Scene.Find<TaskEndObject>()!
        );
        Assert.False(farPost.TriggerCriteria());

        Take(game, player, post, hero);
        ExpectShutIn(game, game.Hero);
        game.Hero.Position = farPost.Position;
        player.UseThing(farPost);
        player.Listen();
        AwaitReturn(game, hero);
        // It says that the trials end at the laurel, so it must be read once the white has gone.
        AssertToldInTheOpen(game, "UI_Narration_TASK_MINI_Clear");
        Assert.Contains(ActivityManager.Instance.activities, entry => entry.type == Activity.Type.TASK_CLEAR);
        Assert.False(farPost.TriggerCriteria());

        Assert.True(game.Node.RoomObject.CanMove);

        player.UseThing(laurel);
        player.Listen();
        game.Step();
        var seed = ChestSeed(laurel);
        // The chest stands beside the laurel, where a runner can walk up to it and open it.
        var chest = ChestOf(laurel);
        player.UseThing(chest);
        game.Step();
        Assert.True(chest.IsOpened);

        Assert.Equal(5, game.Slot.GetValue(ProgressSaveKeys.TrialsClearedKey, 0));
        Assert.Equal(bool.TrueString, game.Node.GetObjectData(TaskEndObject.KeyBase + TaskEndObject.UsedSuffix));
        Assert.False(laurel.TriggerCriteria());

        game.Restart();
        game.GoTo(IsTrialHall);
        var again = Scene.Find<TaskEndObject>()!;
        game.Step();
        Assert.False(again.TriggerCriteria());
        Assert.Equal(seed, ChestSeed(again));
    }

    private static TestGame OnTheCourse()
    {
        var game = TestGame.OnFloor(
            11,
            prepare: slot =>
            {
                slot[ProgressSaveKeys.TrialKey] = (int)TaskType.TASK_MINI;
                slot[ProgressSaveKeys.TrialsClearedKey] = (int)TaskType.TASK_4;
            }
        );
        game.GoTo(IsTrialHall);
        return game;
    }

    private static bool IsTrialHall(IProceduralDungeon node) => node.RoomObject.SceneObject.Name.StartsWith("Trial");

    /// <summary>Walks up to the trial, takes it, and waits for the lent hero. Returns the hero's health beforehand.</summary>
    private static float Take(TestGame game, Newcomer player, Component trial, Player hero)
    {
        var health = hero._creature.status.hp;
        player.UseThing(trial);
        player.Answer("Task");
        game.WaitUntil(() => game.Hero != hero && !ScreenFader.IsFading);
        if (game.UI.firstTutorialPopup!.IsOpened())
            player.CloseCard();
        return health;
    }

    /// <summary>In a hall whose way a stone bars, the lent hero pulls its lever and walks through into the fight.</summary>
    private static void StepIntoTheFight(Newcomer player)
    {
        if (Scene.Find<TrialLever>().OrNull() is not { } barrier)
            return;
        var lever = barrier.Require<Lever>();
        player.UseThing(lever);
        player.WalkTo(lever.stele.Position.X + PastTheGate);
    }

    /// <summary>
    /// The lent hero cannot take the run out of the hall, nor fall out of the world through its one opening: it is
    /// shut behind him, and he walks up against it, on his feet and inside.
    /// </summary>
    private static void ExpectShutIn(TestGame game, Player stand)
    {
        var node = game.Node;
        Assert.False(node.RoomObject.CanMove);
        game.Do("hold Horizontal -1; wait 2.5; release Horizontal; wait 1");
        Assert.Same(node, game.Node);
        Assert.Same(stand, game.Hero);
        Assert.False(stand._creature.isDie);
        Assert.InRange(stand.Position.X, 0, node.RoomObject.Width);
    }

    private static void AwaitReturn(TestGame game, Player hero)
    {
        game.WaitUntil(() => game.Hero == hero && !ScreenFader.IsFading);
        Assert.True(hero.SceneObject.IsActive);
    }

    /// <summary>A line said as the white screen rises is read in full once it has gone, not spent behind it.</summary>
    private static void AssertToldInTheOpen(TestGame game, string key)
    {
        var narration = game.UI.narrationText;
        Assert.True(narration.SceneObject.IsActive);
        Assert.Equal(I._(key), narration.text.text);
        game.Wait(3);
        Assert.True(narration.SceneObject.IsActive);
    }

    private static bool KillEveryFoe(TestGame game)
    {
        foreach (var foe in game.Manager.enemies.ToList())
        {
            if (foe.SceneObject.IsActive && foe.IsAlive)
                foe.Die();
        }
        return true;
    }

    private static Chest ChestOf(TaskEndObject laurel) =>
        laurel.SceneObject.Parent!.Children.Select(child => child.Get<Chest>()).Single(chest => chest != null)!;

    private static int ChestSeed(TaskEndObject laurel) => ChestOf(laurel).Require<PropSeed>().Seed;
}
