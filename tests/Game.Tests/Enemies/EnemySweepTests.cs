namespace Undermaw.Tests.Enemies;

/// <summary>
/// Every enemy, alone in a room with the hero. The enemies are dealt out among the nested classes, each enemy a row
/// of its own.
/// </summary>
[Lengthy(9)]
public abstract class EnemySweepTests
{
    private const int Shares = 6;

    private const Creature.HitType Melee = Creature.HitType.MELEE;
    private const Creature.HitType Shot = Creature.HitType.BULLET;
    private const float StandingReach = 1.5f;

    private static readonly Dictionary<string, Creature.HitType[]> attacks = new()
    {
        ["Slime"] = [Melee],
        ["BlueSlime"] = [Shot],
        ["SkeletonSword"] = [Melee],
        ["IceSkeleton"] = [Melee],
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
        ["Viking"] = [Shot],
        ["IceMage"] = [Melee],
        ["FireMage"] = [Shot],
        ["ElectricMage"] = [Shot],
        ["Necromancer"] = [Shot],
        ["Knight"] = [Melee],
        ["WhiteKnight"] = [Melee],
        ["AbyssKnight"] = [Melee],
        ["AbyssGuardian"] = [Melee],
        ["LizardShielder"] = [Melee],
        ["LizardWarrior"] = [Melee],
        ["LizardArcher"] = [Shot],
        // A seer only blesses its fellows.
        ["LizardShaman"] = [],
        ["LizardScout"] = [Melee],
        ["LizardCenturion"] = [Melee],
        ["Werewolf"] = [Melee],
        ["Snake"] = [Melee],
        ["Spider"] = [Shot],
        ["RedSpider"] = [Shot],
        ["Refflesia"] = [Melee],
        // Its seed bursts like a blow, beside the bite.
        ["HellRefflesia"] = [Melee],
        ["HellGrass"] = [Shot],
        ["LightningRodFlower"] = [Shot],
        ["LittleDemon"] = [Shot],
        ["Gargoyle"] = [Melee],
        ["Wyvern"] = [Melee],
        ["HauntedSword"] = [Melee],
        ["MetalJumper"] = [Melee, Shot],
        ["Mine"] = [Shot],
        // Its own mines do the harm.
        ["MineRobot"] = [Shot],
        ["SentryGun"] = [Shot],
        ["MissileTurret"] = [Shot],
        ["RuinsMissile"] = [Melee],
        ["BombCreature"] = [Melee],
        ["SuperBomb"] = [Shot],
        ["HellHound"] = [Melee, Shot],
        ["Orthus"] = [Melee, Shot],
        ["Cerberos"] = [Melee, Shot],
        ["Lilith"] = [Melee],
        ["Astrape"] = [Melee, Shot],
        ["Doppelganger"] = [Melee],
        ["Gangshi"] = [Melee],
        ["CultKnight"] = [Melee],
        ["CultPriest"] = [Melee],
        ["CultArcher"] = [Shot],
        ["CultRanger"] = [Shot],
        ["CultShaman"] = [Shot],
        ["CultAssassin"] = [Melee],
        ["CultMagician"] = [Shot],
        ["CultBishop"] = [Shot],
        ["DrownedKeener"] = [Shot],
        ["Deepswift"] = [Shot],
        ["DeepswiftRight"] = [Shot],
        ["Rambat"] = [Shot],
        ["DeepMatriarch"] = [Shot],
    };

    /// <summary>
    /// Those that never come to the hero, from where he first stands: rooted ones, hanging ones, and the grass that
    /// runs from him. They are held there, where his strolling takes him through their reach.
    /// </summary>
    private static readonly Dictionary<string, Vector2> heldBeside = new()
    {
        ["Snake"] = new(1.5f, 0),
        ["Spider"] = new(1, 2.5f),
        ["RedSpider"] = new(4, 3),
        ["Refflesia"] = new(1.5f, 0),
        ["HellRefflesia"] = new(1.5f, 0),
        ["HellGrass"] = new(1, 0),
        ["Mine"] = new(0.8f, 0),
        // It walks its beat whoever is there, and its mines must lie where the hero strolls.
        ["MineRobot"] = new(2, 0),
        ["SentryGun"] = new(3, 0),
        ["MissileTurret"] = new(3, 0),
    };

    /// <summary>Those whose course takes them away from the hero, were they to start on the usual side of him.</summary>
    private static readonly Dictionary<string, float> summonedFrom = new() { ["DeepswiftRight"] = -7 };

    /// <summary>Those whose attack is their end: they burst, and leave nothing behind to stun or strike.</summary>
    private static readonly HashSet<string> spentByTheirBlow = ["Mine", "RuinsMissile", "BombCreature"];

