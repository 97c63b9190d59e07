/*
 * Plays Zedora's fight inside a running TestGame and checks what she, her tentacles and her sword
 * do as game time moves forward. xUnit builds a new instance for each test, so each has its own
 * game from Lair.Start, which Dispose closes. A test begins with BeginFight, which enters the
 * lair, guards the hero and walks him in. Many then clear canPattern, so that her rotation does
 * not mix with the one move under test. Fell and FellAndRaise take her through a fall, in which
 * the sword calls up cultists and she rises after they are killed.
 */
namespace Undermaw.Tests.Bosses;

/// <summary>The swordswoman's own rules: her rotation, her floor of tentacles, her veil, and the sword's revivals.</summary>
public sealed class ZedoraTests : IDisposable
{
    private const float KillingBlow = 10_000_000;
    private const int CostumeId = 17;

    private static readonly BossLair Lair = BossLair.Of("Zedora");

    private readonly TestGame game = Lair.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void HerRotationOpensWithTheFloorOnceAndKeepsItsPlaceThroughAFall()
    {
        var zedora = BeginFight();
        var seen = new List<int>();
        void Watch(int count) =>
            game.WaitUntil(
                () =>
                {
                    // The condition is polled many times during one pattern, so a number is added
                    // only when it differs from the last one seen. The same pattern twice in a row
                    // would therefore count as one entry.
                    if (zedora.isActPattern && (seen.Count == 0 || seen[^1] != zedora.CurrentPatternNum))
                        seen.Add(zedora.CurrentPatternNum);
                    return seen.Count >= count;
                },
                seconds: 90
            );

        // The fifth entry is the second 0, so she falls during it. The next two must be 1 and 2,
        // which shows that a fall neither replays the opener -1 nor restarts the rotation at 0.
        Watch(5);
        Fell(zedora);
        Watch(7);

        Assert.Equal([-1, 0, 1, 2, 0, 1, 2], seen);
    }

    [Fact]
    public void TheFloorFillsSevenPairsThenWaitsForTheSwordsFirstRevivePhase()
    {
        var zedora = BeginFight();
        // With the rotation stilled, the floor pattern is started by its number, -1, and nothing
        // else adds tentacles while it fills.
        zedora.canPattern = false;
        zedora.BeginAnimation(-1);
        game.Wait(15);

        var xs = zedora.tentacles.Select(tentacle => (int)tentacle.Position.X).Order().ToArray();
        // Seven pairs make fourteen columns, closing in from both sides and mirrored about 18: 6
        // with 30, 7 with 29, up to 12 with 24. Columns 13 to 23 are still open.
        Assert.Equal([6, 7, 8, 9, 10, 11, 12, 24, 25, 26, 27, 28, 29, 30], xs);

        // Her fall brings on the sword's revive phase, which the waiting floor needs before it can
        // finish.
        zedora._creature.Hit(game.Hero._creature, KillingBlow);
        game.WaitUntil(() => !zedora.pattern1_1On, seconds: 30);

        Assert.Equal(27, zedora.tentacles.Count);
        // The second argument of Range is a count, so this is columns 6 to 30. The 27 tentacles
        // cover these 25 columns, so some columns hold more than one.
        Assert.Equal(Enumerable.Range(6, 25), zedora.tentacles.Select(t => (int)t.Position.X).Distinct().Order());
        Assert.All(zedora.tentacles, tentacle => Assert.Equal(zedora._creature, tentacle.parent));
    }

    [Fact]
    public void UnderTheVeilABulletIsTurnedBackAtTheHeroAndABladeStillCuts()
    {
        var zedora = BeginFight();
        zedora.canPattern = false;
        zedora.reflect = true;
        var hero = game.Hero._creature;
        var status = zedora._creature.status;
        var template = Resources.Load<Bullet>("Bullets/EnemyBullet");
        var shot = Scene.Spawn(template, zedora.Position + new Vector2(-2, 1), 0);
        shot.SideWithHero(hero);
        shot.SetAngle(-90);
        // A shot of the hero's own weapon, which that weapon's add-ons hear of.
        var hand = game.Hero.CurrentMainHand!;
        (shot.connectedHand, shot.attackFromType) = (hand, Creature.HitData.AttackFromType.FROM_WEAPON);
        var heard = new List<Creature>();
        hand.onHitWithWeapon += heard.Add;
        var health = status.hp;

        zedora._creature.Hit(hero, 50, hitType: Creature.HitType.BULLET, bulletObject: shot);
        // A blow that nobody deals is stopped by the veil even when it is melee; the same blow
        // from the hero, further down, gets through.
        zedora._creature.Hit(null, 50, hitType: Creature.HitType.MELEE);
        game.Step();

        Assert.Equal(health, status.hp);
        Assert.Null(shot.OrNull());
        var back = Assert.Single(Scene.FindAll<Bullet>());
        // The shot flew at -90, so its return at 90 is an exact about-face.
        Assert.Equal(90, Maths.DeltaAngle(0, back.MoveAngle), 0.5f);
        Assert.Same(zedora._creature, back.owner);
        Assert.Equal(Tags.Player, back.targetFoeTag);
        Assert.Equal(shot.damage, back.damage);
        Assert.Null(back.connectedHand);
        Assert.Equal(Creature.HitData.AttackFromType.NONE, back.attackFromType);
        // The returned shot strikes the hero by a direct call instead of a flight. With no hand
        // connected, the weapon's add-ons must not hear of a hit that the hero takes from his own
        // former shot.
        back.AttackPlayer(hero, back.damage, default, hero.Position, Creature.HitType.BULLET, back);
        Assert.Empty(heard);

        zedora._creature.Hit(hero, 50, hitType: Creature.HitType.MELEE);
        Assert.True(status.hp < health);
    }

