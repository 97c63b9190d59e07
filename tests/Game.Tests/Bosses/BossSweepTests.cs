namespace Undermaw.Tests.Bosses;

/// <summary>Every boss, in the lair where the game puts it: a whole fight, its death, and a reload of the cleared room.</summary>
public sealed class BossSweepTests
{
    private const float EntrancePatience = 20;
    private const float PatternPatience = 240;

    /// <summary>Long enough for a plain draw among six, with ten seconds a pattern, to show every one of them.</summary>
    private const float EveryPatternPatience = 600;
    private const float DeathPatience = 60;
    private const float GroggyTime = 1.5f;
    private const float OpeningGroggyTime = 20;
    private const float KillingBlow = 10_000_000;

    /// <summary>Steps between two looks at how much of the picture is near white: a flash lasts a second.</summary>
    private const int GlareLooks = 12;

    /// <summary>One row a boss, in the order of the floors. Its lair is found from content by the name.</summary>
    private static readonly SweptBoss[] bosses =
    [
        new("BoneHead"),
        new("Ruriruvi"),
        new("Diduz"),
        new("DiduzOrigin", Reach: slot => slot[ProgressSaveKeys.SwampBossAxeKillKey] = true),
        new("Golem", SweptPhases.ByParts(3, BreakTheGolemsPair)),
        new("Zizeded", SweptPhases.ByHealth(0.666f, 0.333f)),
        new("SlimeMaker"),
        new("Zedora", SweptPhases.ByRevival(3)),
        new("DemonicBishop", SweptPhases.ByRevival(3), Reach: DemonicBishopTests.WearZedora, EndsTheRun: true),
        new("Vivid", WinsTheRun: true),
        new("Radarive", SweptPhases.ByRevival(2)),
        new("Radarive2", SweptPhases.ByRevival(2), Open: () => StageManager.Instance.golemHammer = true),
        new("Zevoze", SweptPhases.ByRevival(3)),
        new("Zezavuda", SweptPhases.ByRule(2, BreakTheWitchsPillars)),
        // One row for each boss that follows.
    ];

    /// <summary>The last boss of the boss rush, in either rush, on the test floors that hold her stage.</summary>
    private static readonly SweptBoss[] rushBosses =
    [
        new("VividRush", SweptPhases.ByHealth(0.4f), EndsTheRush: true, Floor: -3),
        new("VividRushHard", SweptPhases.ByHealth(0.4f), EndsTheRush: true, Floor: -4),
    ];

    public static TheoryData<string> Names => [.. bosses.Concat(rushBosses).Select(boss => boss.Name)];

    [Fact]
    public void EveryLairOfTheGameHasARowAndEveryRowALair()
    {
        // The rush's Vivid is swept on her test stages, and fought at the end of the boss rush.
        var rows = bosses.Concat(rushBosses).Select(boss => boss.Name).ToHashSet();
        var lairs = BossLair.All();

        Assert.Empty(lairs.Where(lair => lair.IsInTheGame).Select(lair => lair.Boss).Except(rows));
        // A row may sweep a boss that waits on the test floor before a floor of the game has it.
        Assert.Empty(rows.Except(lairs.Select(lair => lair.Boss)));
    }

    [Theory, Lengthy(39)]
    [MemberData(nameof(Names))]
    public void ABossFightsEveryPatternThroughItsPhasesDiesRewardsAndStaysBeaten(string name) =>
        Sweep(name, withDog: false);

    [Theory, Lengthy(42)]
    [MemberData(nameof(Names))]
    public void TheSameFightGoesAsWellWithTheDogBesideTheHero(string name) => Sweep(name, withDog: true);

