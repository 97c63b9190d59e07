namespace Undermaw.Tests.Enemies.Elites;

/// <summary>
/// Every elite, in each elite room of its zone's floor, in every difficulty that brings elites: it is summoned with its
/// banner, bar and tune, hurts the hero in every way it has, carries on after stuns at every moment, and dies with all
/// it raised, after which the room opens, rewards and stays beaten when the run is loaded again. This is the enemy
/// sweep and the boss sweep of an elite in one; the enemy sweep knows its spawn id from here.
/// </summary>
public sealed class EliteSweepTests
{
    private const Creature.HitType Melee = Creature.HitType.MELEE;
    private const Creature.HitType Shot = Creature.HitType.BULLET;
    private const float SummonPatience = 5;
    private const float AttackPatience = 120;
    private const float ClearPatience = 30;
    private const float KillingBlow = 1_000_000;
    private const float Pacing = 3;
    private const float PassageClearance = 3;

    /// <summary>One row an elite, by its spawn id, with the kinds of blow it deals.</summary>
    public static readonly Dictionary<string, Creature.HitType[]> Elites = new()
    {
        ["DemonBlade"] = [Melee, Shot],
        ["MinotaursElite"] = [Melee, Shot],
        ["LizardManHero"] = [Melee, Shot],
        // Its bats' shots count as its own, and its rings are shots too.
        ["IceSpirit"] = [Shot],
        // One row for each elite.
        ["EnhancedMetalJumper"] = [Shot, Melee],
        ["SkullDemon"] = [Shot],
    };

    public static TheoryData<string, int> Rows()
    {
        var rows = new TheoryData<string, int>();
        foreach (var id in Elites.Keys)
        {
            foreach (var difficulty in EliteRoom.EliteDifficulties())
                rows.Add(id, difficulty);
        }
        return rows;
    }

    [Fact]
    public void EveryEliteHasARowAndTwoRoomsOfItsZoneAndEveryRowAnElite()
    {
        var rooms = EliteRoom.All();
        using var game = TestGame.Fresh();
        var elites = Resources
            .LoadAll<MyEnemySpawnData>("EnemySpawn")
            .Where(record => record.enemyPrefabList.Exists(enemy => enemy.Get<EnemyAI_Elite>() != null))
            .Select(record => record.ID);

        Assert.Equal(elites.Order(), Elites.Keys.Order());
        Assert.NotEmpty(EliteRoom.EliteDifficulties());
        foreach (var id in Elites.Keys)
        {
            var own = rooms.Where(room => room.SpawnIds.Contains(id)).ToList();
            Assert.True(own.Count >= 2, $"{id} has {own.Count} elite rooms");
            Assert.Single(own.Select(room => room.Floor).Distinct());
        }
    }

