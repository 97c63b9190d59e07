/*
 * Spawns single weapons in an empty hall and steps the clock to check how they fly, strike and get
 * knocked about on their own. A weapon is made with Make, usually given a target, and then
 * activated; Pass runs the time in which it acts, and the checks read its position, speed and
 * flags. The bow's fan goes another way: CreateBullet is called directly, Loosed reads the arrows'
 * angles, and Clear empties the hall between cases.
 */
namespace Undermaw.Tests.Bosses;

/// <summary>The weapons the rush's Vivid lets loose, flying on their own in her bare hall.</summary>
public sealed class VividRushWeaponTests : VividHall
{
    [Fact]
    public void ABowLoosesAFanAboutItsHeadingAndNothingWithoutAnArrow()
    {
        var bow = Make<VividWeapon_Bullet>("Weapons/Bow", Middle, rotation: 20);
        bow.cashShot = 3;
        bow.cashShotAngle = 15;
        bow.CreateBullet();
        // A count of 3 takes in the heading and two steps of 15 to either side, so five arrows
        // leave: 20, 20 ± 15 and 20 ± 30. DeltaAngle makes the angles signed, so that -10 cannot
        // show as 350.
        Assert.Equal([-10, 5, 20, 35, 50], Loosed().Select(angle => MathF.Round(Maths.DeltaAngle(0, angle))).Order());

        Clear();
        bow.SetPhase2(true);
        bow.CreateBullet();
        Assert.Equal(3, Loosed().Count);

        Clear();
        bow.cashShot_Phase2 = 0;
        bow.CreateBullet();
        // The zero count is tried while the prefab is still set, and the missing prefab in the
        // first phase, whose count is still 3, so each must hold back the arrows by itself.
        bow.skillBulletPrefab = null;
        bow.SetPhase2(false);
        bow.CreateBullet();
        Assert.Empty(Loosed());
    }

    [Fact]
    public void ABladeSendsAWeaponSpinningAwayHarmlessWhileAShotDoesNot()
    {
        var target = Target(Middle + new Vector2(-3, 0));
        var sword = Make<VividWeapon_BasicAI>("Weapons/Sword", Middle);
        sword.SetTarget(target);
        sword.Activate();
        Pass(0.2f);

        var body = sword.GetCreature()!;
        // This hit differs from the next one only in its type, so the type alone decides whether
        // the sword is knocked away.
        body.Hit(target, 1, hitType: Creature.HitType.BULLET, fromType: Creature.HitData.AttackFromType.FROM_WEAPON);
        Assert.False(sword.isHitMove);

        var from = target.Position;
        var before = Vector2.Distance(sword.Position, from);
        body.Hit(target, 1, fromType: Creature.HitData.AttackFromType.FROM_WEAPON);
        Assert.True(sword.isHitMove && !sword.onSpike);
        var turn = sword.SceneObject.Rotation;
        Pass(0.5f);
        Assert.True(Vector2.Distance(sword.Position, from) > before + 1, "it was not knocked away");
        Assert.NotEqual(turn, sword.SceneObject.Rotation);
        Pass(2);
        Assert.False(sword.isHitMove);
        Assert.True(sword.onSpike);
    }

    [Fact]
    public void AWeaponKnockedAtTheWallStopsAtItsEdgeAndOneCruisingIntoItGlancesOffAtItsSpeed()
    {
        var target = Target(new Vector2(Left + 6, Floor));
        var edge = Left + 0.5f;
        // One unit from the edge, with its attacker on the far side, the sword is knocked straight
        // at the wall.
        var sword = Make<VividWeapon_BasicAI>("Weapons/Sword", new Vector2(edge + 1, Middle.Y));
        sword.SetTarget(target);
        sword.Activate();
        Pass(0.2f);
        sword.GetCreature()!.Hit(target, 1, fromType: Creature.HitData.AttackFromType.FROM_WEAPON);
        Pass(0.5f);
        Assert.True(sword.isHitMove);
        // It spins on where it stopped, drawn whole inside the edge.
        Assert.InRange(DrawnArea(sword).Min.X, edge - 0.001f, edge + 0.5f);
        Assert.Equal(0, sword.curSpeed);

        // Still flying straight: it turns on its target only after 0.8 s.
        var bow = Make<VividWeapon_BasicAI>("Weapons/Bow", new Vector2(Right - 2, Middle.Y), rotation: -60);
        bow.SetTarget(Target(new Vector2(Right - 10, Floor)));
        bow.moveVector = Utility2D.GetVectorFromAngle(-60);
        bow.Activate();
        // The target lies to the left as well, so a bow already homing would also pass the check
        // on its direction; stopping before 0.8 s leaves the wall as the cause.
        Pass(0.7f);
        Assert.True(bow.Position.X <= Right - 0.5f);
        Assert.True(bow.moveVector.X < 0, "it did not turn back from the wall");
        Assert.True(bow.curSpeed > 5, "it lost its speed at the wall");
    }

    [Fact]
    public void AWeaponHurtsWhatItTouchesOnlyOnceItIsLoose()
    {
        var target = Target(new Vector2(Middle.X, Floor));
        var spear = Make<VividWeapon_BasicAI>("Weapons/Spear", new Vector2(Middle.X, Floor + 0.5f));
        spear.SetTarget(target);
        // The spear already touches the target here, so the unchanged health shows that contact
        // alone does nothing before Activate.
        Pass(0.3f);
        Assert.Equal(100, target.status.hp);
        spear.Activate();
        Pass(0.1f);
        Assert.True(target.status.hp < 100);
    }

    /// <summary>
    /// 10.7 holds five whole pairs, 10, and less two gives 8; 3.9 holds one pair, which the two use
    /// up.
    /// </summary>
    [Theory]
    [InlineData(10.7f, 8)]
    [InlineData(6, 4)]
    [InlineData(3.9f, 0)]
    public void ASpearsWakeIsAsLongAsItsThrowInWholePairsLessTwo(float distance, int height) =>
        Assert.Equal(height, VividWeapon_Spear.TrailHeight(distance));

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void ASpearThrowsItselfIntoTheWallOnceAndTwiceInTheSecondPhase(bool phase2, int throws)
    {
        var target = Target(new Vector2(9, Floor));
        var spear = Make<VividWeapon_Spear>("Weapons/Spear", new Vector2(14, 8), rotation: 90);
        spear.SetTarget(target);
        spear.SetPhase2(phase2);
        spear.Activate();
        spear.canSkillMove = true;
        var stuck = new List<Vector2>();
        var wasStuck = false;
        Pass(
            4,
            () =>
            {
                // Recording only the change into isWallHit counts a spear that stays stuck for
                // many steps as one throw.
                if (spear.isWallHit && !wasStuck)
                    stuck.Add(spear.Position);
                wasStuck = spear.isWallHit;
            }
        );
        Assert.Equal(throws, stuck.Count);
        // The target has fallen to the floor: the spear is thrown down at it and sticks there.
        Assert.All(stuck, at => Assert.Equal(Floor, at.Y, 0.05f));
        Assert.True(target.status.hp < 100, "the throw passed its target by");
    }

    private static List<float> Loosed() =>
        [.. Scene.FindAll<VividWeaponArrow>().Select(arrow => arrow.Require<Bullet>().SceneObject.Rotation)];

    private static void Clear()
    {
        foreach (var arrow in Scene.FindAll<VividWeaponArrow>())
            arrow.SceneObject.Destroy();
        Step();
    }
}
