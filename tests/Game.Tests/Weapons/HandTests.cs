/*
 * Puts weapons in the fighter's hand and checks how they swing, charge, fire and reload. Wield
 * returns the hand, and its optional callback alters the weapon's record, which suits values that
 * must be fixed before use. OnStart and OnStop are the press and the release, Tap a short press,
 * and Pass lets time run between them. Results are read from creatures' wounds, from the hand's
 * own counters, or through its delegates, which have to be attached before the press.
 */
namespace Undermaw.Tests;

public sealed class HandTests : Armoury
{
    [Fact]
    public void ASwingHitsAndShowsItsArcInTheStepAfterThePress()
    {
        var (near, far, behind) = (Spawn(2), Spawn(3.5f), Spawn(-1.5f));

        Tap(Wield("Melee/Shortsword"));

        // Nothing passes after the tap, so the blow and the arc must both be there when Tap
        // returns. The damage is a range because a weapon rolls between a lower and an upper
        // value.
        Assert.InRange(Wound(near), 8, 10);
        Assert.Equal((0, 0), (Wound(far), Wound(behind)));
        Assert.NotNull(Scene.FindByName("Arc(Clone)"));
    }

    [Theory]
    [InlineData(-90, 2, 0)]
    [InlineData(-150, 1.4f, -0.7f)]
    [InlineData(180, 0, -1.6f)]
    public void ARestingBladeStaysAboveTheFloorAndTheSwingStillHitsWhereItAims(float aim, float x, float y)
    {
        // Angles count from straight up: -90 aims right, at (2, 0), and 180 aims down, at (0,
        // -1.6). The second creature stands on the other side, raised by 1.2, to catch a swing
        // that goes the wrong way.
        var (aimedAt, opposite) = (Spawn(x, y), Spawn(-x, -y + 1.2f));
        var hand = Wield("Melee/Shortsword");
        hand.SetAngle(aim);
        Pass(0.2f);

        var blade = hand.SceneObject.FindChild("Rig/Arm/Blade")!;
        var pointing = blade.TransformPoint(Vector2.UnitX) - blade.Position;
        // The blade's own x axis in world space must rise by a tenth of its length, about 6
        // degrees, even when the aim is straight down.
        Assert.True(pointing.Y > 0.1f * pointing.Length(), $"the resting blade points {pointing}");

        var reach = hand.bulletFirePosition.Position;
        Tap(hand);
        // Lifting the resting blade must not shift the point the blow comes from, so it is the
        // same before and after the swing.
        Assert.Equal(reach, hand.bulletFirePosition.Position);
        Assert.True(Wound(aimedAt) > 0, "the swing missed what it aimed at");
        Assert.Equal(0, Wound(opposite));
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(100, 8)]
    public void AttackSpeedShortensTheInterval(float bonus, int attacks)
    {
        var hand = Wield("Melee/Dagger", record => record.attackIntervalTime = 0.49f);
        var count = 0;
        hand.onBeginAttack += _ => count++;
        Fighter.atkSpeedBonus = bonus;

        hand.OnStart();
        Pass(1.95f);

        // Attacks fall at 0, 0.49, 0.98 and 1.47, and the fifth would come at 1.96, just too late.
        // A bonus of 100 halves the interval to 0.245, and the eighth falls at 1.715.
        Assert.Equal(attacks, count);
    }

    [Theory]
    [InlineData(0.15f, 0)]
    [InlineData(0.75f, 18)]
    [InlineData(2, 24)]
    public void AChargeSetsTheArrowsSpeedAndTooLittleComesToNothing(float held, float speed)
    {
        var hand = Wield("Ranged/Shortbow");
        hand.chargeTime = 1;
        var fired = 0f;
        hand.checkBulletDelegate += arrow => fired = arrow.fromSpeed;

        hand.OnStart();
        Pass(held);
        hand.OnStop();
        Step();

        // Full speed is 24, scaled by the share of the charge held: 0.75 gives 18, and 2 seconds
        // count as 1. At 0.15 no arrow reports a speed, so the initial 0 stands.
        Assert.Equal(speed, fired, Tolerance);
    }

