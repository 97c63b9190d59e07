/*
 * Plays Zevoze's fight through her three bodies in a running TestGame and checks the arena, her
 * monsters and what her defeat leaves. BeginFight enters the lair with a guarded hero, and a test
 * usually clears canPattern so that she does not attack. Fell then deals one killing blow and
 * returns at once, so the caller waits for CurrentPhase and isReadyForBattle before it goes on.
 * Two falls lead to bodies two and three, and the third fall is the defeat. FellIn and AssertWalks
 * take the game as an argument because the ring test runs in a second TestGame of its own.
 */
namespace Undermaw.Tests.Bosses;

/// <summary>The keeper of the heart's own rules: her rises, her third body's arena, her monsters, and the smash blink.</summary>
public sealed class ZevozeTests : IDisposable
{
    /// <summary>
    /// Limits in game seconds for WaitUntil, not delays: a wait ends as soon as its condition
    /// holds.
    /// </summary>
    private const float RisePatience = 20;
    private const float KillingBlow = 10_000_000;
    private const float KnotPatience = 6;

    private static readonly BossLair Lair = BossLair.Of("Zevoze");

    private readonly TestGame game = Lair.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EachFallButTheLastIsARiseAndTheThirdBodyIsLargerInAWokenArena()
    {
        var boss = BeginFight();
        var arena = boss._enviroment!;
        var health = boss._creature.status.GetMAXHP();
        boss.canPattern = false;
        var monster = Scene.Spawn(boss.spikeMonsterPrefab!, boss.Position, 0).Get<Creature>()!;
        var fallen = Scene.Spawn(boss.spikeMonsterPrefab!, boss.Position, 0).Get<Creature>()!;
        boss.monsterList.AddRange([monster, fallen]);
        // The list now holds a living monster and a destroyed one, so the rise has to clear it
        // without stumbling over the dead entry.
        fallen.SceneObject.Destroy();

        Fell(boss);
        game.WaitUntil(() => boss.CurrentPhase == 2 && boss.isReadyForBattle, seconds: RisePatience);
        // The second body has the same maximum health as the first and starts full; only the third
        // is raised, to one and a half times.
        Assert.Equal((health, 1f), (boss._creature.status.GetMAXHP(), boss._creature.status.GetCurHPRatio()));
        Assert.True(monster == null || monster.isDie);
        Assert.Empty(boss.monsterList);
        Assert.False(arena.tapeGenerator!.SceneObject.IsActiveSelf);

        // He is put at the far right so that finding him within one unit of the third body's start
        // proves that he was moved there.
        game.Hero.Position = arena.rightEnd!.Position;
        Fell(boss);
        game.WaitUntil(() => boss.CurrentPhase == 3 && boss.isReadyForBattle, seconds: RisePatience);
        Assert.Equal(health * 1.5f, boss._creature.status.GetMAXHP(), 0.01f);
        Assert.True(arena.tapeGenerator.SceneObject.IsActiveSelf);
        Assert.All(arena.phase3Spikes, spikes => Assert.True(spikes.IsActiveSelf));
        Assert.True(Vector2.Distance(arena.phase3FirstPosition!.Position, game.Hero.Position) < 1);
        Assert.False(arena.dungeonManagerObj!.SceneObject.IsActiveSelf);
        Assert.Equal(0, game.Slot.GetValue("BossKillCount_Boss_Zevoze", 0));
    }

