/*
 * Drives weapons that have a moving part of their own, such as a swivelling barrel, a thrown spear
 * or a turning drum, and checks how that part behaves. Each check casts the sweep's hand to its
 * concrete class, works the fake controls, lets game time pass, and returns null when all is well
 * or a phrase saying what went wrong. Made and Wound keep adding up for as long as a sweep is
 * used, so a check that needs the effect of one step notes the value before it. RaisesABowman is
 * the second half of the skull's check.
 */
namespace Undermaw.Tests;

/// <summary>The checks of the contraptions, the weapons built around one moving part.</summary>
public sealed partial class WeaponSweepTests
{
    private const float AimTolerance = 2;

    /// <summary>
    /// Compares angles the short way round: 359 and 1 are 2 degrees apart, not 358, and so still
    /// within AimTolerance.
    /// </summary>
    private static float AngleOff(float angle, float expected) => MathF.Abs(Maths.DeltaAngle(angle, expected));

    /// <summary>
    /// Puts the weapon away or brings it back; a check that goes on using its weapon must call this
    /// twice.
    /// </summary>
    private static void Swap(WeaponSweep sweep) => sweep.Game.Do("press SwapWeapon; wait 0.5");

    private static string? TheBarrelFindsTheAimByItself(WeaponSweep sweep)
    {
        var swivel = (Character_Hand_AutoMachine)sweep.Hand;
        var barrel = swivel.gunObject!;
        sweep.Hold(0.6f);
        sweep.Release();
        // Worked out after the release from where the barrel now stands. The barrel's own rotation
        // lies a quarter turn from the angle GetAngle gives, hence the 90.
        var expected = Utility2D.GetAngle(swivel.attackPosition, barrel.Position) + 90;
        if (AngleOff(barrel.Rotation, expected) > AimTolerance)
            return $"turned its barrel to {barrel.Rotation:0} for {expected:0}";
        sweep.Reload();
        return sweep.Wound > 0 && sweep.Hand.remainingShots == sweep.Hand.GetMaxShots()
            ? null
            : "did no harm, or kept an empty drum";
    }

    private static string? TheRamTurnsWhileTheShieldStays(WeaponSweep sweep)
    {
        var shield = (Character_Hand_DashShield)sweep.Hand;
        var held = shield.SceneObject.Rotation;
        sweep.Game.Do($"point world {sweep.Dummy.Position.X} {sweep.Dummy.Position.Y + 0.5f}; wait 2f");
        // The ram's angle is measured from a mixed point: the wielder's X and the shield's Y.
        var expected = Utility2D.GetAngle(
            shield.attackPosition,
            new Vector2(Wielder(sweep).Position.X, shield.Position.Y)
        );
        // The ram is allowed AimTolerance, but the shield's rotation must be exactly what it was
        // before the aim moved.
        if (AngleOff(shield.attackAxis!.Rotation, expected) > AimTolerance || shield.SceneObject.Rotation != held)
            return $"turned its ram to {shield.attackAxis.Rotation:0} for {expected:0}, or turned the shield";
        sweep.Game.Do("press SkillE; wait 0.5");
        return sweep.Wound > 0 ? null : "rammed nothing";
    }