    [Fact]
    public void AVolleySharesItsDamageAndSpendsOneShot()
    {
        // Equal lower and upper damage takes the chance out of the roll, so six pellets share
        // exactly 30.
        var hand = Wield("Ranged/Blunderbuss", record => record.damage = record.maxDamage = 30);

        Tap(hand);

        Assert.Equal([5, 5, 5, 5, 5, 5], Bullet.bullets.Select(pellet => pellet.damage));
        Assert.Equal(1, hand.remainingShots);
    }

    [Fact]
    public void AShotByShotReloadCanBeCutShortByFiringAndNeverOverfills()
    {
        var hand = Wield("Ranged/Revolver");
        hand.remainingShots = 0;
        hand.Reload(false);
        Pass(0.7f);
        Assert.Equal(2, hand.remainingShots);

        Tap(hand);
        // The shot breaks off the reload and spends one of the two rounds already loaded.
        Assert.Equal((1, false), (hand.remainingShots, hand.isReloading));

        (hand.remainingShots, hand.forceReloadOnInfinityBullet, Fighter.infinityShot) = (6, true, 1);
        hand.Reload(false);
        Pass(1);
        // A reload forced on a full cylinder must stop by itself and leave 6, not 7.
        Assert.Equal((6, false), (hand.remainingShots, hand.isReloading));
    }

    [Theory]
    [InlineData(0.7f, 8)]
    [InlineData(0.5f, 0)]
    public void ARapidReloadHasOneChanceAndAWindow(float pressedAt, int shots)
    {
        var hand = Wield("Ranged/Pistol", record => record.reloadTime = 1);
        Fighter.rapidReloadRequests = 1;
        hand.remainingShots = 0;
        hand.Reload(false);

        Pass(pressedAt);
        hand.Reload(false);
        Pass(0.2f);
        hand.Reload(false);

        // Pressing at 0.7 of the one-second reload fills the magazine at once. Pressing at 0.5
        // misses and uses up the only chance, so the press at 0.7 does nothing, and the ordinary
        // reload is not yet due.
        Assert.Equal(shots, hand.remainingShots);
    }

    [Fact]
    public void AWandRefillsOnlyAfterARest()
    {
        var hand = Wield("Staffs/Wand");
        hand.OnStart();
        Pass(2.6f);
        Assert.Equal((0, false), (hand.remainingShots, hand.preInputAttack));

        Pass(2.5f);

        // The button is still held: the refill needs a rest from firing, not a release.
        Assert.Equal(hand.GetMaxShots(), hand.remainingShots);
    }

    [Fact]
    public void AWeaponPutAwayInMidSwingFreesItsOwner()
    {
        var hand = Wield("Melee/Greatsword");
        hand.stopOnAttacking = true;
        Tap(hand);
        Assert.Equal(CharacterController2D.State.ATTACK, Fighter._controller2D!.state);

        hand.Inactivate(false);

        // The swing that would have released the owner is cut off, so putting the weapon away must
        // do it, or he would stay in the ATTACK state.
        Assert.Equal(CharacterController2D.State.IDLE, Fighter._controller2D.state);
    }

    [Fact]
    public void OnlyTheBlowThatKillsCountsAsAKill()
    {
        var hand = Wield("Melee/Shortsword");
        var victim = Spawn(1);
        victim.status.hp = 1;
        var kills = 0;
        hand.onKillWithWeapon += _ => kills++;

        hand.AttackTarget(0, victim, 1);
        // This blow lands on a victim already dead and must not be counted again.
        hand.AttackTarget(0, victim, 1);

        Assert.Equal(1, kills);
    }

    [Theory]
    [InlineData(0.3f)] // pressed against the shooter, over his shoulder
    [InlineData(3)]
    public void AShotHitsAFoeAtPointBlankAsWellAsAhead(float x)
    {
        var foe = Spawn(x);
        var hand = Wield("Ranged/Crossbow");

        Tap(hand);
        Pass(0.5f);

        Assert.True(Wound(foe) > 0, $"a bolt fired at a foe {x} ahead missed it");
    }
}