    [Theory, Lengthy(11)]
    [MemberData(nameof(Rows))]
    public void AnEliteFightsInItsRoomCarriesOnAfterStunsDiesRewardsAndStaysBeaten(string id, int difficulty)
    {
        var floor = EliteRoom.All().First(room => room.SpawnIds.Contains(id)).Floor;
        using var game = TestGame.OnFloor(floor, seed: 1, slot => slot[GameManager.CurrentDifficultyKey] = difficulty);
        Assert.True(game.Manager.currentHardMode is { elite: true });
        var blows = new List<(Creature? Hitter, Creature.HitType Type)>();
        var hero = game.Hero._creature;
        hero.status.hp = hero.status.maxHP = 100_000;
        hero.beHitDelegate += (hitter, hit) => blows.Add((hitter, hit.hitType));

        game.GoTo(node => ZoneIn(node) is not null);
        var zone = ZoneIn(game.Node)!;
        // Taken now: a blow can fling the hero out through an opening once the room is open again.
        var (x, y) = (game.Node.X, game.Node.Y);
        var post = PacingPost(game);
        game.WaitUntil(() => zone.eliteEnemyObject != null, seconds: SummonPatience, condition: "the elite's summon");
        var elite = zone.eliteEnemyObject!;
        var creature = elite.Creature;
        Assert.StartsWith(MyEnemySpawnManager.Instance.GetElement(id)!.GetEnemyPrefab().Name, elite.SceneObject.Name);
        Assert.True(game.UI.eliteMonsterInfoPanel.SceneObject.IsActive && !game.Room.CanMove);
        Assert.IsType<EliteMonsterHPBar>(elite.HPBar);
        if (elite.eliteBGM != null)
            Assert.Same(elite.eliteBGM, SoundManager.Instance.GetCurrentBGM()?.Clip);

        void Pace() => game.Hero.Position = post with { X = post.X + Pacing * MathF.Sin(Clock.Time) };
        ExpectBlows(game, elite, blows, Elites[id], Pace);
        StunAtEveryMoment(game, elite, Pace);
        ExpectBlows(game, elite, blows, Elites[id][..1], Pace);

        game.WaitUntil(
            () =>
            {
                Pace();
                foreach (var enemy in zone.spawnedEnemies.ToArray())
                {
                    if (enemy.OrNull()?.Get<Creature>() is { isDie: false } living && !living.IsInvincible())
                        living.Hit(hero, KillingBlow, Vector2.Zero, living.Position, "", ForceMode.Force, Melee);
                }
                return zone.zoneClear;
            },
            seconds: ClearPatience,
            condition: "the elite and all it raised to fall"
        );
        Assert.True(creature.isDie);
        Assert.DoesNotContain(creature, game.Manager.enemies);
        game.Wait(1);
        Assert.True(game.Room.CanMove);
        Assert.NotNull(zone.PlacedChest);
        Assert.NotNull(zone.PlacedFairy);
        Assert.Contains(ActivityManager.Instance.activities, kill => kill.type == Activity.Type.KILL_BOSS);
        Assert.Equal(1, game.Slot.GetValue(EnemyAI_Elite.KillCountKey(elite.aName), 0));
        Assert.Equal(1, StageManager.Instance.EliteMonsterDiedCount);
        game.WaitUntil(() => Bullet.bullets.Count == 0 && game.Manager.enemies.Count == 0, seconds: ClearPatience);

        game.Restart();
        if (game.Node.X != x || game.Node.Y != y)
            game.GoTo(node => node.X == x && node.Y == y);
        game.Wait(1);
        var again = ZoneIn(game.Node)!;
        Assert.True(again.zoneClear && again.eliteEnemyObject == null && game.Room.CanMove);
        Assert.NotNull(again.PlacedChest);
        Assert.NotNull(again.PlacedFairy);
    }

    /// <summary>
    /// Where the hero came in, moved along the floor far enough from the room's sides that his pacing never carries
    /// him into a passage: one he walked in by would take him to the next room the moment the room opens.
    /// </summary>
    private static Vector2 PacingPost(TestGame game)
    {
        var left = game.Room.SceneObject.Position.X + PassageClearance + Pacing;
        var right = game.Room.SceneObject.Position.X + game.Room.Width - PassageClearance - Pacing;
        var post = game.Hero.Position;
        return post with { X = Math.Clamp(post.X, left, right) };
    }

    private static EliteEnemyZone? ZoneIn(IProceduralDungeon node) =>
        node.RoomObject.SceneObject.GetInChildren<EliteEnemyZone>(includeInactive: true);

    private static void ExpectBlows(
        TestGame game,
        EnemyAI_Elite elite,
        List<(Creature? Hitter, Creature.HitType Type)> blows,
        Creature.HitType[] kinds,
        Action pace
    )
    {
        blows.Clear();
        var ownTeam = elite.zone!.spawnedEnemies;
        game.WaitUntil(
            () =>
            {
                pace();
                elite.Creature.status.hp = elite.Creature.status.GetMAXHP();
                return kinds.All(kind =>
                    blows.Any(blow =>
                        blow.Type == kind
                        && blow.Hitter != null
                        && (blow.Hitter == elite.Creature || ownTeam.Contains(blow.Hitter.SceneObject))
                    )
                );
            },
            seconds: AttackPatience,
            condition: $"blows of the kinds {string.Join(", ", kinds)}"
        );
    }

    /// <summary>Ever longer gaps, so that the stuns land in wind-ups, attacks and recoveries alike.</summary>
    private static void StunAtEveryMoment(TestGame game, EnemyAI_Elite elite, Action pace)
    {
        for (var gap = 20; gap < 260; gap += 11)
        {
            var steps = 0;
            elite.Creature.GetStun(0.2f);
            game.WaitUntil(
                () =>
                {
                    pace();
                    return ++steps > gap;
                },
                seconds: 10
            );
        }
    }
}
