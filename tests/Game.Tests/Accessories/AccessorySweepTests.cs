/*
 * Puts accessories and costumes through one cycle of wearing and removal. A row names a resource
 * and a Change, which reads one number from the running test and says how far that number must
 * move. The theories turn the name into a way to put the thing on and a way to take it off, and
 * hand both to Sweep, which holds the assertions. A separate theory wears whole outfits and
 * compares the memory allocated in a step with that of the bare hero.
 */
namespace Undermaw.Tests;

/// <summary>
/// Every ware and costume with a rule of its own, put on in a fight: it changes what it says, and taking it off leaves
/// the hero exactly as he was, with no icon or follower left behind. A new one is a new row.
/// </summary>
[Lengthy(27)]
public sealed class AccessorySweepTests : AccessoryTest
{
    // Beyond what the quiet room itself allocates: the odd change of a number's text, and no more.
    private const long MoreBytesAStep = 8;
    /// <summary>
    /// The window that allocation is averaged over. The division is in whole numbers, so a single
    /// object of 24 bytes in 240 steps counts as 0, while one such object in each step counts as
    /// 24.
    /// </summary>
    private const int Steps = 240;

    /// <summary>What a rule is seen to change, and by how much once it is worn and has struck a blow.</summary>
    public sealed record Change(Func<AccessorySweepTests, float> Read, Func<AccessorySweepTests, float> By)
    {
        /// <summary>
        /// Wraps a fixed amount in a function, so that Sweep treats both kinds of row alike. The
        /// function form is for amounts that are known only once the thing is worn.
        /// </summary>
        public Change(Func<AccessorySweepTests, float> read, float by)
            : this(read, _ => by) { }
    }

    /// <summary>
    /// The table is static and has no test instance, so each reader receives the running test as
    /// its argument. The name must match a record in the Wares folder. Where a row adds several
    /// signs together, the sum is what is checked: for Ember, boost power and swords must rise by 4
    /// in all.
    /// </summary>
    public static readonly TheoryData<string, Change> Wares = new()
    {
        { "Deed", new(sweep => sweep.Hero.run.additionalGoldOnDie, 4000) },
        { "Ember", new(sweep => sweep.Body.boostPower + Followers<Hellsword>(), 1 + 3) },
        { "PocketBox", new(sweep => sweep.Hero.run.dementionVaultSrorage + sweep.Hero.run.resetTributeOnGameOver, 2) },
        { "ClockWings", new(_ => Followers<UI_Wing2Effect>(), 1) },
        { "Sawtooth", new(sweep => Handlers(sweep.Hero.swapDelegate) + Followers<UI_ChakramEffect>(), 2) },
        { "Skiff", new(_ => Followers<SpaceShip>(), 1) },
    };

