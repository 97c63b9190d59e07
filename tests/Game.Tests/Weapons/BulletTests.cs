/*
 * Launches bullets and checks what becomes of them: whom they hurt, how walls, swings and blasts
 * treat them, and when they leave play. Most tests set out creatures with Spawn, launch with
 * Shoot, adjust the bullet's fields before time moves, let time run with Pass or Step, and read
 * the harm with Wound. The static Bullet.bullets list is shared, so a count taken from it covers
 * whatever is in flight, not just the bullet under test. One test reads content definitions
 * instead and flies nothing.
 */
namespace Undermaw.Tests;

public sealed class BulletTests : Armoury
{
    [Fact]
    public void APiercingBulletWeakensAndIsUsedUp()
    {
        Creature[] queue = [Spawn(2), Spawn(4), Spawn(6), Spawn(8)];
        Shoot("Bullets/Missiles/Quarrel").damage = 30;

        Pass(1);

        // The nth foe struck takes 30 / n, so 30, 15 and 10, and the bullet is spent before it
        // reaches the fourth.
        Assert.Equal([30, 15, 10, 0], queue.Select(Wound));
    }

    [Theory]
    [InlineData("components: {Bullet_HomingMissile_Vector: {}}", true)]
    [InlineData("components: {Bullet: {class: Bullet_HomingMissile_Vector}}", false)]
    [InlineData("children: {Spark: {base: Bullets/EnemyBullet}}", false)]
    public void TheCheckRefusesAnHeirOfABulletThatAddsASecondBesideIt(string heir, bool refused)
    {
        Resources.Add(("Tests/Shots/Heir.yaml", $"base: Bullets/EnemyBullet\n{heir}"));

        var faults = ContentCheck.Run(Resources.Library, [], "Tests/Shots").Faults.Select(fault => fault.ToString());

        Assert.Equal(refused, faults.Any(fault => fault.Contains("Bullet_HomingMissile_Vector stands beside Bullet")));
        // The two allowed heirs must raise no complaint of this kind at all, not even one that
        // names another class.
        Assert.DoesNotContain(faults, fault => fault.Contains("stands beside") && !fault.Contains("Vector"));
    }

    [Fact]
    public void AnExplosionSparesWhomTheBulletHasJustHit()
    {
        var (struck, beside, away) = (Spawn(2), Spawn(3), Spawn(7));
        var bullet = Shoot();
        (bullet.attackType, bullet.explodeRange) = (Bullet.AttackType.EXPLODE, 2);

        Pass(1);

        // The foe at 3 is 1 from the blast and within its range of 2, the one at 7 is 5 away. The
        // struck foe shows 10 and not 20, since the blast passes over it.
        Assert.Equal((10, 10, 0), (Wound(struck), Wound(beside), Wound(away)));
    }

    [Fact]
    public void ABulletEndsOnceAndClearingTheRoomEndsNone()
    {
        var icicle = Shoot("Bullets/Spells/Icicle");
        icicle.RequestDestroyBullet();
        var afterFirstEnd = Bullet.bullets.Count;
        icicle.RequestDestroyBullet();
        icicle.DestroyBullet();
        // The icicle's end leaves other bullets in the list. Ending it again, by either call, must
        // not add a second set.
        Assert.InRange(afterFirstEnd, 4, 6);
        Assert.Equal(afterFirstEnd, Bullet.bullets.Count);

        Shoot("Bullets/Missiles/Stone");
        Bullet.DestroyAll();
        Step();

        // Had the clearing run the stone's end, whatever that spawned would still be found here.
        Assert.Empty(Scene.FindAll<Bullet>());
    }

    [Fact]
    public void ASwingKnocksDownOnlyHostileBullets()
    {
        var (own, hostile) = (Shoot(), Shoot());
        // With both made destroyable, the owner is the only difference left between them.
        own.destroyable = hostile.destroyable = true;
        hostile.SetOwner(Spawn(9));

        own.Hit(Fighter);
        hostile.Hit(Fighter);

        Assert.Equal((false, true), (own.HasEnded, hostile.HasEnded));
    }

