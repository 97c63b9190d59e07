/*
 * Plays the DiduzOrigin boss in a whole running game to check the squad he summons, what becomes
 * of it when one of its number or he himself falls, and the bound of his cleared room. xUnit
 * builds a new instance for each case, so every case starts and disposes its own game, with the
 * axe-kill key set in its slot. Difficulty is set before BeginFight, which enters the lair and
 * walks the hero in.
 */
namespace Undermaw.Tests.Bosses;

public sealed class DiduzOriginTests : IDisposable
{
    private static readonly BossLair Lair = BossLair.Of("DiduzOrigin");

    private readonly TestGame game = Lair.Start(reach: slot => slot[ProgressSaveKeys.SwampBossAxeKillKey] = true);

    /// <summary>
    /// Searched anew at each use, hidden or not, and null once he is gone, which the last test
    /// waits for.
    /// </summary>
    private static Boss_Diduz_Origin Boss => Scene.Find<Boss_Diduz_Origin>(includeInactive: true)!;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void HeOpensWithHisSquadAndNeverCallsMoreThanThree(bool isHard, int squad)
    {
        game.Manager.SetHardModeInstance(new HardModeInstance { hardBoss = isHard });
        game.Hero._creature.absoluteInvincible++;
        BeginFight();

        game.WaitUntil(() => Boss.isActPattern);
        Assert.Equal(Boss_Diduz_Origin.SummonPattern, Boss.CurrentPatternNum);
        Assert.Equal(squad, Boss.summonedEnemy.Count);
        Assert.All(Boss.summonedEnemy, lizardMan => Assert.NotNull(lizardMan.Get<EnemyAI_LizardMan>()));

        var seen = new List<int>();
        while (seen.Count < 12)
        {
            game.WaitUntil(() => !Boss.isActPattern, seconds: 30);
            // Counted in the pause, before the next pattern is drawn, since a summons would change
            // it. With the most already alive, that next pattern must not be a summons.
            var alive = Boss.summonedEnemy.Count;
            game.WaitUntil(() => Boss.isActPattern, seconds: 30);
            seen.Add(Boss.CurrentPatternNum);
            Assert.InRange(Boss.summonedEnemy.Count, 0, Boss_Diduz_Origin.MostSummoned);
            if (alive == Boss_Diduz_Origin.MostSummoned)
                Assert.NotEqual(Boss_Diduz_Origin.SummonPattern, Boss.CurrentPatternNum);
        }
        Assert.Contains(seen, number => number != Boss_Diduz_Origin.SummonPattern);
    }

    [Fact]
    public void AFallenLizardManLeavesHisSquadAndTheKingsDeathTakesTheRestWithoutADeath()
    {
        game.Hero._creature.absoluteInvincible++;
        BeginFight();
        game.WaitUntil(() => Boss.summonedEnemy.Count == 2);
        var fallen = Boss.summonedEnemy[0];
        var left = Boss.summonedEnemy[1];

        fallen.Get<Creature>()!.Smite(100_000);
        // No step runs in between, so the list must drop him at the blow itself.
        Assert.Equal([left], Boss.summonedEnemy);

        var deaths = 0;
        left.Get<Creature>()!.dieDelegate += (_, _) => deaths++;
        Boss._creature.Hit(game.Hero._creature, 10_000_000);
        game.Step();
        // The variable is never reassigned, so it equals null only because the scene object was
        // destroyed; the zero shows that its death delegate did not run.
        Assert.True(left == null && deaths == 0 && Boss.summonedEnemy.Count == 0);
    }

    [Fact]
    public void ASummonsWithoutItsTemplatesStillEnds()
    {
        Lair.Enter(game);
        // The boss must be in the scene before his templates can be taken away.
        Boss.pattern0SummonedShilderPrefab = Boss.pattern0SummonedArcherPrefab = null;
        BeginFight();
        game.WaitUntil(() => Boss.isActPattern);
        Assert.Equal(Boss_Diduz_Origin.SummonPattern, Boss.CurrentPatternNum);

        game.WaitUntil(() => !Boss.isActPattern, seconds: 5);
        Assert.Empty(Boss.summonedEnemy);
    }

    [Fact]
    public void TheClearedHallIsOpenToTheRightAlsoWhenItIsLoadedAgain()
    {
        BeginFight();
        Boss._creature.Hit(game.Hero._creature, 10_000_000);
        game.WaitUntil(() => Boss == null, seconds: 60);
        Assert.Equal(1, game.Room.BoundTopRight.X);

        game.Restart();
        Assert.Equal(Lair.SceneName, Scene.Name);
        Assert.Equal(1, game.Room.BoundTopRight.X);
    }

    private void BeginFight()
    {
        Lair.Enter(game);
        BossLair.WalkIn(game, Boss);
    }
}
