/*
 * Drives elites one at a time in a bare arena and checks how their minds respond to blows, stuns
 * and positions set up by hand. A test summons its fighter, takes the mind component from it,
 * waits on game time for a state, then strikes or moves bodies and reads the mind's public fields.
 * Blows go straight through Hit, so the hero need not reach anyone. One test departs from this and
 * runs the content check over made-up champion records. Values that a fight changes, such as
 * health, pace or the number of warriors, are read before the blow or charge that changes them.
 */
namespace Undermaw.Tests.Enemies.Elites;

/// <summary>The rules of the gaol's bull, the swamp's champion and the ice wraith that their sweep cannot see.</summary>
[Lengthy(4)]
public sealed class EliteFighterTests : IDisposable
{
    private const float Step = 0.1f;

    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so no arena is
    /// shared, and Dispose ends it afterwards.
    /// </summary>
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    [Fact]
    public void TheBullBellowsOnceForTwoFifthsInOneBlowCallsOneAboveHalfTwoBelowAndNeverAThird()
    {
        var bull = arena.Summon("MinotaursElite", 6);
        var mind = bull.Require<EnemyAI_MinotaursElite>();
        arena.Game.Wait(0.5f);

        // From full to 55%: the thresholds at 80% and 60% in one blow, and one bellow.
        Blow(bull, bull.status.maxHP * 0.45f);
        arena.WaitUntil(() => mind.minotaursList.Count > 0, "the first bellow");
        // The wait above ends at the first arrival. This further second gives a second bellow time
        // to show itself, had the blow set off one for each threshold.
        arena.Game.Wait(1);
        Assert.Single(mind.minotaursList);
        Assert.True(mind.IsTough);
        Assert.Equal(mind.toughnessAddValue, bull.status.toughness);

        // Before any defence this takes him from 55% to 35%, under half, and the list grows from
        // one to two. The next blow, to about 15%, must add nobody.
        Blow(bull, bull.status.maxHP * 0.2f);
        arena.WaitUntil(() => mind.minotaursList.Count == 2, "the second bellow, below half");
        Blow(bull, bull.status.maxHP * 0.2f);
        arena.Game.Wait(4);
        Assert.Equal(2, mind.minotaursList.Count);

        arena.WaitUntil(() => !mind.IsTough, "the toughness to wear off", seconds: mind.toughnessTime + 2);
        Assert.Equal(0, bull.status.toughness);
    }

    /// <summary>
    /// The sign of the push against the facing tells front from back: facing 1 with push -5 is
    /// frontal and costs 10 of 20, while facing 1 with push 5 comes from behind and costs all 20.
    /// The last row mirrors the first.
    /// </summary>
    [Theory]
    [InlineData(1, -5, 10)]
    [InlineData(1, 5, 20)]
    [InlineData(-1, 5, 10)]
    public void TheChampionTurnsHalfOfAFrontalBlowInHisGuard(int facing, float push, float taken)
    {
        var hero = arena.Summon("LizardManHero", 9);
        var mind = hero.Require<EnemyAI_LizardManHero>();
        arena.WaitUntil(() => mind.IsGuarding && !mind.isAttack, "his guard");
        // With defence and toughness at zero, only the guard can change the 20. No game time
        // passes from here to the assertion, so he can neither turn round nor drop his guard.
        hero.status.defense = hero.status.toughness = 0;
        hero.SceneObject.Face(facing);
        var before = hero.status.hp;

        hero.Hit(arena.Hero, 20, new Vector2(push, 0), hero.Position, "", ForceMode.Force, Creature.HitType.MELEE);

        Assert.Equal(taken, before - hero.status.hp, 0.01f);
    }

    [Fact]
    public void OneBlowFromFullToAThirdRagesHimAndHowlsOnceWithACenturion()
    {
        var hero = arena.Summon("LizardManHero", 5);
        var mind = hero.Require<EnemyAI_LizardManHero>();
        arena.Game.Wait(0.5f);
        var before = Scene.FindAll<EnemyAI_LizardMan>().Count();
        hero.status.defense = 0;

        // A blow of 72% leaves 28% of his health, below a third, in a single hit.
        Blow(hero, hero.status.maxHP * 0.72f);
        arena.WaitUntil(() => Scene.FindAll<EnemyAI_LizardMan>().Count() > before, "the howl's warriors");
        // The first newcomer ends the wait above, so two more seconds let the rest arrive, and a
        // second howl too if there were one, before the exact count.
        arena.Game.Wait(2);

        Assert.True(mind.IsRaging);
        var called = Scene.FindAll<EnemyAI_LizardMan>().ToList();
        // The centurion comes on top of summonCount, hence the one more.
        Assert.Equal(before + mind.summonCount + 1, called.Count);
        Assert.Single(called, lizard => lizard.classType == EnemyAI_LizardMan.Type.CENTURION);
    }

