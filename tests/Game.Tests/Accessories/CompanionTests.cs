/*
 * Plays out what the companions do over time: following, choosing foes, attacking, growing and
 * rising again. Some tests attach the bare rule through Bring or Attach; those about the golem and
 * the set equip the item by its Id. Time moves only when a test steps or waits, so positions,
 * targets and power can be set by hand in between and the outcome read afterwards.
 */
namespace Undermaw.Tests;

/// <summary>The companions' stories: the fighters who walk beside the hero, the devil, the drone and the shoes.</summary>
public sealed class CompanionTests : AccessoryTest
{
    /// <summary>
    /// The template must carry a MercenaryCompanion, or the cast throws. Two steps pass before it
    /// returns, so that callers find the fighter ready in moveAI.
    /// </summary>
    private MercenaryCompanion Bring(string template)
    {
        var companion = (MercenaryCompanion)Attach($"Companions/{template}");
        Game.Step(2);
        return companion;
    }

    private static int Id(string name) => Resources.Load<MyItemData>($"Items/Accessories/Companions/{name}").id;

    /// <summary>
    /// Also enters the dummy in the manager's list of enemies. Tests in which a companion must find
    /// its own target use this; the shoes only need something to strike and take a plain
    /// SpawnDummy.
    /// </summary>
    private Creature Foe(float x, float y = 0)
    {
        var foe = SpawnDummy(x);
        foe.Position += new Vector2(0, y);
        Game.Manager.enemies.Add(foe);
        return foe;
    }

    [Fact]
    public void AFighterFarFromTheHeroBlinksBackAtOnceButOneInAFightHoldsOnForAWhile()
    {
        var fighter = Bring("OathHelm").moveAI;
        fighter.Position = Hero.Position + new Vector2(20, 0);
        Game.Step(2);
        Assert.InRange(Vector2.Distance(fighter.Position, Hero.Position), 0, 3);

        // Held in the air beside a foe that it never reaches, 20 away from the hero: its bonus grows by 2 a second.
        var foe = Foe(21);
        foreach (var body in new[] { fighter._controller, foe.Get<CharacterController2D>()! })
            (body.canMove, body.flyModeCount) = (false, 1);
        // He is put out again, as the first blink brought him back to the hero. State and both
        // target references are set together, before a step runs.
        fighter.Position = Hero.Position + new Vector2(20, 0);
        (fighter.moveState, fighter.attackTarget, fighter.attackTargetAsCreature) = (
            AI_Mercenary.MoveState.ATTACK_TARGET,
            foe.SceneObject,
            foe
        );
        Game.Step(2);
        Assert.Same(foe, fighter.attackTargetAsCreature);
        // After 6.5 seconds the bonus stands near 13 and he still holds on; a second later it is
        // near 15 and he has blinked back. The tipping point must lie between the two.
        Game.Wait(6.5f);
        Assert.InRange(Vector2.Distance(fighter.Position, Hero.Position), 14, 30);
        Game.Wait(1);
        Assert.InRange(Vector2.Distance(fighter.Position, Hero.Position), 0, 3);
        Assert.Equal(AI_Mercenary.MoveState.FOLLOW_PLAYER, fighter.moveState);
    }

    [Fact]
    public void WhileTheHeroIsOutOfHandTheFighterFollowsAndLeavesFoesAlone()
    {
        var fighter = Bring("OathHelm").moveAI;
        Foe(2);
        Hero.canControl = false;
        Game.Wait(2);

        Assert.Null(fighter.attackTargetAsCreature);
        Assert.Equal(AI_Mercenary.MoveState.FOLLOW_PLAYER, fighter.moveState);
        // The control of the experiment: the same foe is taken within 1.5 seconds once the hero
        // can act, so the idle spell before did not come from a foe out of reach.
        Hero.canControl = true;
        Game.Wait(1.5f);
        Assert.NotNull(fighter.attackTargetAsCreature);
    }

    [Fact]
    public void AStreamOfFireStopsWhenItsFoeGoesOutOfReachAndPausesForHalfASecond()
    {
        var fighter = Bring("CinderHeart").moveAI;
        Assert.Equal(WeaponInputType.CONTINUE, fighter.hand!.GetInputType());
        // Rooted to the spot, he cannot walk after the foe, so moving it 9 away is sure to break
        // the stream.
        fighter._controller.canMove = false;
        var foe = Foe(3, 0.5f);
        Game.WaitUntil(() => fighter.hand.preInputAttack, 3);

        foe.Position = fighter.Position + new Vector2(9, 0);
        Game.Step(2);
        Assert.True(fighter.attackDelay);
        Assert.False(fighter.hand.preInputAttack);
        Game.Wait(0.6f);
        Assert.False(fighter.attackDelay);
    }