    /// <summary>
    /// Rows that count handlers expect a rise, not a total, so handlers that the hero already has
    /// do not matter. Those that read CurrentMainHand need a weapon in hand at each reading, or
    /// they throw. MisersLedger works out its amount from the money that the hero holds after the
    /// blow.
    /// </summary>
    public static readonly TheoryData<string, Change> Trinkets = new()
    {
        { "TinPinion", new(sweep => Handlers(sweep.Hero._characterController2D.dashDelegate), 1) },
        { "BarrelWing", new(sweep => Handlers(sweep.Hero._characterController2D.dashDelegate), 1) },
        { "FusePouch", new(sweep => Handlers(sweep.Hero._characterController2D.dashDelegate), 1) },
        { "SparkSprite", new(sweep => Handlers(sweep.Hero._characterController2D.dashDelegate), 1) },
        { "DownBoots", new(sweep => sweep.Hero._characterController2D.gravityScale, -0.5f) },
        { "GiltLocket", new(sweep => sweep.Body.dropGoldRatio, 0.25f) },
        { "FieldKit", new(sweep => Handlers(sweep.Body.onStartBattle), 1) },
        { "SandCross", new(sweep => Handlers(sweep.Body.onStartBattle) + Handlers(sweep.Body.onEndBattle), 2) },
        { "HobbyHorse", new(sweep => Handlers(sweep.Hero.onActivateWeapon), 1) },
        { "SilverSlug", new(sweep => Handlers(sweep.Hero.CurrentMainHand!.onCreateBulletDelegate), 1) },
        { "MisersLedger", new(sweep => sweep.Stats.power, sweep => 5 * (sweep.Hero.run.Money / 1000)) },
        { "LongFightRing", new(_ => Followers<UI_RingOfSuppressionEffect>(), 1) },
        { "WishingStone", new(_ => Followers<Accessory_ChintamaniStone>(), 1) },
        { "DemonsEdge", new(sweep => Handlers(sweep.Hero.swapDelegate) + Followers<UI_OniBladeEffect>(), 2) },
        { "GlassEarring", new(_ => Followers<Accessory_RuriruviEarring>(), 1) },
        { "HungryCoin", new(_ => Followers<UI_CursedCoinEffect>(), 1) },
        { "JetPack", new(sweep => Followers<UI_JetPackEffect>() + (sweep.Hero._jetPackModule.activate ? 1 : 0), 2) },
        { "HeldBreath", new(sweep => Followers<UI_SlowDashEffect>() + (sweep.Hero.mouseUpDash ? 1 : 0), 2) },
        {
            "BackstepShoes",
            new(
                sweep =>
                    Handlers(sweep.Hero.run.moveRoomDelegate)
                    + (sweep.Body.canUseAbsolusteDodge ? 1 : 0)
                    + (sweep.Hero._characterController2D.IsMoonWalking ? 1 : 0),
                3
            )
        },
        { "EchoAnklet", new(_ => Followers<Accessory_FleetFeet>(), 1) },
        {
            "LoaderImp",
            new(sweep => Followers<Accessory_AutoReloader>() + (sweep.Hero.allowBackgroundReloading ? 1 : 0), 2)
        },
        {
            "AngelWings",
            new(
                sweep =>
                    (sweep.Hero._characterController2D.IsFlyMode ? 1 : 0)
                    + sweep.Hero._characterController2D._controller.IgnoreOneWayPlatformCount,
                2
            )
        },
        { "ThiefsMap", new(sweep => sweep.Game.UI.mapPanel.showAllMap ? 1 : 0, 1) },
        { "MagmaTreads", new(_ => Followers<Accessory_MagmaBoots>(), 1) },
        { "Hatchling", new(_ => Followers<Accessory_NYVEE>(), 1) },
        { "MoonJelly", new(sweep => Followers<Accessory_ORUNA>() + sweep.Stats.maxShield, 1) },
        { "EmberWisp", new(_ => Followers<Accessory_VolcanicIslandSpirit>(), 1) },
        { "ChargeCoil", new(sweep => Handlers(sweep.Hero.CurrentMainHand!.onBeginAttack), 1) },
        { "GunnersEpaulet", new(sweep => Handlers(sweep.Hero.CurrentMainHand!.onFireDelegate), 1) },
        { "BurningLens", new(sweep => Handlers(sweep.Hero.CurrentMainHand!.onCreateBulletDelegate), 1) },
        { "SplitPrism", new(sweep => Handlers(sweep.Hero.CurrentMainHand!.onFireDelegate), 1) },
        { "Stimulant", new(sweep => Handlers(sweep.Body.onUseSkill) + Followers<UI_SyringeEffect>(), 2) },
    };