    [Theory]
    [InlineData("MinotaursElite")]
    [InlineData("LizardManHero")]
    public void AChargeEndsAtItsLongestOrAtAStunAndEachEndPutsBackItsWalkingPace(string id)
    {
        var body = arena.Summon(id, 9);
        var mind = body.Require<EnemyAI_Elite>();
        var motor = body.Require<CharacterController2D>();
        arena.Game.Wait(0.5f);
        var pace = motor.moveSpeed;
        // Each charge is too short to reach the hero, nine away.
        Action charge = mind switch
        {
            EnemyAI_MinotaursElite bull => () =>
            {
                bull.chargeTime = 0.2f;
                bull.StartChargeAttack();
            },
            EnemyAI_LizardManHero champion => () =>
            {
                champion.chargeTime = 0.2f;
                champion.StartChargeAttack();
            },
            _ => throw new InvalidOperationException(id),
        };

        // The charge is started directly, not chosen by the mind, so the attack flag is set by
        // hand. The stun below must clear it.
        mind.isAttack = true;
        charge();
        arena.Game.Step();
        Assert.True(mind.IsCharging && motor.moveSpeed > pace);
        // Longer than the 0.2 seconds of the charge, so it ends by its own time limit.
        arena.Game.Wait(0.3f);
        Assert.False(mind.IsCharging);
        Assert.Equal(pace, motor.moveSpeed);

        mind.isAttack = true;
        charge();
        arena.Game.Step();
        // The first charge was still running after one step, so here it is the stun that ends it,
        // not the time limit.
        body.GetStun(0.5f);
        arena.Game.Step();
        Assert.False(mind.IsCharging || mind.isAttack);
        Assert.Equal(pace, motor.moveSpeed);
        Assert.Empty(arena.Blows);
    }

    [Fact]
    public void TheCheckRefusesAChampionWithOneSpearOrUnmatchedRageSpears()
    {
        // Each record overrides only the spear lists it names and takes the rest from the real
        // champion.
        Resources.Add(
            (
                "Tests/Champions/OneSpear.yaml",
                "base: Enemies/Elites/LizardManHero\ncomponents: {EnemyAI_LizardManHero: {spearPrefab: [Enemies/Elites/Bullets/Sedgefang/Spear], rageSpearPrefab: []}}"
            ),
            (
                "Tests/Champions/Unmatched.yaml",
                "base: Enemies/Elites/LizardManHero\ncomponents: {EnemyAI_LizardManHero: {rageSpearPrefab: [Enemies/Elites/Bullets/Sedgefang/RageSpear]}}"
            )
        );

        var faults = ContentCheck
            .Run(Resources.Library, [], "Tests/Champions")
            .Faults.Select(fault => fault.ToString())
            .ToList();

        Assert.Contains(faults, fault => fault.Contains("OneSpear") && fault.Contains("at least two spears"));
        Assert.Contains(faults, fault => fault.Contains("Unmatched") && fault.Contains("one for one"));
    }

    [Fact]
    public void TheWraithSwellsItsHostFivefoldAndGivesBackWhatIsLeftAtItsDeath()
    {
        var wraith = arena.Summon("IceSpirit", 4);
        var mind = wraith.Require<EnemyAI_IceSpirit>();
        var bat = arena.Summon("IceBat", 7);
        bat.status.hp = 40;
        bat.status.maxHP = 50;
        // Waits for the swelling as well as the host. Five times 40 of 50 is 200 of 250, and the
        // 150 left at the wraith's death goes back as 30 of 50.
        arena.WaitUntil(() => mind.HostMonster == bat && bat.status.maxHP > 50, "the wraith to take the bat");

        Assert.Equal((200f, 250f), (bat.status.hp, bat.status.maxHP));
        Assert.Equal(mind.hostToughness, bat.status.toughness);
        bat.status.hp = 150;
        Blow(wraith, 1_000_000);
        Assert.Equal((30f, 50f), (bat.status.hp, bat.status.maxHP));
        Assert.Equal(0, bat.status.toughness);
    }

