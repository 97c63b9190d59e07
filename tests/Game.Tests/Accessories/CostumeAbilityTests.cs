/*
 * Tests costume rules by wearing a costume and then working its triggers by hand. Wear returns the
 * costume's own rule, so a test can read its counters beside the hero's numbers. Hit, attack and
 * dash delegates are called directly, with no step between the blows of a series, so the count is
 * exact and time plays no part in it. Several tests end by changing back to costume 0, to see what
 * is given back.
 */
namespace Undermaw.Tests;

/// <summary>The rules that costumes bring: gauges, stacks and marks, and what they must give back.</summary>
public sealed class CostumeAbilityTests : AccessoryTest
{
    /// <summary>
    /// The step lets the costume settle before its rule is handed out. T must fit the type of that
    /// rule, or the cast throws.
    /// </summary>
    private T Wear<T>(string costume)
        where T : Player_Accessory
    {
        Hero.EquipCostume(Resources.Load<MyCostumeData>($"Costumes/Outfits/{costume}"));
        Game.Step();
        return (T)Hero.mainCostume!._accessory!;
    }

    [Fact]
    public void TheBearsRageFillsByTheBlowStartsItsFuryAndIsSavedAsANumber()
    {
        var bear = Wear<Player_Accessory_Costume_BrunnaBear>("Bear");
        var dummy = SpawnDummy();
        var speed = Hero._characterController2D.speedBonus;

        Body.onHitTargetDelegate!(dummy, new Creature.HitData { damage = 40 });
        Assert.Equal(5, bear.rage, 0.001);
        bear.SetSaveData("0");
        // Each blow of 80 adds 8: twelve reach 96, short of the fury, and the thirteenth brings
        // 104 and starts it. The fourteenth leaves the rage at 104, as blows add nothing during
        // the fury.
        for (var i = 0; i < 12; i++)
            Body.onHitTargetDelegate!(dummy, new Creature.HitData { damage = 80 });
        Assert.False(bear.isOnRageMode);
        Body.onHitTargetDelegate!(dummy, new Creature.HitData { damage = 80 });
        Assert.True(bear.isOnRageMode);
        Assert.Equal(speed + 50, Hero._characterController2D.speedBonus, 0.001);
        Body.onHitTargetDelegate!(dummy, new Creature.HitData { damage = 80 });
        Assert.Equal(104, bear.rage, 0.001);

        Assert.True(bear.SetSaveData(" 12.5 "));
        Assert.Equal("12.5", bear.GetSaveData());
        Assert.False(bear.SetSaveData("lots"));
        Assert.Equal(12.5f, bear.rage);
    }

    [Theory]
    [InlineData(65.5f, 1)]
    [InlineData(66.5f, 1)]
    [InlineData(64.5f, 0)]
    public void TheMenderHealsOnAStrongBlowOnceASecond(float damage, float healed)
    {
        var mender = Wear<Player_Accessory_Costume_Sarvel>("Mender");
        Stats.hp = 20;
        Game.Wait(1.1f);
        var dummy = SpawnDummy();

        Body.attackTargetDelegate!(dummy, new Creature.HitData { damage = damage });
        // This blow must add nothing in any row, for the first has used up the turn. That holds
        // even for 64.5, which itself healed 0.
        Body.attackTargetDelegate!(dummy, new Creature.HitData { damage = 90 });

        Assert.Equal(20 + healed, Stats.hp, 0.001);
        Assert.False(mender.readyHeal);
    }

    [Fact]
    public void ThePedlarsPackGivesBackOnlyTheSlotsThatItAdded()
    {
        var plain = MyCostumesManager.Instance.GetCostume(0)!;
        // With 10 slots already there, the pack fills up to the cap. A removal that did not go by
        // the number really added could take the hero's own slots and end below 10.
        while (Hero.run.equippedAccessory.Count < 10)
            Hero.run.AddAccessorySlot(inDungeon: false);

        Wear<Player_Accessory_Costume_Bag>("Pedlar");
        Assert.Equal(PartyRun.MaxAccessorySlots, Hero.run.equippedAccessory.Count);

        Hero.EquipCostume(plain);
        Assert.Equal(10, Hero.run.equippedAccessory.Count);
    }