    [Fact]
    public void ABeamStopsAtAWallAndFadesAway()
    {
        Block(new Rect(7, 0, 1, 5));
        var (before, behind) = (Spawn(5), Spawn(9));
        var beam = Shoot("Bullets/Spells/Sunbeam", speed: 0);

        Pass(0.25f);
        Assert.Equal(7, beam.FinalPosition().X, Tolerance);
        // More than one blow's damage in a quarter of a second shows that the beam strikes
        // repeatedly.
        Assert.True(Wound(before) > beam.damage);
        Assert.Equal(0, Wound(behind));

        Pass(1);
        Assert.Empty(Bullet.bullets);
    }

    [Fact]
    public void AGrenadeBouncesOffAWall()
    {
        Block(new Rect(3, 0, 1, 5));
        var grenade = Shoot("Bullets/Missiles/Grenade");
        grenade.SetSpeeds(13, 0);

        Pass(1.3f, () => Assert.True(grenade.Position is { X: < 3, Y: > 0 }));
    }

    [Fact]
    public void AMissileTurnsBackForItsTarget()
    {
        var target = Spawn(-4);
        // The shot sets off away from the target at -4, and a life of 5 outlasts the 3 seconds it
        // is given to come round.
        var missile = (Bullet_HomingMissile)Shoot("Bullets/Missiles/Sparkler");
        (missile.homingTarget, missile.destroyTime) = (target, 5);

        Pass(3);

        Assert.True(Wound(target) > 0);
    }

    [Fact]
    public void ATurnedBulletFollowsTheDirectionGivenItInFlight()
    {
        var bullet = Shoot(speed: 6);
        Step(3);
        var (x, y) = (bullet.Position.X, bullet.Position.Y);

        // Its own down, turned to face right, is to the left.
        bullet.moveVector = Vector2.Down;
        Step(6);

        // Speed 6 over six steps, measured from where the turn was made. The unchanged height
        // shows that the new direction replaces the old one.
        Assert.Equal(x - 6 * 6 * Clock.UnscaledDelta, bullet.Position.X, 4);
        Assert.Equal(y, bullet.Position.Y, 4);
    }

    [Fact]
    public void ABoomerangHitsBothWaysAndIsCaught()
    {
        var target = Spawn(3);
        var boomerang = (Bullet_Boomerang)Shoot("Bullets/Missiles/Boomerang");
        boomerang.SetSpeeds(20, -20);
        var returns = 0;
        boomerang.returnDelegate += _ => returns++;

        Pass(1.2f);

        Assert.Equal((20, 1), (Wound(target), returns));
    }

    [Fact]
    public void TheNinthStickyBombRemovesTheFirstWithoutABlast()
    {
        var bombs = Enumerable.Range(0, 9).Select(_ => Shoot("Bullets/Missiles/Burr")).ToList();

        Step();

        Assert.Equal(bombs[1..].ToHashSet(), Bullet.bullets.ToHashSet());
        // The first bomb is off the list but has not ended, which is how a removal without a blast
        // shows.
        Assert.False(bombs[0].HasEnded);
    }

    [Fact]
    public void AThousandBulletsFlyWithoutAllocating()
    {
        for (var i = 0; i < 1000; i++)
        {
            // Forty columns by 25 rows from height 30 up: bullet 85 starts at (5, 32).
            var bullet = Scene.Spawn(Resources.Load<Bullet>("Bullets/EnemyBullet"), new Vector2(i % 40, 30 + i / 40));
            bullet.SetAngle(i);
        }
        // A second of flight lets one-off allocations, such as growing lists and first-time
        // compilation, happen before the count begins.
        Pass(1);

        var before = Allocation.SoFar();
        Step(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