    /// <summary>
    /// Both halves of a sum must go back when the companion leaves: a fighter gone from the scene
    /// but still listed in allyCreatures would keep the reading above its start.
    /// </summary>
    public static readonly TheoryData<string, Change> Companions = new()
    {
        { "OathHelm", new(sweep => Followers<AI_Mercenary>() + sweep.Hero.allyCreatures.Count, 2) },
        { "CinderHeart", new(sweep => Followers<AI_Mercenary>() + sweep.Hero.allyCreatures.Count, 2) },
        { "DevilWhelp", new(sweep => Followers<Accessory_LittleDevil>() + Handlers(sweep.Body.onStartBattle), 2) },
        {
            "DevilsPardon",
            new(
                sweep =>
                    Scene.FindAll<Accessory_IndulgenceOfDevil>().Count(pardon => !pardon.littleDefilObject.IsGone())
                    + sweep.Stats.evasion,
                1 + 3
            )
        },
        { "OrbitMace", new(_ => Followers<Accessory_SpikeBall_AttackEnemy>(), 1) },
        { "LidlessEye", new(sweep => Followers<FollowPlayer>() + sweep.Stats.critical, 1 + 3) },
        {
            "SparrowDrone",
            new(sweep => Followers<PlayerFollower>() + sweep.Hero.followers.Count + Handlers(sweep.Body.onUseSkill), 3)
        },
        { "CoilBoots", new(sweep => Followers<UI_SpringShoesEffect>() + Handlers(sweep.Body.onHitTargetDelegate), 2) },
    };

    /// <summary>
    /// Magpie's amount follows the item count with the costume on: with 4 items, power and defense
    /// together must rise by 8. RedLotus needs the blow that Sweep strikes, since its power comes
    /// from marks on foes, and one mark gives the 6.
    /// </summary>
    public static readonly TheoryData<string, Change> Costumes = new()
    {
        { "Wallflower", new(sweep => sweep.Stats.power, -20) },
        { "Pedlar", new(sweep => sweep.Hero.run.equippedAccessory.Count, 3) },
        { "Magpie", new(sweep => sweep.Stats.power + sweep.Stats.defense, sweep => 2 * sweep.Hero.run.AllItems.Count) },
        { "Butcher", new(sweep => sweep.Stats.power, 30) },
        { "Gunslinger", new(sweep => sweep.Stats.power, 50) },
        { "Revenant", new(sweep => sweep.Hero.life, 2) },
        { "Bear", new(sweep => Handlers(sweep.Body.onHitTargetDelegate) + Followers<UI_BrunnaBearEffect>(), 2) },
        {
            "Mender",
            new(sweep => Handlers(sweep.Body.attackTargetDelegate) + Handlers(sweep.Body.beHitDelegate_after), 2)
        },
        { "Miner", new(sweep => sweep.Hero._dashAttackModule.isTackle, 1) },
        { "RedLotus", new(sweep => sweep.Stats.power, 6) },
        { "Courier", new(_ => Followers<UI_RiderEffect>(), 1) },
        { "Zedora", new(sweep => sweep.Game.Manager.zedoraHiddenBoss ? 1 : 0, 1) },
        { "Chef", new(sweep => sweep.Hero.mainCostume!._accessory != null ? 1 : 0, 1) },
    };

    [Theory]
    [MemberData(nameof(Wares))]
    public void AWareIsPutOnInAFightAndTakenOffAgain(string name, Change change)
    {
        // The record is loaded only for its id, because Equip takes an id and a slot. Removal goes
        // by the same slot and passes ignoreBattleState, for the dummy is still in the room at
        // that moment.
        var id = Resources.Load<MyItemData>($"Items/Accessories/Wares/{name}").id;
        Sweep(
            change,
            () => Hero.Equip(id, EquipmentSlots.Accessory(0)),
            () => Hero.run.UnequipItem(EquipmentSlot.ACCESSORY0, ignoreBattleState: true, ignoreLockEquipment: false)
        );
    }

    [Theory]
    [MemberData(nameof(Trinkets))]
    public void ATrinketIsPutOnInAFightAndTakenOffAgain(string name, Change change)
    {
        var id = Resources.Load<MyItemData>($"Items/Accessories/Trinkets/{name}").id;
        Sweep(
            change,
            () => Hero.Equip(id, EquipmentSlots.Accessory(0)),
            () => Hero.run.UnequipItem(EquipmentSlot.ACCESSORY0, ignoreBattleState: true, ignoreLockEquipment: false)
        );
    }

