namespace Undermaw.Tests.Enemies;

/// <summary>Every enemy, alone in a room with the hero.</summary>
[Lengthy]
public sealed class EnemySweepTests
{
    private const Creature.HitType Melee = Creature.HitType.MELEE;
    private const Creature.HitType Shot = Creature.HitType.BULLET;

    private static readonly Dictionary<string, Creature.HitType[]> attacks = new()
    {
        ["Slime"] = [Melee],
        ["BlueSlime"] = [Shot],
        ["SkeletonSword"] = [Melee],
        ["SkeletonSpear"] = [Melee],
        ["SkeletonArcher"] = [Shot],
        ["WingedArcher"] = [Shot],
        ["Goblin"] = [Shot],
        ["SkeletonDog"] = [Melee],
        ["PoisonDog"] = [Melee, Shot],
        ["SwordDog"] = [Shot],
        ["BigSkeleton"] = [Melee],
        ["StormSkeleton"] = [Melee, Shot],
        ["FrostSkeleton"] = [Melee, Shot],
        ["Minotaur"] = [Melee],
        ["ShadowMinotaur"] = [Melee],
        ["StoneBuffalo"] = [Melee],
        ["Shieldhound"] = [Melee],
        ["Bat"] = [Melee],
        ["RedBat"] = [Shot],
        ["IceBat"] = [Shot],
        ["BigBat"] = [Shot],
        ["BigRedBat"] = [Shot],
        ["Batsquito"] = [Melee],
        ["BatKnight"] = [Melee],
        ["Ghost"] = [Melee],
        ["ChainDemon"] = [Melee],
        ["Banshee"] = [Shot],
        ["Siren"] = [Shot],
        ["Bard"] = [Shot],
        ["GoldBanshee"] = [Shot],
    };

    public static TheoryData<string> Ids => [.. attacks.Keys];

    [Fact]
    public void TheSweepKnowsEverySpawnIdAndEveryEnemyHasAName()
    {
        using var game = TestGame.Fresh();
        var records = Resources.LoadAll<MyEnemySpawnData>("EnemySpawn");

        Assert.Equal(attacks.Keys.Order(), records.Select(record => record.ID).Order());
        Assert.All(
            records.SelectMany(record => record.enemyPrefabList),
            enemy => Assert.NotEmpty(I._(enemy.Require<Creature>().aName))
        );
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void AnEnemyHurtsCarriesOnAfterStunsAndDiesWithoutATrace(string id)
    {
        using var arena = new Arena { Pacing = 3 };
        var listeners = ListenersOf(arena.Hero);
        var enemy = arena.Summon(id, distance: 10);

        ExpectAttacks(arena, enemy, attacks[id]);
        StunAtEveryMoment(arena, enemy);
        ExpectAttacks(arena, enemy, attacks[id][..1]);

        arena.WaitUntil(() => !enemy.IsInvincible(), "it to be open to a blow");
        arena.Strike(enemy, 1000);
        Assert.True(enemy.isDie);
        Assert.Empty(arena.Game.Manager.enemies);
        arena.WaitUntil(() => enemy == null && Bullet.bullets.Count == 0, "the body and its bullets to go", seconds: 9);
        Assert.Empty(Scene.FindAll<UI_HPBar>(includeInactive: true));
        Assert.Equal(listeners, ListenersOf(arena.Hero));
    }

    private static void ExpectAttacks(Arena arena, Creature enemy, Creature.HitType[] kinds)
    {
        arena.Blows.Clear();
        arena.WaitUntil(
            () =>
            {
                Provoke(arena, enemy);
                return kinds.All(kind => arena.Blows.Contains((enemy, kind)));
            },
            $"blows of the kinds {string.Join(", ", kinds)}",
            seconds: 120
        );
    }

    /// <summary>The buffalo only fights back, and the others would not all notice a hero this far away.</summary>
    private static void Provoke(Arena arena, Creature enemy)
    {
        if (enemy.Get<EnemyAI_StoneBuffalo>() != null)
            arena.Strike(enemy, 0);
        // These cast only from afar, so once they have swung they are kept there.
        if (enemy.Get<SpellcastingBigSkeleton>() != null && arena.Blows.Contains((enemy, Melee)))
            enemy.Position = enemy.Position with { X = arena.Hero.Position.X + 7 };
        enemy.status.hp = enemy.status.GetMAXHP();
        enemy.Get<EnemyAI_Basic>()?.SetTarget(arena.Hero);
    }

    /// <summary>Ever longer gaps, so that the stuns land in wind-ups, attacks and recoveries alike.</summary>
    private static void StunAtEveryMoment(Arena arena, Creature enemy)
    {
        for (var gap = 20; gap < 260; gap += 11)
        {
            var steps = 0;
            enemy.GetStun(0.2f);
            arena.WaitUntil(() => ++steps > gap, "the next stun");
        }
    }

    private static int ListenersOf(Creature creature) =>
        new Delegate?[] { creature.dieDelegate, creature.beHitDelegate, creature.reviveDelegate }.Sum(listeners =>
            listeners?.GetInvocationList().Length ?? 0
        );
}