    /// <summary>
    /// Those that spit once on their course and then wear themselves out in the air: stunned from their shot on, until
    /// they are spent.
    /// </summary>
    private static readonly HashSet<string> spentByTheirFlight = ["Deepswift", "DeepswiftRight"];

    /// <summary>
    /// Those whose shots can land after the shooter has gone, as a mine's do, so that they land in nobody's name. Alone
    /// with the hero in the arena, nobody else can have fired them.
    /// </summary>
    private static readonly HashSet<string> shotsOutliveTheShooter = ["Mine", "MineRobot"];

    /// <summary>Every sixth enemy, from the given one on.</summary>
    public static TheoryData<string> Ids(int share) => [.. attacks.Keys.Where((_, index) => index % Shares == share)];

    public sealed class First : EnemySweepTests
    {
        [Theory]
        [MemberData(nameof(Ids), 0)]
        public void AnEnemyHurtsCarriesOnAfterStunsAndDiesWithoutATrace(string id) => Sweep(id);

        [Fact]
        public void TheSweepKnowsEverySpawnIdAndEveryEnemyHasAName() => ExpectEverySpawnIdNamed();
    }

    public sealed class Second : EnemySweepTests
    {
        [Theory]
        [MemberData(nameof(Ids), 1)]
        public void AnEnemyHurtsCarriesOnAfterStunsAndDiesWithoutATrace(string id) => Sweep(id);
    }

    public sealed class Third : EnemySweepTests
    {
        [Theory]
        [MemberData(nameof(Ids), 2)]
        public void AnEnemyHurtsCarriesOnAfterStunsAndDiesWithoutATrace(string id) => Sweep(id);
    }

    public sealed class Fourth : EnemySweepTests
    {
        [Theory]
        [MemberData(nameof(Ids), 3)]
        public void AnEnemyHurtsCarriesOnAfterStunsAndDiesWithoutATrace(string id) => Sweep(id);
    }

    public sealed class Fifth : EnemySweepTests
    {
        [Theory]
        [MemberData(nameof(Ids), 4)]
        public void AnEnemyHurtsCarriesOnAfterStunsAndDiesWithoutATrace(string id) => Sweep(id);
    }

    public sealed class Sixth : EnemySweepTests
    {
        [Theory]
        [MemberData(nameof(Ids), 5)]
        public void AnEnemyHurtsCarriesOnAfterStunsAndDiesWithoutATrace(string id) => Sweep(id);
    }

    private static void ExpectEverySpawnIdNamed()
    {
        using var game = TestGame.Fresh();
        var records = Resources.LoadAll<MyEnemySpawnData>("EnemySpawn");

        // An elite is swept in its own room, by the elite sweep.
        Assert.Equal(
            attacks.Keys.Concat(Elites.EliteSweepTests.Elites.Keys).Order(),
            records.Select(record => record.ID).Order()
        );
        Assert.All(
            records.SelectMany(record => record.enemyPrefabList),
            enemy => Assert.NotEmpty(I._(enemy.Require<Creature>().aName))
        );
    }

    private static void Sweep(string id)
    {
        using var arena = new Arena { Pacing = 3 };
        var listeners = ListenersOf(arena.Hero);
        // Near enough to stay in the picture while the hero paces: what is off the screen opens no attack.
        var post = arena.Hero.Position;
        var enemy = Statue(arena.Summon(id, distance: summonedFrom.GetValueOrDefault(id, 7)));
        Action? hold = heldBeside.TryGetValue(id, out var place) ? () => enemy.Position = post + place : null;
        if (spentByTheirBlow.Contains(id))
        {
            // It may burst between the stuns, so its blow is looked for from the first of them on.
            arena.Blows.Clear();
            StunAtEveryMoment(arena, enemy, hold);
            ExpectAttacks(arena, enemy, attacks[id], hold, orphansCount: true, fresh: false);
            arena.WaitUntil(() => enemy == null && Bullet.bullets.Count == 0, "the burst to pass", seconds: 9);
            Assert.Empty(arena.Game.Manager.enemies);
            Assert.Equal(listeners, ListenersOf(arena.Hero));
            return;
        }

        if (spentByTheirFlight.Contains(id))
        {
            ExpectAttacks(arena, enemy, attacks[id], hold);
            StunAtEveryMoment(arena, enemy, hold);
            arena.WaitUntil(() => enemy == null && Bullet.bullets.Count == 0, "it to wear itself out", seconds: 9);
            Assert.Empty(arena.Game.Manager.enemies);
            Assert.Equal(listeners, ListenersOf(arena.Hero));
            return;
        }

        var orphans = shotsOutliveTheShooter.Contains(id);
        ExpectAttacks(arena, enemy, attacks[id], hold, orphans);
        StunAtEveryMoment(arena, enemy, hold);
        ExpectAttacks(arena, enemy, attacks[id][..Math.Min(1, attacks[id].Length)], hold, orphans);

        SweepAwayMinions(arena, enemy);
        // The knights whose armour turns every blow are open only while they swing.
        arena.WaitUntil(() => !enemy.IsInvincible() && enemy.status.block == 0, "it to be open to a blow");
        arena.Strike(enemy, 1000);
        Assert.True(enemy.isDie);
        Assert.Empty(arena.Game.Manager.enemies);
        arena.WaitUntil(() => enemy == null && Bullet.bullets.Count == 0, "the body and its bullets to go", seconds: 9);
        Assert.Empty(Scene.FindAll<UI_HPBar>(includeInactive: true));
        Assert.Equal(listeners, ListenersOf(arena.Hero));
    }