    [Fact]
    public void TheRevenantTakesBackOnlyTheLivesLeftAndGivesBackTheHealth()
    {
        var (lives, health) = (Hero.life, Stats.maxHP);
        Wear<Player_Accessory_DevilSwordMan>("Revenant");
        Assert.Equal((lives + 2, 40f, 40f), (Hero.life, Stats.hp, Stats.maxHP));
        Stats.AddMAXHP(10);
        Assert.Equal(40, Stats.maxHP);

        // One life is spent in the costume: 2 given, 1 lost and 2 taken back make lives - 1. For a
        // hero who began with 0, the count stops at 0.
        Hero.life--;
        Hero.EquipCostume(MyCostumesManager.Instance.GetCostume(0)!);

        Assert.Equal(Math.Max(lives - 1, 0), Hero.life);
        Assert.Equal(health, Stats.maxHP);
    }

    [Fact]
    public void TheMinersStackGrowsWithAirborneDashHitsAndClearsOnLanding()
    {
        var miner = Wear<Player_Accessory_Costume_Pickaxe>("Miner");
        var motor = Hero._characterController2D;
        var bonus = motor.dashChargeSpeedBonus;
        Game.Do("press Jump 0.2");

        // Six hits against a cap of five: 5 stacks of 15 make the 75. He must still be in the air
        // here, as landing clears the stack.
        for (var i = 0; i < 6; i++)
            Hero._dashAttackModule.onSuccessDashAttack!();

        Assert.Equal((5, bonus + 75), (miner.stacked, motor.dashChargeSpeedBonus));
        Assert.Equal("+75", Scene.Find<UI_PickaxeEffect>()!.dashValueText.text);
        Game.WaitUntil(() => motor.IsGrounded);
        Game.Step();
        Assert.Equal((0, bonus), (miner.stacked, motor.dashChargeSpeedBonus));
        Assert.Equal("-", Scene.Find<UI_PickaxeEffect>()!.dashValueText.text);
    }

    [Fact]
    public void TheRedLotusCountsMarksOnLivingFoesUpToItsCap()
    {
        Wear<Player_Accessory_Costume_RedLotus>("RedLotus");
        var (first, second) = (SpawnDummy(), SpawnDummy(-2));
        var power = Stats.power;
        var hit = new Creature.HitData();

        // A mark is worth 6 and a foe bears five at most, so the sixth blow changes nothing. The
        // cap is for each foe: the second brings another 30, which stays when the first dies.
        for (var i = 0; i < 6; i++)
            Body.onHitTargetDelegate!(first, hit);
        Assert.Equal(power + 30, Stats.power);
        for (var i = 0; i < 6; i++)
            Body.onHitTargetDelegate!(second, hit);
        Assert.Equal(power + 60, Stats.power);

        first.Die(Body);
        Game.Wait(0.25f);
        Assert.Equal(power + 30, Stats.power);
    }

    [Fact]
    public void TheButchersAndTheGunslingersBonusesFollowTheWeaponInHand()
    {
        const int Pistol = 433;
        Wear<Player_Accessory_Costume_Fat>("Butcher");
        Hero.Equip(Pistol, EquipmentSlots.MainHand(1));
        // Read with the costume on and the sword in hand; the costume stays while the weapon
        // changes, so the fall of 30 is the bonus itself.
        var withSword = Stats.power;

        Hero.SwapWeapon();
        Assert.Equal(withSword - 30, Stats.power);

        Wear<Player_Accessory_Costume_Gunman>("Gunslinger");
        var withPistol = Stats.power;
        Hero.Equip(1, EquipmentSlots.MainHand(1));
        Hero.SwapWeapon();
        Assert.Equal(withPistol - 50, Stats.power);
    }

    [Fact]
    public void ZedorasRobeWakesHerButLeavesTheScreenAloneWhenAskedTo()
    {
        // Set before the costume goes on, so that the rule finds the filter already off when it
        // starts.
        DeviceSettings.ZedoraScreenFilter.IsOn = false;
        Wear<Player_Accessory_Costume_HumanZedora>("Zedora");
        Assert.True(Game.Manager.zedoraHiddenBoss);
        Assert.Same(GameCamera.Instance.profiles[0], GameCamera.Instance.PostProcessing.profile);

        Hero.EquipCostume(MyCostumesManager.Instance.GetCostume(0)!);
        Assert.False(Game.Manager.zedoraHiddenBoss);
    }

    [Fact]
    public void TheCourierGainsNothingStandingStill()
    {
        Wear<Player_Accessory_Costume_Rider>("Courier");
        // Read with the costume already on, so the comparison shows only what half a second of
        // standing adds.
        var (power, reach) = (Body.atkBonusRatio, Body.meleeRangeBonusPercent);
        Game.Wait(0.5f);
        Assert.Equal((power, reach), (Body.atkBonusRatio, Body.meleeRangeBonusPercent));
        Assert.Equal("", Scene.Find<UI_RiderEffect>()!.valueText.text);
    }
}