    [Fact]
    public void UnderRulesThatPlayNoEndingSheBurstsAndLeavesNoMasterNoSoulsAndNoClear()
    {
        // The rules are set before the fight begins, so that they hold for the whole of it.
        game.Manager.run.Follow(new FightOnlyRules());
        var defeated = false;
        BossEvents.Defeated += _ => defeated = true;
        var boss = BeginFight();
        var arena = boss._enviroment!;
        // Kept now because she is destroyed by the time it is checked.
        var trigger = boss.bossEnterTrigger!;
        boss.canPattern = false;

        for (var phase = 2; phase <= 3; phase++)
        {
            Fell(boss);
            game.WaitUntil(() => boss.CurrentPhase == phase && boss.isReadyForBattle, seconds: RisePatience);
        }
        Fell(boss);
        game.WaitUntil(() => defeated && boss == null, seconds: RisePatience);

        Assert.False(arena.dungeonManagerObj!.SceneObject.IsActiveSelf || arena.sealedZevozeObject!.IsActiveSelf);
        Assert.Empty(Scene.FindAll<SoulOfBoss>());
        Assert.False(trigger.IsCleared);
        // The kill is still counted, although KeepsBossRecords answers false.
        Assert.Equal(1, game.Slot.GetValue("BossKillCount_Boss_Zevoze", 0));
        Assert.False(game.Slot.GetValue(ProgressSaveKeys.LastEndingKey, false));
    }

    [Fact]
    public void TheTapeFloorHandsOnFromGroupToGroupEveryFiveSeconds()
    {
        var tapes = BeginFight()._enviroment!.tapeGenerator!;
        // The generator is switched on by hand, without playing through to the third body that
        // normally wakes it.
        tapes.SceneObject.SetActive(true);
        game.Step();
        int[] seen = [tapes.idx];
        for (var turn = 0; turn < 3; turn++)
        {
            game.Wait(5);
            seen = [.. seen, tapes.idx];
        }
        // Three groups take turns, so the third change wraps from 2 back to 0. Group 0 is
        // tapeTile1, whose tiles must be on again while those of tapeTile2 are off.
        Assert.Equal([0, 1, 2, 0], seen);
        Assert.All(tapes.tapeTile1, tile => Assert.True(tile.GetBool("IsActive")));
        Assert.All(tapes.tapeTile2, tile => Assert.False(tile.GetBool("IsActive")));
    }

    [Fact]
    public void AThornKnotRollsAfterTheHeroBristlesAndThrowsItselfAtHim()
    {
        var boss = BeginFight();
        boss.canPattern = false;
        var hero = game.Hero._creature;
        // Takes back the guard from BeginFight, since a guarded hero could not show who struck
        // him.
        hero.absoluteInvincible--;
        var knot = Scene.Spawn(boss.spikeMonsterPrefab!, game.Hero.Position + new Vector2(6, 3), 0).Get<Creature>()!;
        var farAway = Vector2.Distance(knot.Position, game.Hero.Position);
        Creature? striker = null;
        // Keeps the first attacker only, so a later hit cannot hide who struck first.
        hero.beHitDelegate += (attacker, _) => striker ??= attacker;

        game.WaitUntil(() => knot.Get<Animator>()!.GetBool("IsPoised"), seconds: KnotPatience);
        Assert.Null(striker);
        Assert.True(Vector2.Distance(knot.Position, game.Hero.Position) < farAway);
        game.WaitUntil(() => striker != null, seconds: KnotPatience);
        Assert.Same(knot, striker);
    }