    [Fact]
    public void TheDrawsCutIsTracedOnTheHeroForAMomentBeforeItCutsOnce()
    {
        var zedora = BeginFight();
        var hits = HitsOnAHeroInHarmsWay(zedora);

        zedora.FastDraw();
        game.Wait(0.3f);
        Assert.Equal(0, hits());
        game.Wait(0.5f);

        Assert.Equal(1, hits());
        // One hit and no bullet in the scene: the blow comes from the traced cut and leaves no
        // projectile behind.
        Assert.Empty(Scene.FindAll<Bullet>());
    }

    [Fact]
    public void ATentacleThatSpringsUpUnderTheHeroHurtsOnlyOnceItStands()
    {
        var zedora = BeginFight();
        var hits = HitsOnAHeroInHarmsWay(zedora);

        var tentacle = zedora.FireDarkZone(new Vector3(game.Hero.Position + new Vector2(0, 0.5f), 0), 4);
        game.Wait(0.3f);
        Assert.Equal(0, hits());
        game.Wait(0.3f);

        Assert.Equal(1, hits());
        Assert.Equal("Sway", tentacle._animator!.State);
    }

    /// <summary>Stills her, lets the hero be hurt once the banner and its respite are over, and counts his hits.</summary>
    private Func<int> HitsOnAHeroInHarmsWay(Boss_Zedora zedora)
    {
        zedora.canPattern = false;
        var hero = game.Hero._creature;
        // The guard is a counter, so this takes back the one that BeginFight added; call this
        // helper only after BeginFight.
        hero.absoluteInvincible--;
        game.WaitUntil(() => !game.Hero.IsHeld, seconds: 10);
        game.Step();
        game.WaitUntil(() => !hero.IsInvincible(), seconds: 5);
        var hits = 0;
        // Listening starts last, so blows during the waits are not counted. The returned function
        // reads the live counter, not a copy of its value now.
        hero.beHitDelegate += (_, _) => hits++;
        return () => hits;
    }

    /// <summary>
    /// The targets at x 4 to 9 belong to the left stands and those at 26 to 31 to the right ones.
    /// Height then chooses the pair: y 10 gives 0 or 1 on the left, y 7 gives 4 or 5, and y 3 or 1
    /// leaves the single stand 8.
    /// </summary>
    [Theory]
    [InlineData(6, 10, new[] { 0, 1 })]
    [InlineData(9, 7, new[] { 4, 5 })]
    [InlineData(4, 3, new[] { 8 })]
    [InlineData(29, 10, new[] { 2, 3 })]
    [InlineData(26, 7, new[] { 6, 7 })]
    [InlineData(31, 3, new[] { 9 })]
    [InlineData(4, 1, new[] { 8 })]
    public void TheSlashTakesTheStandOnTheTargetsSideAndLevel(float x, float y, int[] stands)
    {
        var zedora = BeginFight();
        // SlashStand is private and found by its name as text, so renaming it breaks this test
        // when it runs, not when it compiles.
        var pick = typeof(Boss_Zedora).GetMethod(
            "SlashStand",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
        )!;

        for (var draw = 0; draw < 20; draw++)
            Assert.Contains((int)pick.Invoke(zedora, [new Vector2(x, y)])!, stands);
    }

    [Fact]
    public void CrossLinesGetATentacleACellAndOneWhoseEndsShareTheirXGetsOne()
    {
        var zedora = BeginFight();
        zedora.canPattern = false;
        zedora.crossPoints[1] = new Vector3(10, 8, 0);
        zedora.crossPoints[2] = new Vector3(14.7f, 4, 0);
        zedora.crossPoints[3] = new Vector3(20, 8, 0);
        zedora.crossPoints[4] = new Vector3(20.4f, 4, 0);

        zedora.SummonDarkZoneOnCross(1);
        Assert.Equal(5, Scene.FindAll<Deririr_Tentacle>().Length);
        zedora.SummonDarkZoneOnCross(2);

        var last = Scene.FindAll<Deririr_Tentacle>().Where(tentacle => tentacle.Position.X >= 20).ToArray();
        Assert.Equal(new Vector2(20, 8), Assert.Single(last).Position);
    }

