/*
 * Equips each weapon in a table on one hero in one shared game, runs that weapon's check against a
 * heavy dummy, strips everything off again and collects whatever went wrong or was left over. A
 * check drives the weapon through a WeaponSweep, which holds the hand and the dummy and reports
 * shots made, volleys and the wound, and returns null when satisfied or a phrase that is appended
 * to the weapon's name. Because the game is shared, each round must return the hero and the room
 * to where they were, or the next weapon would be measured from a dirty start. The test therefore
 * settles once before the table, takes its snapshots before each equip, and compares only after
 * the clean-up has waited.
 */
namespace Undermaw.Tests;

/// <summary>
/// Every weapon whose hand has rules of its own, used by the hero through his controls as its rules ask, then taken
/// off: the hero, his hands and the room must be as they were. Each row says what its weapon must have done, or null.
/// </summary>
[Lengthy(7)]
public sealed partial class WeaponSweepTests : IDisposable
{
    /// <summary>
    /// Health of 100000 lets the dummy soak up a whole magazine and still show its wound, and the
    /// large mass goes with checks that need it to stay near its place.
    /// </summary>
    private const string Dummy = """
        base: Creatures/Walker
        components:
          Creature: {aName: Dummy, status: {hp: 100000, maxHP: 100000}}
          CharacterController2D: {mass: 1000}
          EnhancedEnemy: {offset: [0, 0.6]}
        """;

    private const float DummyDistance = 1.7f;
    /// <summary>
    /// Seconds of play between unequipping and the comparison, so that shots and effects still
    /// under way can end before they count as left behind.
    /// </summary>
    private const float SettleSeconds = 3;