    private static void Sweep(string name, bool withDog)
    {
        var row = bosses.Concat(rushBosses).Single(boss => boss.Name == name);
        var phases = row.Phases ?? SweptPhases.One;
        var lair = row.Floor is { } floor ? BossLair.On(floor, name) : BossLair.Of(name);
        using var game = lair.Start(reach: row.Reach, open: row.Open);
        if (withDog)
            DogPlayer.Adopt(game);
        var heard = Listen();
        var boss = lair.Enter(game);
        var creature = boss._creature;
        game.Hero._creature.absoluteInvincible++;
        if (withDog)
            game.Manager.currentPlayer2P!._creature.absoluteInvincible++;
        using var glare = new GlareWatch(game, every: GlareLooks);

        WalkIn(game, boss);
        game.WaitUntil(() => boss.isReadyForBattle, seconds: EntrancePatience);
        Assert.Equal(["Engaged"], heard);
        Assert.True(game.UI.bossHPBar.SceneObject.IsActive && !game.Room.CanMove);

        for (var phase = 1; phase <= phases.Count; phase++)
        {
            Assert.Equal(phase, boss.CurrentPhase);
            SeeEveryPattern(game, boss);
            if (phase == 1)
            {
                StunAtSeveralMoments(game, boss);
                GroggyHoldsTheLoop(game, boss);
            }
            if (phase < phases.Count)
                EndPhase(game, boss, phases, phase);
        }

        if (phases is SweptPhases.Parts parts)
            parts.Break(boss);
        else
            Strike(game, boss, KillingBlow);
        if (row.WinsTheRun)
        {
            WinsTheRun(game, creature, heard);
            glare.AssertNoneNearWhite(name);
            return;
        }
        if (row.EndsTheRush)
        {
            EndsTheRush(game, boss, heard, phases);
            glare.AssertNoneNearWhite(name);
            return;
        }
        game.WaitUntil(() => HearOut(game) && heard.Contains("Defeated"), seconds: DeathPatience);
        // A boss may stay in its room, fallen, while another part of it (her sword, say) ends the fight.
        var lairTrigger = boss.bossEnterTrigger!;
        game.WaitUntil(
            () =>
                lairTrigger.IsCleared
                && Scene.FindAll<BossBasic>(includeInactive: true).All(left => !left.destroyOnDie),
            seconds: DeathPatience
        );
        string[] fight = ["Engaged", .. Enumerable.Range(2, phases.Count - 1).Select(phase => $"Phase {phase}")];
        Assert.Equal([.. fight, "Felled", "Defeated"], heard);
        Assert.True(game.Room.CanMove && game.Hero.canControl && Clock.Scale == 1);
        Assert.False(game.UI.bossHPBar.SceneObject.IsActive);
        Assert.DoesNotContain(creature, game.Manager.enemies);
        Assert.Contains(ActivityManager.Instance.activities, kill => kill.type == Activity.Type.KILL_BOSS);
        Assert.Equal(1, game.Slot.GetValue("BossKillCount_" + creature.aName, 0));
        var hasChest = Scene.Find<Chest>() != null;
        if (row.EndsTheRun)
        {
            // A last boss has no cleared room to come back to: the run is over, and won.
            game.WaitUntil(game.UI.resultPanel.IsOpened, seconds: EntrancePatience);
            glare.AssertNoneNearWhite(name);
            return;
        }
        glare.AssertNoneNearWhite(name);
        // A saved run never comes back to the test floor: its boss is swept up to the saved clear.
        if (!lair.IsInTheGame)
            return;

        game.Restart();
        lair.Open(game, row.Open);
        var reloaded = Listen();
        var trigger = Scene.Find<BossEnterTrigger>()!;
        game.Hero.Position = trigger.Position;
        game.Wait(1);

        Assert.Equal(lair.SceneName, Scene.Name);
        Assert.True(trigger.activated && !trigger.bossObject.SceneObject.IsActive && game.Room.CanMove);
        Assert.Empty(reloaded);
        Assert.Equal(hasChest, Scene.Find<Chest>() != null);
    }

    private static List<string> Listen()
    {
        var heard = new List<string>();
        BossEvents.Engaged += _ => heard.Add("Engaged");
        BossEvents.PhaseChanged += (_, phase) => heard.Add($"Phase {phase}");
        BossEvents.Felled += _ => heard.Add("Felled");
        BossEvents.Defeated += _ => heard.Add("Defeated");
        return heard;
    }

    /// <summary>Reads through whatever a boss says at its death, as a player would. Always true.</summary>
    private static bool HearOut(TestGame game)
    {
        if (game.UI.npcDialogue.IsOpened())
            game.UI.npcDialogue.CLose();
        return true;
    }

