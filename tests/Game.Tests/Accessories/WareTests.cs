/*
 * Checks four wares by their rules on money, damage, cooldown and flight. The tests set exact
 * starting values or wait out a recharge first, then act through the hero as play would, by
 * dropping gold, swapping weapons or pressing Jump. They finally read the ware's own state
 * together with its effect on the hero or the scene.
 */
namespace Undermaw.Tests;

/// <summary>The wares with a rule: gold kept, power boosted, a ring on every change of weapons, and wings on fuel.</summary>
public sealed class WareTests : AccessoryTest
{
    [Fact]
    public void TheDeedLetsAFallenHeroKeepMoreGold()
    {
        Hero.run.maxGoldOnDie = 2000;
        Game.Do("give Deed");
        // Adding the difference brings the purse to exactly 20,000, well above the limit of 2000
        // set here. The hero keeps 6000 with the deed.
        Hero.run.AddMoney(20_000 - Hero.run.Money, false);

        Hero.run.DropGold();

        Assert.Equal(6000, Hero.run.Money);
    }

    [Fact]
    public void TwoEmberHiltsBoostNoMoreThanOne()
    {
        Stats.power = 40;
        var plain = Body.GetFinalDamage(100, Creature.HitData.AttackFromType.FROM_WEAPON);
        Attach("Wares/Ember");
        var one = Body.GetFinalDamage(100, Creature.HitData.AttackFromType.FROM_WEAPON);
        Attach("Wares/Ember");

        // Both hilts are counted and bring three swords each, yet the damage stays at that of one:
        // plain plus 40, the power set above, times powerBoostRatio.
        Assert.Equal((2, 6), (Body.boostPower, Scene.FindAll<Hellsword>().Length));
        Assert.Equal(plain + 40 * Game.Manager.powerBoostRatio, one, 0.001);
        Assert.Equal(one, Body.GetFinalDamage(100, Creature.HitData.AttackFromType.FROM_WEAPON), 0.001);
    }

    [Fact]
    public void TheSawtoothFliesOnceAtTwoQuickChangesAndAgainOnceItIsBack()
    {
        Game.Do("give Sawtooth");
        var ring = Scene.Find<Accessory_Chakram>()!;

        Hero.SwapWeapon();
        Hero.SwapWeapon();
        Game.Step();
        Assert.Single(Scene.FindAll<Bullet_Chakram>());
        Assert.False(ring.CanUse);

        Game.Wait(8.1f);
        Assert.True(ring.CanUse);
        Hero.SwapWeapon();
        Game.Step();
        // Finding one ring again shows that the first has left the scene, not merely that a second
        // was thrown.
        Assert.Single(Scene.FindAll<Bullet_Chakram>());
        Assert.Equal(Body, Scene.Find<Bullet_Chakram>()!.owner);
    }

    [Fact]
    public void FreshWingsMustFillOnTheGroundAndAJumpInFlightFoldsThemUntilLanding()
    {
        Game.Do("give ClockWings");
        var wings = Scene.Find<Accessory_Wing2>()!;
        // After 0.3 s the wings are not filled, so the second press in the air does not open them.
        // A full second on the ground is enough.
        Game.Wait(0.3f);
        Game.Do("press Jump 0.15; press Jump");
        Assert.False(wings.isFlying);

        Game.WaitUntil(() => Hero._characterController2D.IsGrounded);
        Game.Wait(1);
        Game.Do("press Jump 0.15; press Jump");
        Assert.True(wings.isFlying);
        Assert.True(Hero._characterController2D.IsFlyMode);

        // A further press in flight folds the wings and sets manualDisableFlying, and the hero's
        // controller must leave fly mode along with them.
        Game.Do("press Jump; wait 0.3");
        Assert.False(wings.isFlying);
        Assert.True(wings.manualDisableFlying);
        Assert.False(Hero._characterController2D.IsFlyMode);
    }
}