    /// <summary>The weapon's record under Items/Weapons, and what using it must show.</summary>
    public static readonly (string Weapon, Func<WeaponSweep, string?> Check)[] Table =
    [
        ("Ranged/Gatling", SpinsUpWalksAndStops),
        ("Ranged/Boomerang", HidesUntilTheThrowComesBack),
        ("Ranged/Chakram", HidesUntilTheThrowComesBack),
        ("Melee/Pan", BatsAFoesBulletOutOfTheAir),
        ("Armoury/Fivefold", sweep => Volleys(sweep, 5, [1, 1, 1, 1, 5])),
        ("Armoury/Eelcatcher", LastHarpoonPassesEverything),
        ("Armoury/Wallbreaker", Hurts),
        ("Armoury/OldReliable", RefillsAnEmptyRifleAtOnce),
        ("Armoury/Coil", sweep => Volleys(sweep, 6, [1, 2, 3, 4, 5, 5])),
        ("Armoury/Wager", OneChamberInSixIsLoaded),
        ("Armoury/Spade", DigsOnlyOnTheGround),
        ("Armoury/NeedleBow", StrikesAtOnce),
        ("Armoury/PuddlePump", AFullChargeStreamsTenMore),
        ("Ranged/MiniSlimeMaker", Hurts),
        ("Oddments/Windstep", DashesWindUpTheKatana),
        ("Oddments/Tonfa", EveryHitStacksAFrenzy),
        ("Oddments/Whirligig", AttackingWithoutAPauseQuickens),
        ("Oddments/GreenReed", PowerGrowsWhileDrawnAndHitsKnockItBack),
        ("Oddments/Bloodstone", PowerFollowsMaximumHealth),
        ("Oddments/Lumberjaw", RunsFasterWhileCutting),
        ("Oddments/Twinfang", HitsInARowQuicken),
        ("Oddments/Scrapper", QuickHandsReloadSomeAtOnce),
        ("Oddments/Grudgeblade", ABlowThrowsSeekingSplintersAndTheStrikeMarksFive),
        ("Oddments/LecternPike", Hurts),
        ("Oddments/Saucier", Hurts),
        ("Oddments/Rubblemaker", TheTenthBlowShakesTheGround),
        ("Oddments/Clatterboard", TheFirstHitShedsKeys),
        ("Oddments/Stormstring", WithItsSetArrowsEndInASquall),
        ("Oddments/Nightbloom", TheRoseOpensWithItsSet),
        ("Oddments/Slingstone", WithItsSetItHurlsBoulders),
        ("Oddments/Emberhose", WithItsSetItBurnsHotterAndFarther),
        ("Oddments/Bastion", NoDashStrikeAndTheGroundShakes),
        ("Oddments/Sundown", TheLastShotSpendsTheMarks),
        ("Oddments/Tollgun", EveryShotCostsTheHero),
        ("Curios/Tidecaller", EveryDropCarriesTheWholeBlow),
        ("Curios/Rummage", NoTwoPullsAlike),
        ("Curios/Sparkfinger", Hurts),
        ("Curios/Twinhalo", TheFirstStrokeMendsTheSecondWounds),
        ("Curios/Whirlstaff", sweep => HoldingRampsSpeedAndToughness(sweep) ?? WithItsSetHoldingSendsGusts(sweep)),
        ("Curios/Hedgehog", DefenceBecomesDamage),
        ("Contraptions/Swivelgun", TheBarrelFindsTheAimByItself),
        ("Contraptions/Bulwark", TheRamTurnsWhileTheShieldStays),
        ("Contraptions/Hurlspear", AFullDrawThrowsTheSpear),
        ("Contraptions/Howlstring", EveryRunOfNotesIsAHowl),
        ("Contraptions/Starbell", EachSpellLeavesFromTheNextStar),
        ("Contraptions/Moonstring", SpinsUpAndShedsMoonlight),
        ("Contraptions/Marrowgaze", TheStareLastsWithItsSoundAndTheSkullRaisesABowman),
        ("Contraptions/Triad", TheDrumTurnsAtEveryReload),
        ("Relics/Brothladle", OnlyBlowsInAFightStirTheLadle),
        ("Relics/Heavydraw", EachDashDrawsTheKatanaFurther),
        ("Relics/Lanternbrand", WeaponHitsPassThroughArmour),
        ("Relics/Grindmallet", NeverCritical),
        ("Relics/Sprigthorn", TheSprigKindlesAndTheNextHitBurns),
        ("Relics/Thunderclod", WithItsSetLightningChains),
        ("Relics/Flinchfoil", StartsWhenItsWielderIsStruck),
        ("Relics/Tetherhook", AReloadHaulsEveryAnchorHome),
        ("Relics/Prismbow", EveryDashLoosesFourBolts),
        ("Relics/Eightround", AReloadThrowsOutTheClip),
        ("Forms/Showblade", ABlowBreaksItIntoAPlank),
        ("Forms/Thunderhead", TheUnboundFormReturnsAtASwapOrAfterTenSeconds),
        ("Forms/Sidearm", WithItsSetItFiresWhileHeld),
        ("Forms/Quarrybreaker", WithItsSetItLobsMillstones),
        ("Forms/Cragsplitter", TheBlowLeapsHangsAndSlams),
        ("Forms/Blastknuckle", AChargeFliesAlongTheAimAndTheSetLaunchesTheFist),
        ("Voids/Hollowstaff", TheHoleStaysStrikesOnItsBeatsAndShuts),
        ("Voids/Broodgun", TheClutchBurstsTogether),
        ("Voids/Halo", TheRingRidesWithItsBearer),
    ];

    /// <summary>
    /// The dummy's record is registered in the prepare step, so that Ready can spawn it by the path
    /// "Tests/Dummy" like any other creature.
    /// </summary>
    private readonly TestGame game = TestGame.OnFloor(1, prepare: _ => Resources.Add(("Tests/Dummy.yaml", Dummy)));