    /// <summary>
    /// The hero stands at the origin and the stand-off is 1.5. From (0, -4) the direction is (0,
    /// -1), which gives (0, -1.5); from 0.5 away she still lands at 1.5, farther out than she
    /// began. On the same spot there is no direction, so facing decides: 1 gives -1.5 and -1 gives
    /// 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1, -1.5f, 0f)]
    [InlineData(0f, 0f, -1, 1.5f, 0f)]
    [InlineData(5f, 0f, 1, 1.5f, 0f)]
    [InlineData(0.5f, 0f, 1, 1.5f, 0f)]
    [InlineData(0f, -4f, 1, 0f, -1.5f)]
    public void TheSmashLandsAStandOffFromTheHeroOnHerSideOrBesideThemWhenSheStandsOnThem(
        float fromX,
        float fromY,
        int facing,
        float x,
        float y
    )
    {
        var point = Boss_Zevoze.SmashPoint(new Vector2(fromX, fromY), Vector2.Zero, facing);
        Assert.Equal(
            (x, y),
            (point.X, point.Y),
            (a, b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f
        );
    }

    /// <summary>
    /// Her third body sets the hero down at the start of the tape floor: on it, not in it, so that he walks there and
    /// walks on once she has burst in the ring.
    /// </summary>
    [Fact]
    public void InTheRingTheHeroIsSetOnHerFloorAndWalksOffWhenSheBursts()
    {
        var lair = BossLair.On(BossRushPortal.BossRushFloor, "Zevoze");
        using var rush = lair.Start();
        var boss = (Boss_Zevoze)lair.Enter(rush);
        var hero = rush.Hero;
        hero._creature.absoluteInvincible++;
        BossLair.WalkIn(rush, boss);
        boss.canPattern = false;
        var defeated = false;
        BossEvents.Defeated += _ => defeated = true;
        for (var phase = 2; phase <= 3; phase++)
        {
            FellIn(rush, boss);
            rush.WaitUntil(() => boss.CurrentPhase == phase && boss.isReadyForBattle, seconds: RisePatience);
        }
        rush.Wait(0.5f);
        // The box is shrunk a little so that feet resting on the floor do not count as overlapping
        // it, while a body sunk into a tile does.
        var body = hero.Get<Collider>()!.Bounds.Grown(-0.05f);
        Assert.Empty(Physics.OverlapBox(body.Center, body.Size, 0, GameLayers.Tile));
        AssertWalks(rush);

        FellIn(rush, boss);
        rush.WaitUntil(() => defeated && boss == null, seconds: RisePatience);
        AssertWalks(rush);
    }

    /// <summary>
    /// Real input moves him, so a hero who is stuck in a tile or has lost control fails here. He
    /// must gain more than one unit to the right.
    /// </summary>
    private static void AssertWalks(TestGame game)
    {
        var from = game.Hero.Position.X;
        game.Do("hold Horizontal 1; wait 0.5; release Horizontal; wait 0.2");
        Assert.True(
            game.Hero.Position.X - from > 1,
            $"the hero walked {game.Hero.Position.X - from:F2} in half a second"
        );
    }

    private static void FellIn(TestGame game, Boss_Zevoze boss)
    {
        game.WaitUntil(() => !boss._creature.IsInvincible() && !boss._creature.isReviving, seconds: RisePatience);
        boss._creature.Hit(game.Hero._creature, KillingBlow);
    }

    private void Fell(Boss_Zevoze boss)
    {
        // Both must be over: a blow during her rise would be lost, and the caller would then wait
        // for a phase that never comes.
        game.WaitUntil(() => !boss._creature.IsInvincible() && !boss._creature.isReviving, seconds: RisePatience);
        boss._creature.Hit(game.Hero._creature, KillingBlow);
    }

    private Boss_Zevoze BeginFight()
    {
        var boss = (Boss_Zevoze)Lair.Enter(game);
        game.Hero._creature.absoluteInvincible++;
        BossLair.WalkIn(game, boss);
        return boss;
    }

    /// <summary>A run that only fights its bosses, as a boss rush does: no endings, no records, no souls, no clears.</summary>
    private sealed class FightOnlyRules : RunRules
    {
        /// <summary>
        /// With no ending played, she bursts, and neither the dungeon manager nor the sealed Zevoze
        /// is switched on.
        /// </summary>
        public override bool PlaysBossEnding(BossBasic boss) => false;

        public override bool KeepsBossRecords(BossBasic boss) => false;

        /// <summary>
        /// This is why the trigger's IsCleared stays false after her defeat.
        /// </summary>
        public override bool KeepsBossClear(BossBasic boss) => false;

        public override int BossSouls(BossBasic boss) => 0;
    }
}
