/*
 * Checks, in a running arena, that a priest whose summonedChilds already holds three standing
 * knights adds no enemy to the manager's list, and that it summons again after one of them is
 * destroyed.
 */
namespace Undermaw.Tests.Enemies;

/// <summary>What the temple's cult and its dead do that the sweep cannot see.</summary>
public sealed class TempleEnemyTests : IDisposable
{
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    [Fact]
    public void APriestWithThreeStandingSummonsCallsNoMoreUntilOneIsGone()
    {
        var priest = arena.Summon("CultPriest", 3).Require<EnemyAI_DemonicReligionist>();
        priest.attackTimer.time = 0.5f;
        var standing = Enumerable.Range(0, 3).Select(_ => Idle(arena.Summon("CultKnight", 9))).ToList();
        priest.summonedChilds.AddRange(standing);
        priest.SetTarget(arena.Hero);
        // Counted once the three knights stand, so a fourth summons during the six-second wait
        // would show as a higher number.
        var before = arena.Game.Manager.enemies.Count;

        arena.Game.Wait(6);
        Assert.Equal(before, arena.Game.Manager.enemies.Count);

        standing[0].Destroy();
        arena.WaitUntil(() => arena.Game.Manager.enemies.Count == before, "a new summons in the place of the gone one");
    }

    private static SceneObject Idle(Creature enemy)
    {
        // The knight must carry the same AI type as the priest, or Require finds nothing to blind.
        enemy.Require<EnemyAI_DemonicReligionist>().sightRange = 0;
        return enemy.SceneObject;
    }
}
