using Undermaw.Workbench;

namespace Undermaw.Tests.Bosses;

/// <summary>The witch's own rules: her talk at the door, her pillars and her falls, their moves, her staff grid, her parlour.</summary>
public sealed class ZezavudaTests : IDisposable
{
    private const float Patience = 20;
    private const float Shatter = 100_000;

    /// <summary>How far across from where she rings lie the storeys that a hero takes to reach her pillars or flee her.</summary>
    private const float StoreyReach = 4;

    private static readonly BossLair Lair = BossLair.Of("Zezavuda");

    private readonly TestGame game = Lair.Start();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, "Boss_Zezavuda_FirstSay1")]
    [InlineData(true, "Boss_Zezavuda_Say1")]
    public void HerTalkBeginsOnceHoweverOftenTheDoorIsTouchedAndItsLinesFollowWhetherSheWasFoughtBefore(
        bool foughtBefore,
        string firstLine
    )
    {
        game.Slot[BossEnterTrigger_WitchHouse.BossFightKey] = foughtBefore;
        var witch = (Boss_WitchHouse)Lair.Enter(game);
        var door = (BossEnterTrigger_WitchHouse)witch.bossEnterTrigger!;
        var dialogue = game.UI.npcDialogue;

        // The hero walks in, and out and in again, while she is still drawing breath and while she talks.
        door.SummonBoss();
        game.Wait(1);
        door.SummonBoss();
        game.WaitUntil(dialogue.IsOpened, seconds: Patience);
        game.Wait(2);
        door.SummonBoss();
        Assert.True(door.IsTalking && !door.activated);
        Assert.Equal(I._(firstLine), dialogue.say.text);

        ReadThrough();
        game.WaitUntil(() => witch.isReadyForBattle, seconds: Patience);
        game.Wait(4);

        Assert.False(dialogue.IsOpened());
        Assert.True(door.activated && game.Slot.GetValue(BossEnterTrigger_WitchHouse.BossFightKey, false));
        Assert.True(game.Hero.CanControl);
    }

    [Fact]
    public void EveryPlaceThatHerPillarsStandOnIsOneThatTheHeroWalksUpTo()
    {
        // Her guard holds while a pillar stands, and her shelves stood higher than any jump: a pillar set on one kept
        // her out of reach of a hero with a blade.
        Lair.Enter(game);
        var hall = Scene.Find<WitchHouse_Enviroment>(includeInactive: true)!;
        var places = hall.defaultPillarPoints.Concat(hall.pillarPoints);

        HeroReach.AssertBeside(game, places.Select(point => ($"the pillar's place {point.Name}", point.Position)));
    }

    [Theory, Lengthy(4)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EachOfHerRewardsIsTakenWithAJumpFromTheFloorOrTheStepBeneathIt(int place)
    {
        // Her chest stands at the foot of a step: of its fan, one bubble hangs over the step's end and another over
        // the open floor beside it, beyond the reach of a hero who stands on the step.
        var bubble = WitchsRewards.Offer(game)[place];
        WitchsRewards.StandAt(game, WitchsRewards.GroundBeneath(game, bubble.Position));
        var reach = game.Hero._interactiveObjectChecker;

        FakeInput.Hold("Jump");
        game.WaitUntil(() => reach.Current == bubble, seconds: 1);
        FakeInput.Release("Jump");
        game.Do("press Interactive; wait 3f");

        Assert.True(bubble.IsDestroyed);
        Assert.Empty(Scene.FindAll<BossRewardBubble>());
    }

    [Fact]
    public void ThePillarsThatHoldHerGuardUpArePointedAtWhileNoneOfThemIsInView()
    {
        var witch = BeginFight();
        var pointers = WorldUIManager.Instance.foePointers;
        var view = Camera.Main!.View;
        var pillars = witch.Pillars.Select(pillar => pillar.creature).ToList();
        foreach (var pillar in witch.Pillars)
            pillar.Position = new Vector2(view.Min.X - 4, view.Center.Y);

        pointers.UiUpdate();
        var shown = pillars.Select(pillar => pointers.PointerTo(pillar)).OfType<Image>().ToList();
        var pointer = Assert.Single(shown);
        Assert.True(pointer.IsEnabled && pointer.SceneObject.Position.X < view.Center.X);

        BreakEveryPillar(witch);
        pointers.UiUpdate();
        Assert.All(pillars, pillar => Assert.Null(pointers.PointerTo(pillar)));
    }

    [Fact]
    public void SheIsOutOfReachWhilePillarsStandFallsWhenTheLastBreaksAndRisesOnceAThirdOfHerHealthIsGone()
    {
        var witch = BeginFight();
        Assert.Equal(3, witch.Pillars.Count);
        Assert.All(witch.Pillars, pillar => Assert.False(pillar.creature.IsInvincible()));

        foreach (var pillar in witch.Pillars.Take(2).ToArray())
            pillar.creature.Hit(game.Hero._creature, Shatter);
        game.Step(2);
        Assert.False(witch.IsGroggy);
        Assert.True(witch._creature.IsInvincible());

        BreakEveryPillar(witch);
        Assert.False(witch._creature.IsInvincible());
        var status = witch._creature.status;
        witch._creature.Hit(game.Hero._creature, status.GetMAXHP() * 0.2f);
        game.Step(2);
        Assert.True(witch.IsGroggy);
        witch._creature.Hit(game.Hero._creature, status.GetMAXHP() * 0.15f);
        game.Step(2);

        Assert.False(witch.IsGroggy);
        Assert.True(witch._creature.IsInvincible());
        Assert.Equal(3, witch.Pillars.Count);
        Assert.All(witch.Pillars, pillar => Assert.False(pillar.creature.IsInvincible()));
        game.WaitUntil(() => !witch.isBlinking && !witch.hide, seconds: Patience);
        Assert.True(Vector2.Distance(witch.Position, witch.Enviroment!.Home) < 0.01f);
    }

    [Fact]
    public void HerSecondPhaseBeginsWithHerSecondFallAndOnlyThen()
    {
        var witch = BeginFight();
        var phases = new List<int>();
        BossEvents.PhaseChanged += (_, phase) => phases.Add(phase);

        BreakEveryPillar(witch);
        Assert.Equal(1, witch.CurrentPhase);
        witch.StopGroggy();
        game.Step(2);
        // A daze from elsewhere is no fall of hers.
        witch.Groggy(0.5f);
        game.Wait(1);
        Assert.Equal(1, witch.CurrentPhase);

        BreakEveryPillar(witch);
        Assert.Equal(2, witch.CurrentPhase);
        witch.StopGroggy();
        game.Step(2);
        BreakEveryPillar(witch);

        Assert.Equal([2], phases);
        Assert.Equal(1, witch.phase);
    }

    [Fact]
    public void PillarsMoveAtTheFirstAttackThatMayMoveThemThenEverySecondAndTheResonanceNeverCounts()
    {
        var witch = BeginFight();
        const int Resonance = 2;
        int Moving() => witch.Pillars.Count(pillar => pillar.isHide);

        witch.MovePillars(Resonance);
        Assert.Equal(0, Moving());
        witch.MovePillars(0);
        Assert.Equal(3, Moving());
        SettlePillars(witch);

        witch.MovePillars(1);
        witch.MovePillars(Resonance);
        Assert.Equal(0, Moving());
        witch.MovePillars(3);
        Assert.Equal(3, Moving());
        SettlePillars(witch);

        var places = witch.Pillars.Select(pillar => pillar.Position).ToArray();
        Assert.Equal(places.Length, places.Distinct().Count());
        var first = witch.Enviroment!.pillarPoints.Take(2).Select(point => point.Position);
        Assert.True(places.Count(place => first.Contains(place)) <= 1);
    }

    [Fact]
    public void WithFewerPlacesThanPillarsTheRestStayWhereTheyStand()
    {
        var witch = BeginFight();
        var arena = witch.Enviroment!;
        arena.pillarPoints = arena.pillarPoints.Take(3).ToList();
        var before = witch.Pillars.Select(pillar => pillar.Position).ToArray();

        witch.MovePillars(0);
        SettlePillars(witch);

        var after = witch.Pillars.Select(pillar => pillar.Position).ToArray();
        // Only one of the first two points is offered, and the third: two pillars move, the last stays.
        Assert.Equal(2, before.Zip(after).Count(pair => pair.First != pair.Second));
        Assert.Equal(before[2], after[2]);
    }

    [Fact]
    public void HerStaffsShunTheColumnNearestTheHeroUnlessTheHallHasOnlyOne()
    {
        var witch = BeginFight();
        var arena = witch.Enviroment!;
        var columns = arena.staffPoints_X;
        var nearest = columns.IndexOf(columns.MinBy(column => MathF.Abs(column.Position.X - game.Hero.Position.X))!);

        var picked = Enumerable.Range(0, 200).Select(_ => witch.PickStaffColumn(columns)).ToHashSet();
        Assert.DoesNotContain(nearest, picked);
        Assert.Equal(columns.Count - 1, picked.Count);

        // The draw is over every column, and a draw of the nearest is drawn again.
        var other = nearest == columns.Count - 1 ? 0 : columns.Count - 1;
        Rng.Script((nearest + 0.5f) / columns.Count, (other + 0.5f) / columns.Count);
        Assert.Equal(other, witch.PickStaffColumn(columns));

        arena.staffPoints_X = [columns[nearest]];
        Assert.Equal(0, witch.PickStaffColumn(arena.staffPoints_X));
        StartPattern(witch, 4);
        game.WaitUntil(() => witch.Staffs.Count > 0, seconds: Patience);
        Assert.All(witch.Staffs.Keys, cell => Assert.Equal(0, cell.X));
        game.WaitUntil(() => !witch.isActPattern, seconds: 60, condition: "the staffs with one column to end");
    }

    [Theory]
    [InlineData(0, typeof(Bullet_WitchCrowChild_VadevType))]
    [InlineData(1, typeof(Bullet_WitchCrowChild_HommingType))]
    [InlineData(2, typeof(Bullet_WitchCrowChild_HorizontalType))]
    public void ACrowBurstsOnTheFloorIntoFourOrFiveChildrenOfItsKindThatLeaveTheWallAlive(int kind, Type child)
    {
        var witch = (Boss_WitchHouse)Lair.Enter(game);
        var above = witch.bossEnterTrigger!.Position + new Vector2(6, 2);
        witch.FireCrow(above, witch.crowSpeed);
        var crow = Bullet.bullets.OfType<Bullet_WitchCrow>().Single();
        crow.SetType(kind);

        crow.RequestDestroyBullet();
        var children = Bullet.bullets.Where(bullet => bullet != crow && bullet.Owner == witch._creature).ToList();
        game.Wait(0.3f);

        Assert.InRange(children.Count, 4, 5);
        Assert.All(children, bullet => Assert.IsType(child, bullet));
        Assert.All(children, bullet => Assert.False(bullet.HasEnded));
        if (children is not [Bullet_WitchCrowChild_HorizontalType, ..])
            return;
        // Splinters from the floor leave it nearly straight up, and then dash level along it.
        game.Wait(1.2f);
        Assert.All(
            children,
            splinter =>
            {
                Assert.True(((Bullet_WitchCrowChild_HorizontalType)splinter).isAttackMove);
                Assert.InRange(Utility2D.GetVectorFromAngle(splinter.MoveAngle).Y, -0.1f, 0.1f);
            }
        );
    }

    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(2, true, 1)]
    public void OneOfHerNovicesKeepsHerParlourOnceSheHasBeenBeatenTwice(int kills, bool secondSay, int shown)
    {
        game.Slot["BossKillCount_" + Boss_WitchHouse.NameKey] = kills;
        game.Slot[NPC_Zezavuda.SecondSayKey] = secondSay;
        StageManager.Instance.LoadStage("WitchHouse_Boss");
        game.Play.WaitUntilPlayable();

        var selector = Scene.Find<NoviceSelector>(includeInactive: true);
        Assert.True(selector != null, $"no parlour in {Scene.Name}");
        var active = selector.noviceList.Concat(selector.servantList).Count(keeper => keeper.IsActive);

        Assert.Equal(shown, active);
        if (shown > 0)
            Assert.Contains(selector.Chosen!, selector.noviceList);
    }

    [Fact]
    public void TheNoviceInHerParlourRepeatsItsHintAndSpeaksOfItsFinishedTrialOnce()
    {
        game.Slot["BossKillCount_" + Boss_WitchHouse.NameKey] = 2;
        game.Slot[ProgressSaveKeys.AllNovicesRescuedKey] = true;
        StageManager.Instance.LoadStage("WitchHouse_Boss");
        game.Play.WaitUntilPlayable();
        var novice = Scene.Find<NoviceSelector>()!.Chosen!.Require<NPC_WitchHouse>();
        var player = new Newcomer(game, usesPad: false);

        // Its hint tells the way to its trial again, and opens nothing.
        player.UseThing(novice);
        game.Wait(1);
        Assert.Equal(I._(novice.hintSay[0]), game.UI.npcDialogue.say.text);
        player.Listen();
        Assert.False(game.Slot.GetValue(novice.QuestKey, false));

        game.Slot[novice.QuestKey] = game.Slot[novice.challengeEndKey] = true;
        player.UseThing(novice);
        game.Wait(1);
        Assert.Equal(I._(novice.challengeEndSay[0]), game.UI.npcDialogue.say.text);
        player.Answer("Nothing");
        // It keeps a chance of its own: the novice in town still speaks of the trial.
        Assert.False(game.Slot.GetValue(NPC_ManorNovice.ChanceKeyOf(novice.npcID), true));
        Assert.True(game.Slot.GetValue(NPC_ManorNovice.ChanceKeyOf(novice.npcName["NPC_Name_".Length..]), true));

        player.UseThing(novice);
        game.Wait(1);
        Assert.Equal(I._(novice.mainSay[0]), game.UI.npcDialogue.say.text);
        player.Answer("Nothing");
    }

    /// <summary>
    /// A death summary names whoever the blow is blamed on, so every shot of hers, in both her phases, flies in her name,
    /// be it fired by her, her orbs, her staffs or a crow's burst.
    /// </summary>
    [Fact, Lengthy(10)]
    public void EveryShotOfHersInBothPhasesFliesInHerName()
    {
        var witch = BeginFight();
        var nameless = new HashSet<string>();
        var kinds = new HashSet<string>();
        for (var phase = 0; phase < 2; phase++)
        {
            if (phase == 1)
                for (var fall = 0; fall < 2; fall++)
                {
                    BreakEveryPillar(witch);
                    witch.StopGroggy();
                    game.Step(2);
                }
            for (var pattern = 0; pattern < 6; pattern++)
            {
                StartPattern(witch, pattern);
                game.WaitUntil(
                    () =>
                    {
                        foreach (var shot in Bullet.bullets.Where(shot => shot != null))
                        {
                            var name = shot.SceneObject.Name;
                            kinds.Add(name);
                            if (
                                I._(shot.ownerName.Length > 0 ? shot.ownerName : shot.Owner.OrNull()?.aName ?? "") == ""
                            )
                                nameless.Add($"{name} ({shot.GetType().Name}) in pattern {pattern} of phase {phase}");
                        }
                        return !witch.isActPattern && !Bullet.bullets.Any(shot => shot != null);
                    },
                    seconds: 30
                );
            }
        }

        Assert.Empty(nameless);
        Assert.Superset(
            new HashSet<string> { "Crow(Clone)", "Shot(Clone)", "Worm(Clone)", "StaffLine(Clone)", "Line(Clone)" },
            kinds
        );
    }

    /// <summary>
    /// Her hall is wider and taller than the view. She rang at a point across the hall from a hero on a shelf, and fired
    /// her volleys from past the view's side: she now rings where the view that holds him shows her.
    /// </summary>
    [Theory]
    [InlineData(9.5f, 7.1f)]
    [InlineData(-9.5f, 7.1f)]
    [InlineData(12f, 0.1f)]
    public void SheRingsWhereTheViewThatHoldsTheHeroShowsHer(float across, float up)
    {
        var witch = BeginFight();
        game.Hero.canControl = false;
        game.Hero.Position = witch.bossEnterTrigger!.Position + new Vector2(across, up);
        game.Wait(1);
        for (var ring = 0; ring < 4; ring++)
        {
            StartPattern(witch, 2);
            game.WaitUntil(() => witch.Require<Animator>().State == "Ring", seconds: Patience);
            game.Wait(1.5f);
            var camera = Camera.Main!;
            var body = Headliners.DrawnBounds(witch.Require<SpriteRenderer>())!.Value;
            var seen = HudClearance.SeenShare(HudClearance.OnScreen(body, camera.View.Center, camera.Extents));
            Assert.True(seen > 0.95f, $"{seen:P0} of her seen as she rings at {witch.Position}, in {camera.View}");
        }
    }

    /// <summary>
    /// She stands through her volleys while the hero moves. She rang low in the middle of her hall, and a hero who
    /// climbed to the middle shelf as she appeared saw her under the boss's bar for the whole of her ring: each place
    /// that she rings at in her first phase is seen whole from every storey that he may stand on near it.
    /// </summary>
    [Theory, Lengthy(10)]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void EachPlaceSheRingsAtIsSeenWholeFromEveryStoreyNearItThatTheHeroStandsOn(int width, int height)
    {
        Screen.WindowSize = new Cell(width, height);
        var witch = BeginFight();
        witch.canPattern = false;
        witch.StopAllPattern();
        game.Hero.canControl = false;
        var origin = game.Room.SceneObject.Position;
        var terrain = RoomTerrain.Of(game.Room.SceneObject.Require<RoomFromXML>());
        var start = terrain.FootingAt(game.Hero.Position - origin);
        var footholds = new RoomPaths(terrain, HeroLegs.Default)
            .Explore(start, overSpikes: false)
            .Where(move => !move.Exit.IsSide)
            .Select(move => origin + RoomTerrain.FloorOf(move.To))
            .Distinct()
            .ToList();
        var arena = witch.Enviroment!;
        var animator = witch.Require<Animator>();
        var camera = Camera.Main!;
        var unseen = new List<string>();
        foreach (var point in arena.blinkPoints_Phase1.Select(arena.PositionOf))
        {
            var storeys = footholds
                .Where(feet => MathF.Abs(feet.X - point.X) <= StoreyReach)
                .GroupBy(feet => feet.Y)
                .Select(storey => storey.MinBy(feet => MathF.Abs(feet.X - point.X)));
            foreach (var feet in storeys)
            {
                witch.Position = point;
                animator.Play("Ring");
                WitchsRewards.StandAt(game, feet);
                var body = Headliners.DrawnBounds(witch.Require<SpriteRenderer>())!.Value;
                var seen = HudClearance.SeenShare(HudClearance.OnScreen(body, camera.View.Center, camera.Extents));
                if (seen <= 0.95f)
                    unseen.Add($"{seen:P0} of her ringing at {point} seen by a hero standing at {feet}");
            }
        }
        Assert.Empty(unseen);
    }

    private Boss_WitchHouse BeginFight()
    {
        var witch = WitchsRewards.BeginFight(game);
        game.Hero._creature.absoluteInvincible++;
        return witch;
    }

    private void ReadThrough() => WitchsRewards.ReadThrough(game);

    private void BreakEveryPillar(Boss_WitchHouse witch)
    {
        game.WaitUntil(() => witch.Pillars.All(pillar => !pillar.isEnableBlockMode), seconds: Patience);
        foreach (var pillar in witch.Pillars.ToArray())
            pillar.creature.Hit(game.Hero._creature, Shatter);
        game.Step(2);
        Assert.True(witch.IsGroggy);
    }

    private void SettlePillars(Boss_WitchHouse witch) =>
        game.WaitUntil(() => witch.Pillars.All(pillar => !pillar.isHide), seconds: Patience);

    private static void StartPattern(Boss_WitchHouse witch, int number)
    {
        witch.canPattern = false;
        witch.StopAllPattern();
        var start = typeof(Boss_WitchHouse).GetMethod(
            "OnPatternStart",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
        )!;
        typeof(BossBasic).GetProperty(nameof(BossBasic.isActPattern))!.SetValue(witch, true);
        start.Invoke(witch, [number]);
    }
}