    private static void ExpectAttacks(
        Arena arena,
        Creature enemy,
        Creature.HitType[] kinds,
        Action? hold,
        bool orphansCount = false,
        bool fresh = true
    )
    {
        if (fresh)
            arena.Blows.Clear();
        arena.WaitUntil(
            () =>
            {
                if (enemy != null)
                {
                    Provoke(arena, enemy);
                    hold?.Invoke();
                }
                return kinds.All(kind =>
                    arena.Blows.Any(blow =>
                        blow.Type == kind && (IsBy(enemy, blow.Hitter) || (orphansCount && blow.Hitter is null))
                    )
                );
            },
            $"blows of the kinds {string.Join(", ", kinds)}",
            seconds: 120
        );
    }

    /// <summary>What a plinth holds is what fights; breaking it brings the plinth down too.</summary>
    private static Creature Statue(Creature summoned) =>
        summoned.SceneObject.GetInChildren<EnemyAI_Gargoyle>() is { } statue ? statue.Creature : summoned;

    /// <summary>A summoner's blows are those of what it raised.</summary>
    private static bool IsBy(Creature? enemy, Creature? hitter) =>
        ReferenceEquals(hitter, enemy) || (IsSummoner(enemy) && hitter != null && hitter != enemy);

    /// <summary>The necromancer and the priest raise the dead, and the minelayer lays mines that do its harm.</summary>
    private static bool IsSummoner(Creature? enemy) =>
        enemy != null
        && (
            enemy.Get<EnemyAI_Necromancer>() != null
            || enemy.Get<EnemyAI_MineRobot>() != null
            || enemy.Get<EnemyAI_DemonicReligionist>() is { aiClassType: EnemyAI_DemonicReligionist.AIClass.PREIST }
        );

    /// <summary>What a summoner raised outside a room's fight belongs to nobody, and would outlive it.</summary>
    private static void SweepAwayMinions(Arena arena, Creature enemy)
    {
        if (enemy.Get<EnemyAI_Necromancer>() is { } necromancer)
            necromancer.summonTimer.time = float.MaxValue;
        else if (enemy.Get<EnemyAI_MineRobot>() is { } minelayer)
            minelayer.maxMindCount = 0;
        else if (
            enemy.Get<EnemyAI_DemonicReligionist>() is { aiClassType: EnemyAI_DemonicReligionist.AIClass.PREIST } priest
        )
            priest.attackTimer.time = float.MaxValue;
        else
            return;
        arena.WaitUntil(
            () =>
            {
                foreach (var other in arena.Game.Manager.enemies.ToArray().Where(other => other != enemy))
                    other.Smite(1000);
                return arena.Game.Manager.enemies.All(other => other == enemy);
            },
            "the raised to fall"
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
        // These never take a step, and would swing at the air from where they were put.
        if (enemy.Get<EnemyAI_WhiteKnight>() != null || enemy.Get<EnemyAI_AbyssGuardian>() != null)
            enemy.Position = enemy.Position with { X = arena.Hero.Position.X + StandingReach };
        enemy.status.hp = enemy.status.GetMAXHP();
        enemy.Get<EnemyAI_Basic>()?.SetTarget(arena.Hero);
    }

    /// <summary>Ever longer gaps, so that the stuns land in wind-ups, attacks and recoveries alike.</summary>
    private static void StunAtEveryMoment(Arena arena, Creature enemy, Action? hold)
    {
        for (var gap = 20; gap < 260 && enemy != null; gap += 11)
        {
            var steps = 0;
            enemy.GetStun(0.2f);
            arena.WaitUntil(
                () =>
                {
                    if (enemy != null)
                        hold?.Invoke();
                    return ++steps > gap;
                },
                "the next stun"
            );
        }
    }

    private static int ListenersOf(Creature creature) =>
        new Delegate?[] { creature.dieDelegate, creature.beHitDelegate, creature.reviveDelegate }.Sum(listeners =>
            listeners?.GetInvocationList().Length ?? 0
        );
}