    [Fact]
    public void TheWraithIsHalfWardedFromItsHostsFallUntilItsBlastAndItsSpearRingsTurnEachWay()
    {
        var wraith = arena.Summon("IceSpirit", 4);
        var mind = wraith.Require<EnemyAI_IceSpirit>();
        var bat = arena.Summon("IceBat", 7);
        arena.WaitUntil(() => mind.HostMonster == bat && !mind.isAttack, "the wraith to take the bat");
        var taken = new List<float>();
        // Notes the damage as it reaches the delegate, after the ward: 5 of the first 10, then the
        // full 10.
        wraith.beHitDelegate += (_, hit) => taken.Add(hit.damage);

        Blow(bat, 1_000_000);
        arena.WaitUntil(() => mind.isGuard, "its ward");
        Blow(wraith, 10);
        arena.WaitUntil(() => !mind.isGuard, "its blast");
        Blow(wraith, 10);
        Assert.Equal([5f, 10f], taken);

        // Clears the spears of the blast just seen, so that the list holds only the two rings
        // fired by hand below.
        mind.iceExplosionBullets.ForEach(spear => spear.SceneObject.Destroy());
        arena.Game.Wait(0.1f);
        mind.IceExplosion_BulletFire();
        mind.IceExplosion_BulletFire();
        var turns = mind
            .iceExplosionBullets.OfType<Bullet_IceSpirit_Spear>()
            .Select(spear => MathF.Sign(spear.revolvingSpeed))
            .ToList();
        Assert.Equal(2 * mind.iceExplosionBullet_Count, turns.Count);
        Assert.Equal(turns.Count / 2, turns.Count(turn => turn > 0));
        // The first spear belongs to the first ring and the last to the second, so they must turn
        // opposite ways.
        Assert.NotEqual(turns[0], turns[^1]);
    }

    /// <summary>
    /// A bat carried the wraith high over a hero on the floor of its tall hall, and the wraith rang from past the view's
    /// edge; or the view followed the hero down off a shelf during its wind-up, and the ring was loosed unseen. It now
    /// begins a ring only where it is seen, and puts back one that it could not loose.
    /// </summary>
    [Fact]
    public void TheWraithRingsOnlyWhereItIsSeenAndRingsAgainWhatItHeld()
    {
        var wraith = arena.Summon("IceSpirit", 4);
        var mind = wraith.Require<EnemyAI_IceSpirit>();
        var animator = wraith.Require<Animator>();
        var bat = arena.Summon("IceBat", 3);
        arena.WaitUntil(() => mind.HostMonster == bat && !mind.isAttack, "the wraith to take the bat");
        var near = bat.Position;
        // Near the top of the hall, above every view that holds the hero on its floor.
        var room = arena.Game.Room;
        var away = new Vector2(near.X, room.Position.Y + (room.Height - 2.5f) * room.TileSize);
        Assert.True(PlayersView.Shows(Headliners.DrawnBounds(Headliners.PictureOf(wraith)!)!.Value));

        // Carried out of sight, it rings nothing, though both rings come due.
        for (var waited = 0f; waited < mind.pattern_2_Interval + mind.basePattern_Interval + 1; waited += Step)
        {
            bat.Position = away;
            arena.Game.Wait(Step);
        }
        Assert.Empty(Arena.BulletsOf(wraith));

        // Seen again, it begins a ring; carried off during the wind-up, it holds that ring.
        arena.WaitUntil(
            () =>
            {
                // The condition also moves the bat, which holds it in place for as long as the
                // wait lasts.
                bat.Position = near;
                return animator.State is "RingWindup" or "BurstWindup";
            },
            "a wind-up in sight"
        );
        arena.WaitUntil(
            () =>
            {
                // The wraith is moved along with its bat, so that it is out of sight at once.
                wraith.Position = bat.Position = away;
                return animator.State == "Float";
            },
            "the wind-up to end"
        );
        Assert.Empty(Arena.BulletsOf(wraith));

        arena.WaitUntil(
            () =>
            {
                bat.Position = near;
                return Arena.BulletsOf(wraith).Count > 0;
            },
            "the held ring, rung in sight"
        );
    }

    /// <summary>
    /// Strikes in the hero's name with no push, at the target's own position. Wards and defence
    /// still count.
    /// </summary>
    private void Blow(Creature target, float damage) =>
        target.Hit(arena.Hero, damage, Vector2.Zero, target.Position, "", ForceMode.Force, Creature.HitType.MELEE);
}
