/*
 * Checks the parts that bosses share, apart from any real boss: the pattern table, phases by
 * health or revival, the enemy list, and the content check of lairs. The fights use DrillBoss,
 * which SpawnBoss builds from a small template and takes through its entrance by hand, with no
 * lair or trigger. The content tests add small templates to Resources and search the reported
 * faults for their wording. Random draws are judged by their share of many tries, not by a fixed
 * order.
 */
using Undermaw.Workbench;

namespace Undermaw.Tests.Bosses;

public sealed class BossFrameworkTests : IDisposable
{
    private readonly TestGame game = TestGame.OnFloor(1);

    public void Dispose() => game.Dispose();

    [Fact]
    public void APatternTableKeepsItsWeightsConditionsAndCooldowns()
    {
        var isOpen = false;
        var table = new PatternTable(fallback: 9).Add(0, weight: 3).Add(1).Add(2, when: () => isOpen);

        // No row has the number -99, so nothing is held back as the last pattern. With row 2 shut,
        // pattern 0 should come in 3 of 4 draws, and the range allows 0.03 either way.
        var draws = Enumerable.Range(0, 4000).Select(_ => table.Choose(previous: -99)).ToList();
        Assert.DoesNotContain(2, draws);
        Assert.InRange(draws.Count(draw => draw == 0) / 4000f, 0.72f, 0.78f);
        // Pattern 0 came last and 2 is shut, so 1 is the only row left.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(1, table.Choose(previous: 0)));

        isOpen = true;
        // The condition is asked again at each draw, so the open row joins without rebuilding the
        // table. With weights 3 and 1, missing it in fifty draws is less than one chance in a
        // million.
        Assert.Contains(2, Enumerable.Range(0, 50).Select(_ => table.Choose(previous: 1)));

        // The last pattern comes again only when it is the one left, and the fallback only when none is.
        var cooling = new PatternTable(fallback: 9).Add(5, cooldown: 2);
        // The first draw takes 5 and starts its cooldown, so the second, at the same game time,
        // finds no row and gives the fallback.
        Assert.Equal([5, 9], [cooling.Choose(previous: -99), cooling.Choose(previous: -99)]);
        game.Wait(2.1f);
        Assert.Equal(5, cooling.Choose(previous: 5));
        Assert.Equal(9, new PatternTable(fallback: 9).Add(0, when: () => false).Choose(previous: -99));
    }

    [Fact]
    public void ARowThatCannotComeHandsItsShareToItsStandInUnlessTheStandInCameLast()
    {
        var isResting = true;
        var table = new PatternTable(fallback: 9).Add(1).Add(2, when: () => !isResting, otherwise: 4).Add(4);

        Assert.Equal([1, 4], table.Numbers);
        var draws = Enumerable.Range(0, 4000).Select(_ => table.Choose(previous: -99)).ToList();
        // Rows 2 and 4 both give 4, which is two of three equal weights, or about 0.667.
        Assert.InRange(draws.Count(draw => draw == 4) / 4000f, 0.63f, 0.70f);
        // The stand-in is the last pattern too, so the row gives nothing, and neither does the stand-in's own.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(1, table.Choose(previous: 4)));

        isResting = false;
        Assert.Equal([1, 2, 4], table.Numbers);
        Assert.Contains(2, Enumerable.Range(0, 50).Select(_ => table.Choose(previous: 1)));
    }

    [Fact]
    public void HealthPhasesComeInOrderEvenWhenOneBlowCrossesTwo()
    {
        // The shares are given lowest first, yet the phases come by falling health: phase 2 at 0.5
        // and phase 3 at 0.2.
        var boss = SpawnBoss(boss => BossPhases.ByHealth(boss, 0.2f, 0.5f));
        var heard = new List<int>();
        BossEvents.PhaseChanged += (_, phase) => heard.Add(phase);
        var status = boss._creature.status;

        // Leaves 0.7 of the health, above both limits. The next blow leaves 0.1 and crosses both,
        // and each phase must still be announced, 2 before 3.
        boss._creature.Hit(null, status.GetMAXHP() * 0.3f);
        Assert.Equal(1, boss.CurrentPhase);
        game.Wait(0.5f);
        boss._creature.Hit(null, status.GetMAXHP() * 0.6f);

        Assert.Equal([2, 3], heard);
        Assert.Equal([2, 3], boss.entered);
        Assert.True(boss.phases!.IsLast);
    }

    [Fact]
    public void ARevivalTurnsEachKillingBlowButTheLastIntoANewPhase()
    {
        // A count of three means three phases, so two killing blows are turned into revivals and
        // the third one kills.
        var boss = SpawnBoss(boss => BossPhases.ByRevival(boss, count: 3, reviveShare: 0.5f));
        var deaths = 0;
        boss._creature.dieDelegate += (_, _) => deaths++;

        for (var blow = 0; blow < 2; blow++)
        {
            boss._creature.Hit(null, 1_000_000);
            // The revival has to be over before the next blow, so that each blow meets a boss that
            // is up again.
            game.WaitUntil(() => !boss._creature.isReviving, seconds: 5);
        }

        Assert.Equal((0, 3, false), (deaths, boss.CurrentPhase, boss.isDie));
        // Half of the 1000 health that the template gives, so 500.
        Assert.Equal(boss._creature.status.GetMAXHP() * 0.5f, boss._creature.status.hp, 0.01f);
        Assert.Contains(boss._creature, game.Manager.enemies);

        boss._creature.Hit(null, 1_000_000);
        Assert.Equal(1, deaths);
        Assert.True(boss.isDie);
        Assert.DoesNotContain(boss._creature, game.Manager.enemies);
    }

