/*
 * Measures in play how much health single hits take from the hero, and holds each loss to a range
 * set for prison enemies, traps or the boss BoneHead. Each test hangs Watch on the hero's hit
 * delegates, directly or through Losses, whose list goes on filling as the game steps, and then
 * waits until enough losses are in.
 */
namespace Undermaw.Tests.Enemies;

/// <summary>What one blow takes from a hero with nothing on, in play: the ranges that the first floors are balanced by.</summary>
[Lengthy(7)]
public sealed class BlowTests
{
    private const int BlowsToWatch = 3;
    private const int PatternsOfBoneHead = 4;

    public static TheoryData<string> PrisonEnemies =>
        [
            "Slime",
            "SkeletonSword",
            "SkeletonSpear",
            "SkeletonArcher",
            "SkeletonDog",
            "BigSkeleton",
            "Minotaur",
            "Bat",
            "RedBat",
            "BigBat",
            "BigRedBat",
            "Ghost",
            "Banshee",
        ];

    [Theory]
    [MemberData(nameof(PrisonEnemies))]
    public void APrisonEnemyHitsForFiveToTen(string id)
    {
        using var arena = new Arena { Pacing = 3 };
        var losses = Losses(arena.Hero);
        var enemy = arena.Summon(id, distance: 6);

        arena.WaitUntil(
            () =>
            {
                // Full health and the hero as target are set again at each check, so the enemy
                // lasts and keeps after him until three blows have landed.
                enemy.status.hp = enemy.status.GetMAXHP();
                enemy.Get<EnemyAI_Basic>()?.SetTarget(arena.Hero);
                return losses.Count >= BlowsToWatch;
            },
            "its blows",
            seconds: 120
        );

        Assert.All(losses, loss => Assert.InRange(loss, 5, 10));
    }

    [Theory]
    [InlineData("Objects/Spike")]
    [InlineData("Objects/SpikePlatform")]
    public void ATrapHitsForTenToFifteen(string path)
    {
        using var game = TestGame.OnFloor(1);
        var losses = Losses(game.Hero._creature);
        var trap = game.Spawn<SceneObject>(path);
        trap.Get<TrapBasic>()?.Activate();

        game.WaitUntil(() => losses.Count > 0, seconds: 5);

        Assert.InRange(losses[0], 10, 15);
    }

    [Fact]
    public void EachOfBoneHeadsAttacksHitsForTenToThirty()
    {
        using var game = TestGame.OnFloor(2);
        var hero = game.Hero._creature;
        // Enough health to outlast up to 180 seconds of the boss's blows.
        hero.status.hp = hero.status.maxHP = 100_000;
        var losses = new List<(int Pattern, float Loss)>();
        // The pattern is read as the hit lands, so a late shot counts under whichever pattern is
        // current by then.
        Watch(hero, loss => losses.Add((BoneHead.CurrentPatternNum, loss)));

        game.GoTo(node => node.RoomObject.SceneObject.GetInChildren<BossEnterTrigger>(includeInactive: true) != null);
        FakeInput.Hold("Horizontal");
        game.WaitUntil(() => BoneHead.isEntered);
        FakeInput.Release("Horizontal");
        // Ends once losses stand under four different pattern numbers, however many blows each
        // pattern took.
        game.WaitUntil(() => losses.DistinctBy(blow => blow.Pattern).Count() == PatternsOfBoneHead, seconds: 180);

        Assert.All(losses, blow => Assert.InRange(blow.Loss, 10, 30));
    }

    private static Boss_BoneHead BoneHead => Scene.Find<Boss_BoneHead>(includeInactive: true)!;

    private static List<float> Losses(Creature hero)
    {
        var losses = new List<float>();
        Watch(hero, losses.Add);
        return losses;
    }

    /// <summary>Reports what each landed hit took from health.</summary>
    private static void Watch(Creature hero, Action<float> onLoss)
    {
        // Both handlers share this variable: the first notes health before the damage, the second
        // subtracts what is left. From 100 down to 93 reports 7.
        var before = 0f;
        hero.beHitDelegate += (_, _) => before = hero.status.hp;
        hero.beHitDelegate_after += (_, _) => onLoss(before - hero.status.hp);
    }
}