    private static string? AFullDrawThrowsTheSpear(WeaponSweep sweep)
    {
        var spear = (Character_Hand_ShortSpear)sweep.Hand;
        // Seven tenths of the charge must end in a stab, which makes no bullet; the later hold
        // goes past the full charge and must make one.
        sweep.Hold(spear.chargeTime * 0.7f);
        sweep.Release();
        sweep.Game.WaitUntil(() => !spear.IsAttacking());
        var stabbed = sweep.Made.Count;
        // Lets the attack interval pass after the stab, so that the next press can begin a new
        // draw.
        sweep.Game.Wait(spear.connectedData!.attackIntervalTime);
        sweep.Hold(spear.chargeTime + 0.2f);
        var expected = spear.GetDamage() * 1.5f;
        sweep.Release();
        sweep.Game.Wait(0.1f);
        // Made covers both draws, so one bullet in all together with none after the stab puts the
        // throw on the full draw.
        if (stabbed != 0 || sweep.Made is not [var thrown])
            return $"threw {stabbed} spears on a short draw and {sweep.Made.Count - stabbed} on a full one, for 0 and 1";
        var flung = thrown.damage;
        sweep.Game.WaitUntil(() => !spear.IsAttacking());
        sweep.Game.Wait(0.5f);
        // The margin is half the expected damage either way: for an expected 30, anything from 15
        // to 45 passes.
        if (MathF.Abs(flung - expected) > expected / 2)
            return $"threw its spear for {flung}, for about {expected}";
        return sweep.Wound > 0 && spear._spriteRenderer!.SceneObject.IsActive ? null : "missed, or never came back";
    }

    private static string? EveryRunOfNotesIsAHowl(WeaponSweep sweep)
    {
        var lute = (Character_Hand_DevilElecGuitar)sweep.Hand;
        var source = lute.audioSource!;
        sweep.Hold(0.6f);
        // Read while Fire is still down, since the release is what should silence the lute.
        var (playing, howl) = (source.IsPlaying, source.Clip);
        sweep.Release();
        sweep.Game.Wait(0.6f);
        if (!playing || !lute.sounds.Contains(howl))
            return "played no howl while it was played";
        if (source.IsPlaying)
            return "kept howling after the playing stopped";
        // A count of zero or less means the note passes through foes without limit; one such note
        // is enough.
        var passed = sweep.Made.Any(note => note.pierceTargetCount <= 0);
        return sweep.Wound > 0 && passed ? null : "its notes did no harm, or stopped at the first foe";
    }

    private static string? EachSpellLeavesFromTheNextStar(WeaponSweep sweep)
    {
        var wand = (Character_Hand_DogLala)sweep.Hand;
        var starts = new List<SceneObject>();
        // The firing position moves from star to star, so it is noted as each bullet is made.
        wand.onCreateBulletDelegate += (_, _, _) => starts.Add(wand.bulletFirePosition);
        sweep.Hold(wand.connectedData!.attackIntervalTime * 4);
        sweep.Release();
        var expected = Enumerable.Range(0, starts.Count).Select(shot => wand.stars[shot % wand.stars.Count]);
        // One cast more than there are stars is needed to see the turn wrap: with three stars the
        // order is 0, 1, 2, 0.
        if (starts.Count < wand.stars.Count + 1 || !starts.SequenceEqual(expected))
            return $"cast {starts.Count} spells, not from each star in turn";
        sweep.Game.Wait(1);
        return sweep.Wound > 0 ? null : "its spells found no foe";
    }

    private static string? SpinsUpAndShedsMoonlight(WeaponSweep sweep)
    {
        var bow = (Character_Hand_MoonStringer)sweep.Hand;
        sweep.Hold(0.2f);
        var early = sweep.Made.Count;
        var motes = new HashSet<SceneObject>();
        for (var step = 0; step < Clock.StepsPerSecond; step++)
        {
            sweep.Game.Step();
            // Looks at every step because a mote may vanish before the second is over; the set
            // counts each mote once.
            motes.UnionWith(Scene.Roots.Where(root => root.Name == "Mote(Clone)"));
        }
        // Read before the release, because the hero must walk only while shooting; the last line
        // checks that the hold is gone afterwards.
        var walked = Wielder(sweep)._controller2D!.inputWalk;
        sweep.Release();
        if (early > 0 || sweep.Made.Count == 0 || !walked)
            return $"loosed {early} arrows before it spun up and {sweep.Made.Count} after, walking: {walked}";
        if (motes.Count < 3)
            return $"shed {motes.Count} motes in a second of shooting";
        return Wielder(sweep)._controller2D!.inputWalk ? "kept the hero walking after the release" : null;
    }