    /// <summary>
    /// Walks to the trigger as a player would, which it must allow from the door, and back in again for as long as the
    /// boss talks and turns him away.
    /// </summary>
    private static void WalkIn(TestGame game, BossBasic boss)
    {
        var towards = MathF.Sign(boss.bossEnterTrigger!.Position.X - game.Hero.Position.X);
        game.WaitUntil(
            () =>
            {
                if (game.UI.npcDialogue.IsOpened())
                {
                    FakeInput.Release("Horizontal");
                    ReadOn(game);
                }
                else
                    FakeInput.Hold("Horizontal", towards);
                return boss.isEntered;
            },
            seconds: EntrancePatience
        );
        FakeInput.Release("Horizontal");
    }

    /// <summary>Moves a talk on a page, or takes its first answer.</summary>
    private static void ReadOn(TestGame game) => game.Do("press Interactive; wait 0.3");

    /// <summary>A boss whose defeat wins the run talks, counts as a rescue, and the result comes up with the ending due.</summary>
    private static void WinsTheRun(TestGame game, Creature creature, List<string> heard)
    {
        game.WaitUntil(
            () =>
            {
                if (game.UI.npcDialogue.IsOpened())
                    ReadOn(game);
                return game.UI.resultPanel.SceneObject.IsActive;
            },
            seconds: DeathPatience,
            condition: "the run's result"
        );
        Assert.Equal(["Engaged", "Felled"], heard);
        Assert.True(game.Slot.GetValue("Ending", false));
        Assert.Equal(1, game.Slot.GetValue("BossKillCount_" + creature.aName, 0));
        Assert.Contains(ActivityManager.Instance.activities, rescue => rescue.type == Activity.Type.RESCUE);
        Assert.DoesNotContain(ActivityManager.Instance.activities, kill => kill.type == Activity.Type.KILL_BOSS);
        Assert.DoesNotContain(creature, game.Manager.enemies);
        Assert.True(game.Room.CanMove && Clock.Scale == 1);
        Assert.False(game.UI.bossHPBar.SceneObject.IsActive);
    }

    /// <summary>
    /// The rush's last boss counts her fall and keeps no cleared room. In the normal rush she talks, and once the
    /// rush's results have come and gone the party goes home and the rush is won; in the hard rush she says nothing and
    /// leaves the hero free in her stage.
    /// </summary>
    private static void EndsTheRush(TestGame game, BossBasic boss, List<string> heard, SweptPhases phases)
    {
        var hard = boss is Boss_Vivid_BossRush { isHardMode: true };
        var talked = false;
        game.WaitUntil(
            () =>
            {
                if (game.UI.npcDialogue.IsOpened())
                {
                    talked = true;
                    game.UI.npcDialogue.CLose();
                }
                return !boss.SceneObject.IsActive;
            },
            seconds: DeathPatience,
            condition: "her fall to play out"
        );
        string[] fight = ["Engaged", .. Enumerable.Range(2, phases.Count - 1).Select(phase => $"Phase {phase}")];
        Assert.Equal([.. fight, "Felled", "Defeated"], heard);
        Assert.Equal(!hard, talked);
        Assert.Equal(1, game.Slot.GetValue("BossKillCount_" + boss._creature.aName, 0));
        Assert.False(boss.bossEnterTrigger!.IsCleared);
        Assert.True(Clock.Scale == 1);
        if (hard)
            Assert.True(game.Hero.canControl && game.Room.CanMove);
        else
            Assert.Equal(1, game.Slot.GetValue("BossRush_Normal_ClearCount", 0));
    }

    /// <summary>Waits until each pattern that the boss may draw now has been seen to start and to end.</summary>
    private static void SeeEveryPattern(TestGame game, BossBasic boss)
    {
        var wanted = boss.PatternNumbers.ToHashSet();
        var ended = new HashSet<int>();
        int? running = null;
        game.WaitUntil(
            () =>
            {
                if (running is { } number && (!boss.isActPattern || boss.CurrentPatternNum != number))
                    ended.Add(number);
                running = boss.isActPattern ? boss.CurrentPatternNum : null;
                return wanted.IsSubsetOf(ended);
            },
            seconds: EveryPatternPatience,
            condition: $"each of the patterns {string.Join(", ", wanted)} to start and end"
        );
    }