    /// <summary>
    /// Levels are whole steps of 20: 45 / 20 = 2.25 gives 2, 39 / 20 = 1.95 gives 1, and -30 gives
    /// 0 instead of a negative level. Each level adds the offense of levelUpStatus once.
    /// </summary>
    [Theory]
    [InlineData("OathHelm", 45, 2)]
    [InlineData("OathHelm", 39, 1)]
    [InlineData("OathHelm", -30, 0)]
    [InlineData("CinderHeart", 45, 2)]
    public void AFighterGrowsALevelForEachTwentyPower(string template, int power, int level)
    {
        var companion = Bring(template);
        var offense = companion.Fighter.status.offense;
        Stats.power += power;
        Game.Step(2);

        Assert.Equal(level, companion.curLevel);
        Assert.Equal(offense + level * companion.levelUpStatus.offense, companion.Fighter.status.offense);
    }

    [Fact]
    public void TheFriendsBonusAndEveryConditionOnAFoeStrengthenTheGolemUntilTheyEnd()
    {
        Hero.Equip(Id("CinderHeart"), EquipmentSlots.Accessory(0));
        Game.Step(2);
        var orb = Assert.Single(Scene.FindAll<Accessory_ElementalOrb>());
        var (power, speed) = (orb.Fighter.status.power, orb.Fighter.atkSpeedBonus);
        var foes = new[] { Foe(4), Foe(5), Foe(6) };
        foreach (var foe in foes)
            foe.ApplyConditions(Body, applyBurn: true, applyPoison: true);
        Hero.run.SetFriendDamageBonus(15);
        Game.Step(2);
        // The expected speed is counted from the foes' own lists, 5 for each condition on each
        // foe: two conditions on three foes would make 30.
        Assert.Equal(speed + 5 * foes.Sum(foe => foe.conditions.Count), orb.Fighter.atkSpeedBonus);
        Assert.Equal(power + 15, orb.Fighter.status.power);
        Assert.Same(orb.moveAI.SceneObject, orb.friendAuraFxObject!.Parent);

        foreach (var foe in foes)
            foe.RemoveAllConditions();
        Hero.run.SetFriendDamageBonus(0);
        Game.Step(2);
        Assert.Equal(speed, orb.Fighter.atkSpeedBonus);
        Assert.Equal(power, orb.Fighter.status.power);
        Assert.False(orb.IsActivated);
    }

    [Fact]
    public void AFallenFighterRisesInTheNextRoomOrTenSecondsLater()
    {
        var companion = Bring("OathHelm");
        companion.Fighter.Die();
        Game.Wait(1);
        companion.OnRoomChange();
        Assert.False(companion.moveAI.IsDie());

        // The first fall was a second earlier. Had its ten seconds kept running after the change
        // of room, he would rise 9 seconds after this fall, and the check at 9.5 would catch it.
        companion.Fighter.Die();
        Game.Wait(9.5f);
        Assert.True(companion.moveAI.IsDie());
        Game.Wait(0.6f);
        Assert.False(companion.moveAI.IsDie());
        Assert.Equal(companion.Fighter.status.GetMAXHP(), companion.Fighter.status.hp);
    }

    [Fact]
    public void InTheirSetTheKnightTakesUpHisBowAndTheEyeKeepsUpMoreEagerlyUntilTheSetBreaks()
    {
        Hero.Equip(Id("OathHelm"), EquipmentSlots.Accessory(0));
        Game.Step(3);
        var knight = Assert.Single(Scene.FindAll<Accessory_SpiritOfTheWarrior>());
        var motor = knight.moveAI._controller;
        // Taken with the helm alone, so that later differences come from the set. The eye's
        // arrival must add the set's defense and one dash handler, and these same values must
        // return when it goes.
        var (defense, handlers) = (knight.Fighter.status.defense, Handlers(motor.dashDelegate));

        Hero.Equip(Id("LidlessEye"), EquipmentSlots.Accessory(1));
        Game.Step(3);
        var eye = Assert.Single(Scene.FindAll<Accessory_Watcher>());
        Assert.Equal(WeaponInputType.CHARGE, knight.moveAI.hand!.GetInputType());
        Assert.Equal(eye.speed_Set, eye._followPlayer.speed);
        Assert.Equal(defense + knight.levelUpStatus_SetEffect.defense, knight.Fighter.status.defense);
        Assert.Equal(handlers + 1, Handlers(motor.dashDelegate));

        Hero.run.UnequipItem(EquipmentSlot.ACCESSORY1, ignoreBattleState: true, ignoreLockEquipment: false);
        Game.Step(3);
        Assert.Equal(WeaponInputType.ONCE, knight.moveAI.hand!.GetInputType());
        Assert.Equal(defense, knight.Fighter.status.defense);
        Assert.Equal(handlers, Handlers(motor.dashDelegate));

        static int Handlers(Delegate? handlers) => handlers?.GetInvocationList().Length ?? 0;
    }