    [Fact]
    public void ABossDestroyedAliveLeavesTheEnemiesWhateverItsOwnLastStep()
    {
        var boss = SpawnBoss();
        Assert.Contains(boss._creature, game.Manager.enemies);

        boss.SceneObject.Destroy();
        game.Step();

        Assert.True(boss.wasDestroyed);
        Assert.DoesNotContain(boss._creature, game.Manager.enemies);
    }

    [Fact]
    public void TheCheckReportsAMissingMarkerAndAShortList()
    {
        // The arena has no centre, and its pattern for corners matches the single child One, so
        // one template gives both faults.
        Resources.Add(
            (
                "Tests/Lairs/Short.yaml",
                "components: {DrillArena: {corners: ./Corners/*}}\nchildren: {Corners: {children: {One: {}}}}"
            )
        );

        var faults = ContentCheck.Run(Resources.Library, [], "Tests/Lairs").Faults.Select(fault => fault.ToString());

        Assert.Contains(faults, fault => fault.Contains("'centre' is a place that the boss needs"));
        Assert.Contains(faults, fault => fault.Contains("'corners' needs at least 2 places, and has 1"));
    }

    /// <summary>
    /// Only the third case passes: an active collider on the very object that has the layer. A
    /// layer on the parent does not reach the child's collider, and an inactive child does not
    /// count.
    /// </summary>
    [Theory]
    [InlineData("{layer: Radarive_WallSmashZone, children: {Left: {components: {BoxCollider: {}}}}}", true)]
    [InlineData("{layer: Radarive_WallSmashZone}", true)]
    [InlineData("{children: {Left: {layer: Radarive_WallSmashZone, components: {BoxCollider: {}}}}}", false)]
    [InlineData(
        "{children: {Left: {layer: Radarive_WallSmashZone, active: false, components: {BoxCollider: {}}}}}",
        true
    )]
    public void TheCheckRefusesALairWhoseSearchedLayerHoldsNoCollider(string walls, bool refused)
    {
        Resources.Add(
            (
                "Tests/Lairs/Hall.yaml",
                $"components: {{BossEnterTrigger: {{bossPrefab: Bosses/Radarive/Radarive}}}}\nchildren: {{Walls: {walls}}}"
            )
        );

        var faults = ContentCheck.Run(Resources.Library, [], "Tests/Lairs").Faults.Select(fault => fault.ToString());

        Assert.Equal(refused, faults.Any(fault => fault.Contains("searches the layer Radarive_WallSmashZone")));
    }

    [Fact]
    public void ALairWithAFaultLogsItAndItsPlacesStayNumbers()
    {
        // The arena is added bare, with none of its places set. Asking for one must then give the
        // arena's own position, so the boss code gets a usable number instead of an exception.
        var arena = game.Room.SceneObject.Add(new DrillArena());

        var logged = Assert.Throws<ScriptException>(game.Play.FailOnLoggedErrors).Message;
        Assert.Contains("'corners' needs at least 2", logged);
        Assert.False(arena.IsSound);
        Assert.Equal(arena.Position, arena.PositionOf(arena.centre));
        Assert.Equal(arena.Position, arena.Pick(arena.corners));
    }

    /// <summary>
    /// The phase factory is set as the boss is built, before Add, because Created reads it. The two
    /// calls at the end do what the lair's trigger would otherwise lead to, and leave the boss
    /// ready to be hit.
    /// </summary>
    private DrillBoss SpawnBoss(Func<BossBasic, BossPhases>? phases = null)
    {
        Resources.Add(
            (
                "Tests/Bosses/Drill.yaml",
                "base: Creatures/Creature\ncomponents: {Creature: {status: {hp: 1000, maxHP: 1000}}}"
            )
        );
        var body = game.Spawn<SceneObject>("Tests/Bosses/Drill", 3);
        var boss = body.Add(new DrillBoss { makePhases = phases });
        boss.BeginEnter();
        boss.ReadyForTheBattle();
        return boss;
    }

    private sealed class DrillBoss : BossBasic
    {
        public Func<BossBasic, BossPhases>? makePhases;
        public readonly List<int> entered = [];
        public bool wasDestroyed;

        /// <summary>
        /// The factory's result is dropped, as the tests read the phases from the boss itself.
        /// </summary>
        protected override void Created()
        {
            base.Created();
            makePhases?.Invoke(this);
        }

        protected override void OnPhaseChanged(int phase) => entered.Add(phase);

        protected override void OnBossDestroyed() => wasDestroyed = true;

        // It stands still: the tests hit it and look.
        protected override int ChoicePatternNum() => 0;
    }
}
