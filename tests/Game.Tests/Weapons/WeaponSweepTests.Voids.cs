/*
 * Casts each void weapon's skill, finds the object it leaves in the scene, and follows it until it
 * is gone. The checks hold on to that object and its child bullets, since they must still be asked
 * about their end after the scene has dropped them. Each returns null on success, or a phrase
 * telling what went wrong.
 */
namespace Undermaw.Tests;

/// <summary>The checks of the void weapons, whose skills leave something in the world that outlives the cast.</summary>
public sealed partial class WeaponSweepTests
{
    /// <summary>
    /// The distance, in world units, that still counts as not having moved, leaving room for float
    /// rounding.
    /// </summary>
    private const float StandsStill = 0.01f;

    private static string? TheHoleStaysStrikesOnItsBeatsAndShuts(WeaponSweep sweep)
    {
        sweep.Hold(0.6f);
        sweep.Release();
        var shot = sweep.Wound;
        sweep.Game.Do("press SkillQ; wait 0.3");
        if (Scene.Find<Blackhole>() is not { } hole)
            return "tore no hole";
        var where = hole.Position;
        // Taken after the cast, so any further harm during the wait, when nothing is fired, comes
        // from what was left standing.
        var early = sweep.Wound;
        sweep.Game.Wait(1.5f);
        if (Vector2.Distance(hole.Position, where) > StandsStill)
            return "let its hole drift";
        if (shot <= 0 || sweep.Wound <= early)
            return $"its bolts did {shot} harm and the hole stopped striking after {early - shot}";
        // The limit is the hole's full lifetime plus a second, though part of that has already
        // passed.
        sweep.Game.WaitUntil(() => hole.IsGone(), seconds: hole.deactivateTime + 1);
        return hole.IsGone() ? null : "kept its hole open";
    }

    private static string? TheClutchBurstsTogether(WeaponSweep sweep)
    {
        sweep.Tap();
        sweep.Reload();
        sweep.Game.Do("press SkillQ; wait 1f");
        // A missing clutch and one without seeds fail alike, so the checks below never run over an
        // empty array.
        if (Scene.Find<NestedBullet>() is not { } clutch || clutch.childBullets.Length == 0)
            return "sowed no clutch";
        var seeds = clutch.childBullets;
        if (seeds.Any(seed => seed.Owner != Wielder(sweep) || seed.targetFoeTag != Tags.Enemy))
            return "sowed seeds that are not the hero's, or not aimed at his foes";
        sweep.Game.Wait(clutch.destroyTimer.time + 0.2f);
        if (!clutch.IsGone() || seeds.Any(seed => !seed.IsGone()))
            return "left its clutch, or a seed of it, after its time";
        return sweep.Wound > 0 ? null : "did no harm";
    }

    private static string? TheRingRidesWithItsBearer(WeaponSweep sweep)
    {
        sweep.Tap();
        sweep.Game.Do("press SkillQ; wait 0.3; hold Horizontal -1; wait 0.5");
        var ring = Scene.Find<NestedBullet_Chakram>();
        var hero = Wielder(sweep);
        // Measured while the hero is still walking, so a ring that trails him fails. It should sit
        // half a unit above his position. A missing ring gives 0 here and is reported below.
        var off = ring == null ? 0 : Vector2.Distance(ring.Position, hero.Position + new Vector2(0, 0.5f));
        sweep.Game.Do("release Horizontal; hold Horizontal 1; wait 0.5; release Horizontal");
        if (ring == null || off > StandsStill)
            return $"set no ring of blades, or left it {off:0.00} from its bearer";
        var blades = ring.childBullets;
        if (blades.Any(blade => Vector2.Distance(blade.Position, ring.Position) > 2))
            return "let a blade stray from its ring";
        // Changes weapons twice before the wait, so the ring must still end on time after the
        // swaps.
        Swap(sweep);
        Swap(sweep);
        sweep.Game.WaitUntil(() => ring.IsGone(), seconds: ring.destroyTimer.time + 1);
        if (!ring.IsGone() || blades.Any(blade => !blade.IsGone()))
            return "kept its blades circling after their time";
        return sweep.Wound > 0 ? null : "did no harm";
    }
}