    [Fact]
    public void TheDevilSpitsOnlyWhenThereIsAFoeAndCatchesUpWhenLeftBehind()
    {
        var devil = (Accessory_LittleDevil)Attach("Companions/DevilWhelp");
        var bolts = new HashSet<Bullet>();
        // Every step is searched, since a bolt that flew and vanished between two looks would be
        // missed. The set keeps a bolt seen in many steps as one.
        for (var step = 0; step < 5 * Clock.StepsPerSecond; step++)
        {
            Game.Step();
            bolts.UnionWith(Scene.FindAll<Bullet>());
        }
        Assert.Empty(bolts);

        devil.Position = Hero.Position + new Vector2(12, 1);
        Game.Wait(3.1f);
        Assert.InRange(Vector2.Distance(devil.Position, Hero.Position), 0, 4);

        var foe = Foe(3);
        Game.Wait(3);
        Assert.True(foe.status.hp < foe.status.GetMAXHP());
    }

    [Fact]
    public void EachSkillSendsFourRocketsFromTheDroneAndASecondSkillStartsTheCountAgain()
    {
        Attach("Companions/SparrowDrone");
        Game.Step(2);
        var drone = Assert.Single(Hero.followers);
        var rockets = new HashSet<Bullet>();

        // The handlers are called directly, without a real skill. Had the first count gone on
        // beside the second, there would be 4 + 4 = 8 rockets; had the second skill been ignored,
        // 4.
        Body.onUseSkill!();
        for (var step = 0; step < 0.3f * Clock.StepsPerSecond; step++)
            Watch();
        Body.onUseSkill!();
        for (var step = 0; step < Clock.StepsPerSecond; step++)
            Watch();

        // Two from the first skill before the second came, and four from the second.
        Assert.Equal(2 + 4, rockets.Count);
        Assert.Same(drone, Hero.followers[0]);

        void Watch()
        {
            Game.Step();
            rockets.UnionWith(Scene.FindAll<Bullet>());
        }
    }

    [Fact]
    public void TheShoesBounceTheHeroAndHisBlowsGrowWhileHeIsInTheAir()
    {
        var shoes = (Accessory_SpringShoes)Attach("Companions/CoilBoots");
        var foe = SpawnDummy();
        Game.WaitUntil(() => !Hero._characterController2D.IsGrounded, 1);
        Game.Wait(0.3f);
        Assert.InRange(shoes.additionalDamageRatio, 1.04f, 1.5f);
        // The ratio is read in the same step as the blow, because it changes while he flies: at
        // 1.2, a blow of 10 takes 12.
        Assert.Equal(10 * shoes.additionalDamageRatio, Strike(foe), 0.01);

        // Each landing sets the bonus back, for the frame before the next bounce.
        Game.WaitUntil(() => shoes.additionalDamageRatio == 1, 2);
    }

    [Fact]
    public void OnTheShoesAHeldJumpBouncesAsHighAsAJumpFromTheGround()
    {
        var motor = Hero._characterController2D;
        var floor = Hero.Position.Y;
        FakeInput.Hold("Jump", 1);
        // Measured before the shoes are on, because with them he bounces off the ground by
        // himself. The other two flights are held against it: for a jump of 3, the held bounce
        // must reach 2.85 to 3.15 and the hop stay below 2.4.
        var jump = PeakOfTheNextFlight();
        FakeInput.Hold("Jump", 0);

        Attach("Companions/CoilBoots");
        Game.WaitUntil(() => !motor.IsGrounded, 1);
        var hop = PeakOfTheNextFlight();
        // The button is already down as he lands, so the bounce is all that lifts him.
        FakeInput.Hold("Jump", 1);
        Game.WaitUntil(() => motor.IsGrounded, 2);
        Game.WaitUntil(() => !motor.IsGrounded, 1);
        var bounce = PeakOfTheNextFlight();
        FakeInput.Hold("Jump", 0);

        Assert.InRange(bounce, jump * 0.95f, jump * 1.05f);
        Assert.True(hop < jump * 0.8f, $"a bounce without the button rose {hop} of {jump}");

        // Follows one flight to its landing and returns the greatest height above the floor noted
        // at the start. The hero is on the ground when it returns, so the next measurement needs a
        // new take-off.
        float PeakOfTheNextFlight()
        {
            var peak = 0f;
            Game.WaitUntil(() => !motor.IsGrounded, 1);
            while (!motor.IsGrounded)
            {
                Game.Step();
                peak = MathF.Max(peak, Hero.Position.Y - floor);
            }
            return peak;
        }
    }
}