    private static string? TheStareLastsWithItsSoundAndTheSkullRaisesABowman(WeaponSweep sweep)
    {
        var skull = (Character_Hand_RuvekHead)sweep.Hand;
        sweep.Hold(skull.chargeTime + 0.1f);
        sweep.Release();
        sweep.Game.Wait(0.2f);
        var staring = skull.bloodLaser != null && skull.guaacSource!.IsPlaying;
        sweep.Game.WaitUntil(() => skull.bloodLaser.IsGone(), seconds: 3);
        // One more step lets the sound stop after the laser has gone.
        sweep.Game.Step();
        if (!staring || skull.guaacSource!.IsPlaying || sweep.Wound <= 0)
            return $"{(staring ? "stared" : "did not stare")} with its sound, and the sound outlived it or it did no harm";
        // A second stare, cut short this time by a swap, which must end both the skull's laser and
        // any left in the bullet list.
        sweep.Hold(skull.chargeTime + 0.1f);
        sweep.Release();
        sweep.Game.Wait(0.2f);
        Swap(sweep);
        if (!skull.bloodLaser.IsGone() || Bullet.bullets.OfType<Bullet_BloodLaser>().Any())
            return "kept staring once put away";
        // The skull has to be in hand again, as the bowman is raised with its skill.
        Swap(sweep);
        return RaisesABowman(sweep);
    }

    private static string? RaisesABowman(WeaponSweep sweep)
    {
        var hero = sweep.Game.Hero;
        sweep.Game.Do("press SkillQ; wait 0.5");
        var summoning = Scene.Find<MagicObject_SummonSkeletonArcher>();
        var bowman = summoning?.archer;
        if (bowman == null || !hero.allyCreatures.Contains(bowman._creature))
            return "raised no bowman at the hero's side";
        // The stare has already wounded the dummy, so only harm beyond this counts as the
        // bowman's.
        var before = sweep.Wound;
        // Only for the message, to tell a bowman who missed from one who never shot.
        var loosed = 0;
        bowman.hand!.onCreateBulletDelegate += (_, _, _) => loosed++;
        sweep.Game.Wait(5);
        var shot = sweep.Wound > before;
        sweep.Game.WaitUntil(() => summoning.IsGone(), seconds: 31);
        if (!shot)
            return $"raised a bowman who loosed {loosed} arrows and none struck the foe";
        return bowman.IsGone() && hero.allyCreatures.Count == 0 ? null : "left its bowman behind after half a minute";
    }

    private static string? TheDrumTurnsAtEveryReload(WeaponSweep sweep)
    {
        var gun = (Character_Hand_TriForce)sweep.Hand;
        for (var drum = 0; drum < 2; drum++)
        {
            // Noted before firing, since the reload at the end of the drum moves it on.
            var kind = gun.curbulletType;
            var first = sweep.Made.Count;
            for (var tap = 0; tap < gun.GetMaxShots(); tap++)
                sweep.Tap();
            var fired = sweep.Made.Skip(first).Select(shot => shot.SceneObject.Name).ToList();
            // The first half must be plain and the rest special: six shots make three and three,
            // and an odd seven would make three and four.
            var half = gun.GetMaxShots() / 2;
            var special = gun.bulletPrefabs[kind].Name;
            if (
                fired.Take(half).Any(name => name.StartsWith(special))
                || !fired.Skip(half).All(name => name.StartsWith(special))
            )
                return $"fired {string.Join(", ", fired)} with the drum on {special}";
            sweep.Game.WaitUntil(() => !gun.isReloading);
            // The turn wraps: after the last prefab the drum goes back to index 0.
            if (gun.curbulletType != (kind + 1) % gun.bulletPrefabs.Length)
                return $"turned its drum from {kind} to {gun.curbulletType} on a reload";
        }
        Swap(sweep);
        Swap(sweep);
        return sweep.Wound > 0 ? null : "did no harm";
    }
}