    private Player Hero => game.Hero;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryWeaponDoesWhatItsRulesSayAndLeavesNothingBehind()
    {
        // Must come before the first portrait, since that portrait has to show a hero who is on
        // the ground and carries nothing.
        Settle();
        var faults = new List<string>();
        foreach (var (weapon, check) in Table)
        {
            var record = Resources.Load<MyWeaponData>($"Items/Weapons/{weapon}");
            // Portrait and root count are taken before the weapon is equipped and the dummy
            // spawned, so anything that either adds has to be gone again by the end of the round.
            var before = Hero.Portrait();
            var roots = Scene.Roots.Count;
            Hero.Equip(record.id);
            // An off-handed weapon is looked up in the other hand; the main hand would give the
            // check the wrong one to drive.
            var sweep = Ready(
                record.handType == WeaponHandType.OFF_HANDED ? Hero.CurrentOffHand! : Hero.CurrentMainHand!
            );
            if (check(sweep) is { } fault)
                faults.Add($"{weapon}: {fault}");
            TakeEverythingOff(sweep.Dummy);
            // Reports the entries of the portrait that were not there before, so a value that
            // changed appears in its new form.
            faults.AddRange(Hero.Portrait().Except(before).Select(change => $"{weapon} left {change}"));
            if (Bullet.bullets.Count > 0)
                faults.Add($"{weapon} left {Bullet.bullets.Count} bullets flying");
            // Only growth counts as a fault: going from 40 roots to 42 reports 2, while ending
            // with fewer reports nothing.
            if (Scene.Roots.Count > roots)
                faults.Add($"{weapon} left {Scene.Roots.Count - roots} objects in the room");
            // Bullets already reported are cleared here, or they would be counted against the next
            // weapon too.
            Bullet.DestroyAll();
        }
        // Faults are gathered over the whole table and joined by lines, so one failing weapon does
        // not hide those after it.
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Holds fire for 0.2 seconds, in which nothing may be made, then for one second more, by which
    /// time it must have fired.
    /// </summary>
    private static string? SpinsUpWalksAndStops(WeaponSweep sweep)
    {
        var motor = sweep.Hand.owner!._controller2D!;
        sweep.Hold(0.2f);
        if (sweep.Made.Count > 0)
            return "fired before it had spun up";
        sweep.Hold(1);
        // Read while fire is still held, because the release is expected to clear the flag that
        // the last line looks at.
        var walked = motor.inputWalk;
        sweep.Release();
        if (sweep.Made.Count == 0 || !walked)
            return "did not fire and walk once spun up";
        return motor.inputWalk ? "kept the hero walking after the release" : null;
    }

    private static string? HidesUntilTheThrowComesBack(WeaponSweep sweep)
    {
        sweep.Game.Do("press Fire; wait 3f");
        var hidden = !sweep.Hand._spriteRenderer!.IsEnabled;
        // The throw counts as back once the hand's shots are at their maximum again, which it is
        // given three seconds to reach.
        sweep.Game.WaitUntil(() => sweep.Hand.remainingShots == sweep.Hand.GetMaxShots(), seconds: 3);
        if (!hidden)
            return "stayed in the hand with its only throw in flight";
        return sweep.Hand._spriteRenderer.IsEnabled ? null : "did not come back to the hand";
    }

    private static string? BatsAFoesBulletOutOfTheAir(WeaponSweep sweep)
    {
        var pan = (Character_Hand_Frypan)sweep.Hand;
        var blocked = 0;
        pan.onDestroyBullet += () => blocked++;
        var bullet = Scene.Spawn(Resources.Load<Bullet>("Bullets/EnemyBullet"), pan.bulletFirePosition.Position);
        // Standing still at the pan's own firing point, the bullet can only be ended by the swing
        // and not by flying into something.
        bullet.speed = 0;
        sweep.Tap();
        return bullet.HasEnded && blocked == 1 ? null : $"stopped {blocked} bullets, and the foe's is still there";
    }

    /// <summary>
    /// Compares the shots made by each tap, in order. Fivefold's [1, 1, 1, 1, 5] means that the
    /// fifth tap alone fires five; Coil's [1, 2, 3, 4, 5, 5] grows by one a tap and then stays at
    /// five.
    /// </summary>
    private static string? Volleys(WeaponSweep sweep, int taps, int[] expected)
    {
        for (var tap = 0; tap < taps; tap++)
            sweep.Tap();
        return sweep.Volleys.SequenceEqual(expected)
            ? null
            : $"fired volleys of {string.Join(", ", sweep.Volleys)} for {string.Join(", ", expected)}";
    }

    private static string? LastHarpoonPassesEverything(WeaponSweep sweep)
    {
        for (var tap = 0; tap < sweep.Hand.GetMaxShots(); tap++)
            sweep.Tap();
        var passing = sweep.Made.Select(shot => shot.pierceTile && shot.pierceTargetCount == 0).ToList();
        // With no shots made the count is 0, so the test ends there and the last element of an
        // empty list is never asked for.
        return passing.Count(passes => passes) == 1 && passing[^1] ? null : "its last harpoon was not the one to pass";
    }

    private static string? Hurts(WeaponSweep sweep)
    {
        sweep.Tap();
        sweep.Game.Wait(1);
        return sweep.Wound > 0 ? null : "did no harm";
    }

    private static string? RefillsAnEmptyRifleAtOnce(WeaponSweep sweep)
    {
        var steps = 0;
        // Counts completed reload steps: a rifle refilled in one go raises this once, one loaded
        // round by round would raise it several times.
        sweep.Hand.onCompleteReloadDelegate += _ => steps++;
        for (var tap = 0; tap < sweep.Hand.GetMaxShots(); tap++)
            sweep.Tap();
        sweep.Game.WaitUntil(() => !sweep.Hand.isReloading);
        var isFull = sweep.Hand.remainingShots == sweep.Hand.GetMaxShots();
        return isFull && steps == 1 ? null : $"took {steps} steps to refill an empty rifle";
    }

    private static string? OneChamberInSixIsLoaded(WeaponSweep sweep)
    {
        for (var tap = 0; tap < sweep.Hand.GetMaxShots(); tap++)
            sweep.Tap();
        // A loaded round is known by its pierce count of 3, and one full magazine must hold
        // exactly one.
        var loaded = sweep.Made.Count(shot => shot.pierceTargetCount == 3);
        return loaded == 1 ? null : $"fired {loaded} loaded rounds in a magazine";
    }

    private static string? DigsOnlyOnTheGround(WeaponSweep sweep)
    {
        sweep.Game.Do("press Jump; wait 0.15");
        sweep.Game.Do("press Fire; wait 2f");
        // Taken just after the press, while the hero is still off the ground; the verdict is given
        // only after the second try below.
        var dugInTheAir = sweep.Hand.IsAttacking();
        sweep.Game.WaitUntil(() => sweep.Hand.owner!._controller2D!.IsGrounded);
        sweep.Tap();
        sweep.Game.Wait(0.5f);
        if (dugInTheAir)
            return "dug in the air";
        return sweep.Wound > 0 ? null : "did not dig on the ground";
    }

    private static string? StrikesAtOnce(WeaponSweep sweep)
    {
        sweep.Game.Do("press Fire; wait 2f");
        // The pattern asks for exactly one shot, already ended, so a second arrow or one still in
        // flight fails even if the dummy is wounded.
        var isAtOnce = sweep.Wound > 0 && sweep.Made is [{ HasEnded: true }];
        return isAtOnce ? null : "its arrow did not arrive as it left";
    }

    private static string? AFullChargeStreamsTenMore(WeaponSweep sweep)
    {
        // The extra 0.2 seconds takes the hold past the full charge; the 1.5 seconds after the
        // release leave time for the stream, making 1 + 10 = 11 shots.
        sweep.Hold(sweep.Hand.chargeTime + 0.2f);
        sweep.Release();
        sweep.Game.Wait(1.5f);
        return sweep.Made.Count == 11 ? null : $"made {sweep.Made.Count} shots for a ball and a stream of ten";
    }

    /// <summary>
    /// Spawns a fresh dummy and aims half a unit above its position. It is entered among the
    /// manager's enemies by hand, so TakeEverythingOff must take it out again.
    /// </summary>
    private WeaponSweep Ready(Character_Hand hand)
    {
        var dummy = game.Spawn<Creature>("Tests/Dummy", x: DummyDistance);
        game.Manager.enemies.Add(dummy);
        game.Do($"point world {dummy.Position.X} {dummy.Position.Y + 0.5f}; wait 2f");
        var sweep = new WeaponSweep(game, hand, dummy);
        // Listening starts before the check's first press, so that no shot goes unrecorded.
        sweep.Listen();
        return sweep;
    }

    private void Settle()
    {
        // Waits for the landing and the end of the fade first, since what follows should start
        // from a hero at rest.
        game.WaitUntil(() => Hero._characterController2D.IsGrounded && !ScreenFader.IsFading);
        Hero.run.ClearInventoryAndEquipments_IgnoreCostume();
        Bullet.DestroyAll();
        game.Wait(0.5f);
    }

    private void TakeEverythingOff(Creature dummy)
    {
        // Fire is let go first, as a check may return early with it still held, and a held button
        // would carry over into the next weapon.
        FakeInput.Release("Fire");
        Hero.run.ClearInventoryAndEquipments_IgnoreCostume();
        game.Manager.enemies.Remove(dummy);
        dummy.SceneObject.Destroy();
        game.Wait(SettleSeconds);
        // What a weapon left running on purpose, a buff or a lasting skill, is given its time to end.
        game.WaitUntil(() => Hero.GetInChildren<Skill_BuffBasic>() == null && Scene.Find<MagicObject>() == null);
    }
}
