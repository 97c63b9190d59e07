/*
 * Fights the Bishop in his own lair to check the pattern loop and the death that the boss
 * framework provides. The lair is looked up by name, a game is started on its floor for each test,
 * and BeginFight walks the hero in until the boss is ready.
 */
namespace Undermaw.Tests.Bosses;

/// <summary>The smallest boss, as docs/bosses.md builds it: the framework's own behaviour, and little else.</summary>
public sealed class BishopTests : IDisposable
{
    private static readonly BossLair Lair = BossLair.Of("Bishop");

    private readonly TestGame game = Lair.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ItNeverDrawsTheSamePatternTwiceAndOnlyItsFlourishEndsOne()
    {
        var boss = BeginFight();

        var drawn = new List<int>();
        while (drawn.Count < 16)
        {
            game.WaitUntil(() => boss.isActPattern, seconds: boss.patternDelayTime + 1);
            drawn.Add(boss.CurrentPatternNum);
            // Pattern 1 ends by itself within five seconds. The others are still running after a
            // full delay and a second more, so the test has to end them to get the next draw.
            if (boss.CurrentPatternNum == 1)
            {
                game.WaitUntil(() => !boss.isActPattern, seconds: 5);
                continue;
            }
            game.Wait(boss.patternDelayTime + 1);
            Assert.True(boss.isActPattern);
            boss.EndPattern();
        }

        Assert.Contains(1, drawn);
        Assert.All(drawn, number => Assert.InRange(number, 0, 4));
        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void ItDiesAsEveryBossDoesAndLeavesItsChest()
    {
        var boss = BeginFight();
        // Kept in a local because its name is needed for the kill count's key after the boss is
        // gone.
        var creature = boss._creature;

        creature.Hit(game.Hero._creature, 100_000);
        game.WaitUntil(() => boss == null, seconds: 15);

        Assert.True(game.Room.CanMove && game.Hero.canControl);
        Assert.NotNull(Scene.Find<Chest>());
        Assert.Equal(1, game.Slot.GetValue("BossKillCount_" + creature.aName, 0));
    }

    private BossBasic BeginFight()
    {
        var boss = Lair.Enter(game);
        BossLair.WalkIn(game, boss);
        return boss;
    }
}
