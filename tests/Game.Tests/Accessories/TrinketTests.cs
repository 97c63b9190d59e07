/*
 * Attaches or gives a trinket, brings about the situation it answers, and compares the hero's
 * numbers or the objects in the scene with a reading taken beforehand. Many trinkets follow a
 * value such as hunger, money or the friends' bonus and notice it only as the game runs, so a step
 * or a short wait stands between change and check. Tests of cooldowns first wait until the trinket
 * is ready. Several end by removing it, since whatever it changed on the hero, his weapon or the
 * manager must be restored.
 */
namespace Undermaw.Tests;

/// <summary>The trinkets that answer a dash, a fight, a purse, the hero's health or a change of weapons.</summary>
public sealed class TrinketTests : AccessoryTest
{
    [Fact]
    public void TheSparkLaysItsTrailAtOnceWhenASecondDashComesBeforeTheFirstTrailIsDown()
    {
        var spark = (Accessory_FairyOfExplosion)Attach("Trinkets/SparkSprite");
        var start = spark.Position;

        spark.Dash();
        spark.Dash();

        // No time passes between the two dashes, so the trail has no distance to spread over and
        // the five blasts share the starting point. Their timers are 0.2 s apart, the last at 1.0
        // s, which is why the queue is empty after 1.3 s.
        Assert.Equal(5, spark.expQueue.Count);
        Assert.All(spark.expQueue, blast => Assert.Equal(start, blast.position));
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.8f, 1.0f], spark.expQueue.Select(blast => MathF.Round(blast.timer, 3)));
        Assert.True(spark.active);

        Game.Wait(1.3f);
        Assert.Empty(spark.expQueue);
    }

    /// <summary>
    /// Power rises in a straight line from -50 at 0 to 20 at 100, so 50 gives -50 + 35 = -15. Above
    /// the maximum it stays at 20.
    /// </summary>
    [Theory]
    [InlineData(0, -50)]
    [InlineData(50, -15)]
    [InlineData(100, 20)]
    [InlineData(140, 20)]
    public void TheHungryCoinsPowerFollowsHunger(int satiety, int power)
    {
        Hero.maxSatiety = 100;
        Hero.run.satiety = satiety;
        var plain = Stats.power;

        Attach("Trinkets/HungryCoin");
        Game.Step(2);

        Assert.Equal(plain + power, Stats.power);
    }

    [Fact]
    public void TheLedgerPaysForEveryFullThousandAndForgetsItWithinATenthOfASecond()
    {
        var plain = Stats.power;
        // Adding the difference sets the purse to exactly 999, one short of the first step. Then
        // 3000 pays three times 5, and 500 pays nothing.
        Hero.run.AddMoney(999 - Hero.run.Money, false);
        Attach("Trinkets/MisersLedger");
        Game.Step(2);
        Assert.Equal(plain, Stats.power);

        Hero.run.AddMoney(2001, false);
        Game.Wait(0.12f);
        Assert.Equal(plain + 15, Stats.power);

        Hero.run.AddMoney(-2500, false);
        Game.Wait(0.12f);
        Assert.Equal(plain, Stats.power);
    }

    [Fact]
    public void TheRingGrowsInAFightUpToItsMostAndDropsWhenTheFightEnds()
    {
        var plain = Stats.power;
        Body.BeginBattle();
        Attach("Trinkets/LongFightRing");
        Game.Wait(10.3f);
        // A gain of 41 after 10.3 s means one point per quarter second. At that rate 40.3 s would
        // give 161, so the second check meets the limit of 100.
        Assert.Equal(plain + 41, Stats.power);

        Game.Wait(30);
        Assert.Equal(plain + 100, Stats.power);

        Body.EndBattle();
        Game.Step(2);
        Assert.Equal(plain, Stats.power);
        Assert.Equal(0, Scene.Find<UI_RingOfSuppressionEffect>()!.Value);
    }

    [Fact]
    public void TheFieldKitHealsWhatItSaysAndTheCrossKeepsUnspentShields()
    {
        Game.Do("give FieldKit; give SandCross");
        Stats.hp = 20;

        Body.BeginBattle();
        Body.EndBattle();
        Body.BeginBattle();
        Body.EndBattle();

        // Two fights raise health from 20 to 32, 6 for each. The two shields left show that the
        // second fight adds to an unspent shield and does not replace it.
        Assert.Equal(32, Stats.hp, 0.001);
        Assert.Equal(2, Stats.tempSuperShield);
    }

    [Fact]
    public void TheWishingStoneHealsOnceAndLeavesItsSlotEmpty()
    {
        Game.Do("give WishingStone");
        // The slot has to be found while the stone is still worn, because the entry is null
        // afterwards. FindIndex returns -1 for no match, which is ruled out before the index is
        // used.
        var slot = Hero.run.equippedAccessory.FindIndex(item => item?.itemCode == 832);
        Stats.hp = 12;
        Game.Step(2);
        Assert.NotEqual(-1, slot);

        Stats.hp = 9;
        Game.Step(2);

        // Healing from 9 to 39 also proves that the stone was not spent at 12, for then nothing
        // would have been left to heal the hero here.
        Assert.Equal(39, Stats.hp, 0.001);
        Assert.Null(Hero.run.equippedAccessory[slot]);
        Assert.Empty(Scene.FindAll<Accessory_ChintamaniStone>());
    }

    [Fact]
    public void TheDemonsEdgeCutsOnceForTwoQuickChangesInAFightAndNeverOutsideOne()
    {
        var edge = (Accessory_OniBlade)Attach("Trinkets/DemonsEdge");
        // The blade must be ready before the first change of weapons. Otherwise its failure to cut
        // outside a fight would prove nothing.
        Game.Wait(5.1f);
        Hero.SwapWeapon();
        Assert.False(edge.enableSlow);

        Body.BeginBattle();
        Hero.SwapWeapon();
        Hero.SwapWeapon();
        Assert.True(edge.enableSlow);
        Assert.Equal(0.2f, Game.Manager.timeScale);

        // Waiting 2 s during a pause must not use up the slow time, although less than that ends
        // it once the game resumes.
        Game.Manager.PauseGame();
        Game.Wait(2);
        Assert.True(edge.enableSlow);
        Game.Manager.ResumeGame();

        Game.Wait(1.6f);
        Assert.False(edge.enableSlow);
        Assert.Equal(1, Game.Manager.timeScale);
        Assert.True(edge.cooldown);
    }

    [Fact]
    public void TakingTheEdgeOffInSlowTimeEndsItWithTheCut()
    {
        var edge = (Accessory_OniBlade)Attach("Trinkets/DemonsEdge");
        Game.Wait(5.1f);
        Body.BeginBattle();
        Hero.SwapWeapon();

        edge.Destroy();

        // The time scale belongs to the manager and outlives the trinket, so a blade removed in
        // the middle of its cut has to set it back itself.
        Assert.Equal(1, Game.Manager.timeScale);
        Assert.False(edge.enableSlow);
    }

    [Fact]
    public void TheEarringAlternatesItsSidesAndKeepsItsTurnThroughAnEmptyRoom()
    {
        var earring = (Accessory_RuriruviEarring)Attach("Trinkets/GlassEarring");
        Game.Wait(4.1f);
        Assert.Equal(1, earring.dir);

        var foe = SpawnDummy();
        // Adds the foe to the manager's list only if it is missing, so it is not listed twice.
        if (!Game.Manager.enemies.Contains(foe))
            Game.Manager.enemies.Add(foe);
        Game.Wait(4.2f);
        Assert.Equal(-1, earring.dir);
        // With dir at 1 the shot appears to the right of the hero, and dir then turns to -1 for
        // the next one. The wait without enemies before it left the turn at 1.
        Assert.Contains(Scene.FindAll<Bullet>(), shot => shot.owner == Body && shot.Position.X > Hero.Position.X);
    }

    [Fact]
    public void TheSlippersSlipTheFirstBlowOfEachRoomOnly()
    {
        Game.Do("give BackstepShoes");
        Body.RemainingAbsoluteDodge = 1;
        var full = Stats.hp;

        Body.Hit(null, 10);
        Assert.Equal(full, Stats.hp);
        Assert.Equal(0, Body.RemainingAbsoluteDodge);
        Assert.False(Body.absoluteDodgeObject!.IsActive);

        Game.Wait(2);
        Body.Hit(null, 10);
        Assert.True(Stats.hp < full);

        // Calling the delegate stands for entering a new room. The null! only quiets the compiler,
        // so the listeners really receive null.
        Hero.run.moveRoomDelegate!(null!);
        Assert.True(Body.absoluteDodgeObject.IsActive);
    }

    [Fact]
    public void FourSkillsInADoseGiveThreeStacks()
    {
        Game.Do("give Stimulant");
        var syringe = Scene.Find<Accessory_Syringe>()!;

        for (var use = 0; use < 4; use++)
            Body.onUseSkill!();
        Game.Step();

        // Four uses leave three stacks, not four. The single buff object shows that repeated uses
        // raise the one that is there.
        Assert.Equal(3, syringe.BuffInstance!.CurrentStack);
        Assert.Single(Scene.FindAll<Skill_Buff_Syringe>());
    }

    [Fact]
    public void TheLensThenThePrismMakeThreeBulletsOfThreeQuartersTheDamage()
    {
        Game.Do("give BurningLens; give SplitPrism");
        var hand = Hero.CurrentMainHand!;
        var shot = Game.Spawn<Bullet>("Bullets/HeroBullet", Hero.Position.X, Hero.Position.Y + 1.5f);
        shot.damage = 10;
        var size = shot.SceneObject.LocalScale;

        // The order matters: the shot is doubled in size when created and split when fired, so the
        // three bullets carry the doubled size. Each has 10 * 0.75 = 7.5 damage, which a float
        // holds exactly, so == is enough to find them.
        hand.onCreateBulletDelegate!(hand, 0, shot);
        hand.onFireDelegate!(hand, 0, shot);

        var made = Scene.FindAll<Bullet>().Where(bullet => bullet.damage == 7.5f).ToList();
        Assert.Equal(3, made.Count);
        Assert.All(made, bullet => Assert.Equal(size * 2, bullet.SceneObject.LocalScale));
    }

    [Fact]
    public void TheLensSlowsOnlyARangedHandAndNeverTwice()
    {
        var lens = (Accessory_MagnifyingGlass)Attach("Trinkets/BurningLens");
        var hand = Hero.CurrentMainHand!;
        var rate = hand.localAttackBonusSpeed;
        Assert.False(lens.applyMain);

        hand.connectedData!.attackType = WeaponAttackType.BULLET;
        // The hand only now counts as ranged. Updating twice must still take off 30 once, and
        // Destroy must give back exactly that.
        Hero.UpdateActivatedWeapon();
        Hero.UpdateActivatedWeapon();
        Assert.Equal(rate - 30, hand.localAttackBonusSpeed);

        lens.Destroy();
        Assert.Equal(rate, hand.localAttackBonusSpeed);
    }

    [Fact]
    public void TheEpauletFiresOnceForTwoQuickSwingsAndThreeWithItsSet()
    {
        var epaulet = (Accessory_ZizededEpaulet)Attach("Trinkets/GunnersEpaulet");
        var hand = Hero.CurrentMainHand!;
        Game.Wait(0.6f);
        int Shots() => Scene.FindAll<Bullet>().Count(bullet => bullet.damage == 5 && bullet.owner == Body);

        hand.onFireDelegate!(hand, 0, null);
        hand.onFireDelegate!(hand, 0, null);
        Assert.Equal(1, Shots());

        epaulet.SetActiveEffect(true, true);
        Game.Wait(0.55f);
        // Counted again after the wait, because the earlier bullet may be gone by now. With the
        // set active, one swing must add three.
        var before = Shots();
        hand.onFireDelegate!(hand, 0, null);
        Assert.Equal(before + 3, Shots());
    }

    [Fact]
    public void TheJellysShieldFollowsTheFriendsBonusAndGoesWithIt()
    {
        var shield = Stats.maxShield;
        Game.Do("give MoonJelly");
        var jelly = Scene.Find<Accessory_ORUNA>()!;

        Hero.run.SetFriendDamageBonus(20);
        Game.Step();
        Assert.Equal(shield + 7, Stats.maxShield, 0.001);
        Assert.True(((IFriendAccessory)jelly).IsActivated);

        Hero.run.SetFriendDamageBonus(0);
        Game.Step();
        Assert.Equal(shield, Stats.maxShield, 0.001);

        Hero.run.SetFriendDamageBonus(20);
        Game.Step();
        // No step follows, so Destroy itself has to take the shield away and cannot leave it to
        // the next update.
        jelly.Destroy();
        Assert.Equal(shield, Stats.maxShield, 0.001);
    }

    [Fact]
    public void TheHatchlingHoldsFireWithNoFoeAndSettlesBesideTheHero()
    {
        var chick = (Accessory_NYVEE)Attach("Trinkets/Hatchling");
        // With no enemies the attack timer must stay at 0 for the whole wait, and the hatchling
        // must have come to rest near its place beside the hero.
        Game.Manager.enemies.Clear();

        Game.Wait(5);

        Assert.Equal(0, chick.attackTimer.timer);
        Assert.DoesNotContain(Scene.FindAll<Bullet>(), bullet => bullet.owner == Body);
        Assert.InRange(Vector2.Distance(chick.Position, Hero.Position + chick.attributeLocalPosition), 0, 3);
        Assert.Equal(Vector2.Zero, chick.velocity);
    }

    [Theory]
    [InlineData(2.5f, true)]
    [InlineData(8, false)]
    public void TheWispBurnsAFoeWithinItsReachOnly(float away, bool burns)
    {
        var wisp = Attach("Trinkets/EmberWisp");
        var foe = SpawnDummy(40);
        if (!Game.Manager.enemies.Contains(foe))
            Game.Manager.enemies.Add(foe);
        Game.Step();
        // The foe starts far off and is moved only after a step, at a distance measured from where
        // the wisp then is.
        foe.SceneObject.Position = new Vector2(wisp.Position.X + away, foe.Position.Y);

        Game.Wait(1.05f);

        // Guards the set-up: either of them may have moved during the wait, so the distance must
        // still be on the expected side of 5 before the burn is judged.
        Assert.Equal(burns, Vector2.Distance(foe.Position, wisp.Position) <= 5);
        Assert.Equal(burns, foe.conditions.Any(condition => condition is CreatureCondition_Burn));
    }

    [Fact]
    public void TheTreadsLeaveMagmaOnlyWhileTheHeroRuns()
    {
        Attach("Trinkets/MagmaTreads");
        int Patches() => Scene.FindAll<Bullet>().Count(bullet => bullet.applyBurn && bullet.owner == Body);

        // Standing still for a second leaves no patches, so those counted after half a second of
        // running come from the movement.
        Game.Wait(1);
        Assert.Equal(0, Patches());

        Game.Do("hold Horizontal 1; wait 0.5; release Horizontal");
        Assert.InRange(Patches(), 1, 3);
    }

    [Fact]
    public void TheImpsReloadBonusFollowsTheFriendsBonusAndLeavesNothingBehind()
    {
        var before = Hero.additionalBackgroundReloadPercent;
        Game.Do("give LoaderImp");
        var imp = Scene.Find<Accessory_AutoReloader>()!;

        Hero.run.SetFriendDamageBonus(15);
        Game.Step(2);
        Assert.Equal(before + 15, Hero.additionalBackgroundReloadPercent);
        Assert.True(Hero.allowBackgroundReloading);

        imp.Destroy();
        Assert.Equal(before, Hero.additionalBackgroundReloadPercent);
        Assert.False(Hero.allowBackgroundReloading);
    }
}