    [Fact]
    public void CultistsHealHerUntilTheyDieAndTheThirdFallEndsTheFightWithHerCostume()
    {
        // Two earlier defeats are already on record, so this one makes three, the count at which
        // the costume is granted.
        game.Slot["ZedoraDefeatCount"] = 2;
        var zedora = BeginFight();
        var sword = zedora.swordBossObject;
        var status = zedora._creature.status;

        zedora._creature.Hit(game.Hero._creature, KillingBlow);
        game.WaitUntil(() => sword.startRevive, seconds: 5);
        var cultists = sword.monsters.ToArray();
        Assert.Equal(3, cultists.Length);
        Assert.All(cultists, cultist => Assert.True(cultist!.Creature.status.block >= 10));
        game.Wait(2);
        var healed = status.hp / status.GetMAXHP();
        Assert.InRange(healed, 0.15f, 0.25f);

        foreach (var cultist in cultists)
            cultist!.Creature.Hit(null, KillingBlow);
        game.WaitUntil(() => !zedora.isDie && zedora.isReadyForBattle, seconds: 10);
        Assert.Equal(2, zedora.CurrentPhase);
        // Healing stops with the cultists, and she rises with the health they gave her, not with a
        // full bar.
        Assert.InRange(status.hp / status.GetMAXHP(), healed, healed + 0.05f);
        Assert.Contains(zedora._creature, game.Manager.enemies);

        FellAndRaise(zedora);
        game.WaitUntil(() => !zedora._creature.IsInvincible(), seconds: 5);
        // Compared with its own earlier value because BeginFight has already raised the counter.
        // The last blow adds one guard for the ending, and it must be gone again when the ending
        // is over.
        var guards = game.Hero._creature.absoluteInvincible;
        zedora._creature.Hit(game.Hero._creature, KillingBlow);
        game.Step();
        Assert.Equal(guards + 1, game.Hero._creature.absoluteInvincible);
        game.WaitUntil(() => sword.isDie, seconds: 5);
        Assert.Same(zedora.bossEnterTrigger!.SceneObject, sword.Require<DropGold>().goldDropPos);
        // The variable is never reassigned, so this becomes true through the type's own equality,
        // which treats a destroyed object as null.
        game.WaitUntil(() => sword == null, seconds: 30);
        game.Wait(1);

        Assert.Equal(1, game.Slot.GetValue("BossKillCount_Boss_Zedora", 0));
        Assert.Equal(3, game.Slot.GetValue("ZedoraDefeatCount", 0));
        Assert.NotNull(MyCostumesManager.Instance.GetCostumeAvailable(CostumeId));
        Assert.Equal(guards, game.Hero._creature.absoluteInvincible);
        Assert.NotNull(Scene.Find<Chest>());
        Assert.True(zedora.isDie && zedora.SceneObject.IsActive);
    }

    [Fact]
    public void TheFirstDefeatUnlocksNoCostume()
    {
        var zedora = BeginFight();
        // She rises from two falls; the third, below, is the defeat that is counted.
        for (var fall = 0; fall < 2; fall++)
            FellAndRaise(zedora);
        game.WaitUntil(() => !zedora._creature.IsInvincible(), seconds: 5);
        zedora._creature.Hit(game.Hero._creature, KillingBlow);
        game.WaitUntil(() => zedora.swordBossObject == null, seconds: 30);
        game.Wait(1);

        Assert.Equal(1, game.Slot.GetValue("ZedoraDefeatCount", 0));
        Assert.Null(MyCostumesManager.Instance.GetCostumeAvailable(CostumeId));
    }

    /// <summary>Fells her, and kills the cultists that the sword calls up; she rises on her own.</summary>
    private void Fell(Boss_Zedora zedora)
    {
        var sword = zedora.swordBossObject;
        // She is still invincible for a while after rising, and a blow in that time would not fell
        // her.
        game.WaitUntil(() => !zedora._creature.IsInvincible(), seconds: 5);
        zedora._creature.Hit(game.Hero._creature, KillingBlow);
        game.WaitUntil(() => sword.startRevive, seconds: 5);
        foreach (var cultist in sword.monsters)
            cultist!.Creature.Hit(null, KillingBlow);
    }

    private void FellAndRaise(Boss_Zedora zedora)
    {
        Fell(zedora);
        game.WaitUntil(() => !zedora.isDie && zedora.isReadyForBattle, seconds: 60);
    }

    private Boss_Zedora BeginFight()
    {
        var zedora = (Boss_Zedora)Lair.Enter(game);
        // Raised before he walks in, so that her attacks cannot end a test that is not about his
        // health.
        game.Hero._creature.absoluteInvincible++;
        BossLair.WalkIn(game, zedora);
        return zedora;
    }
}