    [Theory]
    [MemberData(nameof(Companions))]
    public void ACompanionIsPutOnInAFightAndTakenOffAgain(string name, Change change)
    {
        var id = Resources.Load<MyItemData>($"Items/Accessories/Companions/{name}").id;
        Sweep(
            change,
            () => Hero.Equip(id, EquipmentSlots.Accessory(0)),
            () => Hero.run.UnequipItem(EquipmentSlot.ACCESSORY0, ignoreBattleState: true, ignoreLockEquipment: false)
        );
    }

    [Theory]
    [MemberData(nameof(Costumes))]
    public void ACostumeIsPutOnInAFightAndTakenOffAgain(string name, Change change)
    {
        // The hero changes into costume 0 before Sweep takes his portrait. Taking a costume off
        // means wearing this one again, so both portraits show the same clothes and a difference
        // comes from the costume under test.
        var plain = MyCostumesManager.Instance.GetCostume(0)!;
        Hero.EquipCostume(plain);
        Sweep(
            change,
            () => Hero.EquipCostume(Resources.Load<MyCostumeData>($"Costumes/Outfits/{name}")),
            () => Hero.EquipCostume(plain)
        );
    }

    /// <summary>
    /// Each outfit is worn as a whole, so the limit covers its pieces together. The bare hero is
    /// measured first in the same room and only the difference counts; a reading below the bare one
    /// passes too.
    /// </summary>
    [Theory]
    [InlineData("give Courier; give Ember; give ClockWings; give Sawtooth; give Skiff")]
    [InlineData("give Bear; give Torc; give Sapphire; give DawnWings; give Gauntlet")]
    [InlineData("give RedLotus; give Deed; give PocketBox")]
    [InlineData("give OathHelm; give CinderHeart; give DevilWhelp; give OrbitMace")]
    [InlineData("give LidlessEye; give SparrowDrone; give DevilsPardon")]
    public void WhatIsWornAllocatesNothingInAQuietStep(string outfit)
    {
        Game.Wait(1);
        var bare = BytesAStep();
        Game.Do(outfit);
        Game.Wait(1);

        Assert.InRange(BytesAStep() - bare, long.MinValue, MoreBytesAStep);

        // The lesser of two windows: what is worn and allocates shows in both, while something that merely starts
        // for the first time in a room (a pooled speck's first flight) shows in one only.
        long BytesAStep() => Math.Min(BytesAStepOnce(), BytesAStepOnce());

        long BytesAStepOnce() => Allocation.During(() => Game.Step(Steps)) / Steps;
    }

    /// <summary>
    /// The foe comes in before the portrait and the first readings, so its arrival belongs to the
    /// starting state. The three steps after each change give effects that appear or vanish in a
    /// later step time to do so before they are read.
    /// </summary>
    private void Sweep(Change change, Action putOn, Action takeOff)
    {
        var foe = SpawnDummy();
        Game.Step(3);
        var before = Hero.Portrait();
        var (read, icons) = (change.Read(this), Followers<UI_AdditionalEffectIcon>());

        putOn();
        Game.Step(3);
        Strike(foe);
        Game.Step(3);
        // The amount is worked out now, with the thing still worn. A negative one demands a fall:
        // Wallflower's power must end 20 below its start. The margin of 0.001 absorbs the rounding
        // of floats.
        Assert.Equal(read + change.By(this), change.Read(this), 0.001);

        takeOff();
        // Shoes that bounce leave him in the air for a moment.
        Game.WaitUntil(() => Hero._characterController2D.IsGrounded);
        Game.Step(3);
        Assert.Equal(read, change.Read(this), 0.001);
        // Except keeps the entries that the first portrait did not have, so anything that the rule
        // left on the hero's portrait fails here.
        Assert.Empty(Hero.Portrait().Except(before));
        Assert.Equal(icons, Followers<UI_AdditionalEffectIcon>());
    }

    /// <summary>
    /// An event without listeners is a null delegate and counts 0. A method added twice counts
    /// twice, so a rule that subscribes again without leaving shows up.
    /// </summary>
    private static int Handlers(Delegate? handlers) => handlers?.GetInvocationList().Length ?? 0;

    private static int Followers<T>()
        where T : Component => Scene.FindAll<T>().Length;
}