    /// <summary>Stuns land in wind-ups, patterns and pauses alike, and the fight goes on after them.</summary>
    private static void StunAtSeveralMoments(TestGame game, BossBasic boss)
    {
        for (var gap = 20; gap < 240; gap += 37)
        {
            boss._creature.GetStun(0.3f);
            game.Step(gap);
        }
        // A boss that draws no patterns of its own has nothing here to come round again.
        if (boss.PatternNumbers.Count == 0)
            return;
        game.WaitUntil(() => !boss.isActPattern, seconds: PatternPatience);
        game.WaitUntil(() => boss.isActPattern, seconds: PatternPatience);
    }

    private static void GroggyHoldsTheLoop(TestGame game, BossBasic boss)
    {
        game.WaitUntil(() => boss.isActPattern, seconds: PatternPatience);
        boss.Groggy(GroggyTime);
        game.Step();
        Assert.True(boss.IsGroggy && !boss.isActPattern);

        game.WaitUntil(() => !boss.IsGroggy, seconds: GroggyTime + 1);
        game.WaitUntil(() => boss.isActPattern, seconds: boss.patternDelayTime + PatternPatience);
    }

    private static void EndPhase(TestGame game, BossBasic boss, SweptPhases phases, int phase)
    {
        var status = boss._creature.status;
        switch (phases)
        {
            case SweptPhases.Health health:
                var below = health.Below[phase - 1] * status.GetMAXHP();
                game.WaitUntil(
                    () =>
                    {
                        if (boss.CurrentPhase > phase)
                            return true;
                        Strike(game, boss, status.hp - below + 1);
                        return false;
                    },
                    seconds: DeathPatience,
                    condition: $"a blow to bring it below {health.Below[phase - 1]} of its health"
                );
                break;
            case SweptPhases.Revival:
                Strike(game, boss, KillingBlow);
                break;
            case SweptPhases.Parts parts:
                parts.Break(boss);
                break;
            case SweptPhases.Rule rule:
                game.WaitUntil(
                    () =>
                    {
                        if (boss.CurrentPhase > phase)
                            return true;
                        rule.Push(boss);
                        return false;
                    },
                    seconds: DeathPatience,
                    condition: $"the boss's own rule to end its phase {phase}"
                );
                break;
        }
        game.WaitUntil(
            () => boss.CurrentPhase == phase + 1 && !boss.isDie && boss.isReadyForBattle,
            seconds: DeathPatience
        );
    }

    /// <summary>
    /// Hits the boss once it is open to a blow. One that only a groggy window opens, as a boss behind a shield, is
    /// given one.
    /// </summary>
    private static void Strike(TestGame game, BossBasic boss, float damage)
    {
        var creature = boss._creature;
        for (var steps = 0; !IsOpen(creature) && steps < 3 * Clock.StepsPerSecond; steps++)
            game.Step();
        if (!IsOpen(creature))
            boss.Groggy(OpeningGroggyTime);
        game.WaitUntil(() => IsOpen(creature), seconds: EntrancePatience);
        creature.Hit(game.Hero._creature, damage);
    }

    /// <summary>The golem's bar is his pair of hands: breaking both, as blows would, ends his phase.</summary>
    private static void BreakTheGolemsPair(BossBasic boss)
    {
        var golem = (Boss_AncientGolem)boss;
        var first = (golem.CurrentPhase - 1) * 2;
        foreach (var hand in golem.hands[first..(first + 2)])
            hand._creature.Hit(Party.Leader._creature, KillingBlow);
    }

    /// <summary>The witch falls each time her pillars are all broken, and her second fall is her second phase.</summary>
    private static void BreakTheWitchsPillars(BossBasic boss)
    {
        var witch = (Boss_WitchHouse)boss;
        if (witch.IsGroggy)
            witch.StopGroggy();
        foreach (var pillar in witch.Pillars.ToArray())
            pillar.creature.Hit(Party.Leader._creature, KillingBlow);
    }

    private static bool IsOpen(Creature creature) => !creature.IsInvincible() && !creature.isReviving;
}
