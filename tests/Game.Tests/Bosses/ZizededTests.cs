/*
 * Fights the boss of one lair and checks three of its attacks in a running game. Each test has a
 * new game, since xUnit builds a new instance per case and disposes of it afterwards. The two
 * tests about summons go through BeginFight and then switch canPattern off, so that they can call
 * the boss's patterns by hand. The plank test spawns its own row of planks beside the hero
 * instead.
 */
namespace Undermaw.Tests.Bosses;

/// <summary>The devil lord's own rules: the snakes his thresholds owe, the imps' burn, and the planks of his walls.</summary>
public sealed class ZizededTests : IDisposable
{
    private static readonly BossLair Lair = BossLair.Of("Zizeded");

    private readonly TestGame game = Lair.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void OneHitPassesOneThresholdAndTheSecondSummonFillsOnlyTheEmptyPoints()
    {
        var boss = BeginFight();
        var status = boss._creature.status;
        boss.canPattern = false;

        // The blow leaves a fifth of the health but may raise only the first flag; the second
        // waits for another hit, here of 1.
        boss._creature.Hit(game.Hero._creature, status.hp - status.GetMAXHP() * 0.2f);
        Assert.True(boss.summonSnake && !boss.summonTwoSnake);
        Assert.Equal(1, boss.summonSnakeCounter);

        boss.summonSnakePointIndex = 0;
        boss.Pattern0_SummonSnake();
        var first = boss.snakeObjects[0];
        Assert.NotNull(first);
        // With a single point the second summon would have nothing left to fill, and the checks
        // below would prove nothing.
        Assert.True(boss.snakePoints.Length >= 2);

        boss._creature.Hit(game.Hero._creature, 1);
        Assert.True(boss.summonTwoSnake);
        boss.Pattern0_SummonSnake();
        Assert.Same(first, boss.snakeObjects[0]);
        Assert.All(boss.snakeObjects, snake => Assert.NotNull(snake.OrNull()));
        Assert.Equal(boss.snakePoints.Length, Scene.FindAll<Zizeded_FlameSnake>().Length);
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(3, true)]
    public void ImpsLeftAliveWhenTheirChainsRunOutBurnTheHeroAndDie(int killed, bool burns)
    {
        var boss = BeginFight();
        boss.canPattern = false;
        var hero = game.Hero._creature;
        // Takes back the invincibility from BeginFight, without which the burn could not cost
        // health.
        hero.MakeInvincible(false);
        var health = hero.status.hp;

        boss.Pattern2_SummonDevils();
        game.Step();
        Assert.Equal(6, boss.pattern2_summonedDemons.Count);
        // ToArray takes the chosen imps out first, so a death that alters the list cannot upset
        // the loop.
        foreach (var imp in boss.pattern2_summonedDemons.Take(killed).ToArray())
            imp.Hit(hero, 1000);
        game.Wait(boss.demonDestroyTime + 0.2f);

        Assert.Equal(burns, hero.Get<CreatureCondition_Burn>() != null);
        Assert.Equal(burns, hero.status.hp < health);
        Assert.Empty(Scene.FindAll<Zizeded_ChainDemon>());
        // The chains may outlast their imps, but by no more than this half second.
        game.Wait(0.5f);
        Assert.Empty(Scene.FindAll<DemonChain>());
    }

    [Fact]
    public void APlankSlidesOutOfTheWallOnceCarryingWhoeverStandsOnIt()
    {
        BeginFight();
        var template = Resources.Load<SceneObject>("Bosses/Zizeded/Walls/LeftPlank");
        var row = Scene.Spawn(template, game.Hero.Position + new Vector2(-3, -0.01f), rotation: 0);
        var plank = row.GetInChildren<Zizeded_WoodenTrap>()!;
        var start = plank.Position;
        game.Step();
        game.Hero.Position = plank.Position + new Vector2(0.5f, 0.02f);
        var heroStart = game.Hero.Position;

        game.Wait(2);
        Assert.False(plank.active);
        // The plank travels 4 to the right; the hero, set just above it, must be taken along for
        // more than 2 of that.
        Assert.Equal(start.X + 4, plank.Position.X, 0.01f);
        Assert.True(game.Hero.Position.X > heroStart.X + 2);
    }

    private Boss_Zizeded BeginFight()
    {
        var boss = (Boss_Zizeded)Lair.Enter(game);
        game.Hero._creature.MakeInvincible(true);
        BossLair.WalkIn(game, boss);
        return boss;
    }
}
