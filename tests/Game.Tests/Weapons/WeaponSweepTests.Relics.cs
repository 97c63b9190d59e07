/*
 * Drives relic weapons through taps, dashes, reloads and waits on a WeaponSweep, then compares
 * what the hero, the foe and the scene show with each relic's rule. A check returns null when the
 * rule held, or else a phrase with the values it saw. Wounds and stats carry over from one action
 * to the next, so the checks read a baseline first and judge differences. Temporary stats,
 * handlers, extra foes and posts are taken away again, mostly before the verdict, so that a
 * failing return does not leave them behind.
 */
namespace Undermaw.Tests;

/// <summary>The checks of the relics, whose single rule stands beside the hand, one per weapon.</summary>
public sealed partial class WeaponSweepTests
{
    /// <summary>
    /// Puts a further foe at the given x and enters it in the manager's list of enemies by hand.
    /// The caller owns it and must pass it to Remove.
    /// </summary>
    private static Creature SecondDummy(WeaponSweep sweep, float x)
    {
        var other = sweep.Game.Spawn<Creature>("Tests/Dummy", x: x);
        sweep.Game.Manager.enemies.Add(other);
        return other;
    }

    /// <summary>
    /// Undoes SecondDummy, taking the foe off the enemies list before destroying it so that the
    /// list does not keep a destroyed creature.
    /// </summary>
    private static void Remove(WeaponSweep sweep, Creature dummy)
    {
        sweep.Game.Manager.enemies.Remove(dummy);
        dummy.SceneObject.Destroy();
    }

    private static string? OnlyBlowsInAFightStirTheLadle(WeaponSweep sweep)
    {
        var ladle = Rule<Weapon_Ladle>(sweep);
        var hero = Wielder(sweep);
        var power = () => hero.status.power;
        // The ladle's present share is taken out of the baseline, so later differences give its
        // whole bonus and not just the change. With a power of 15 of which 5 is the ladle's, the
        // baseline is 10.
        var before = power() - (int)ladle.powerModule!.AmplifyRatio;
        sweep.Tap();
        var calm = power() - before;
        hero.BeginBattle();
        sweep.Tap();
        sweep.Tap();
        var stirred = power() - before;
        var shown = ladle.icon?.Value;
        // Starting from 95 lets two taps try the cap without a long run of blows. The expected cap
        // is read from maxPower.
        ladle.powerModule.Reapply(95);
        sweep.Tap();
        sweep.Tap();
        var capped = power() - before;
        // Ending the fight must take the bonus off the hero while currentPower keeps the stirred
        // amount, so the verdict wants cooled at 0 and currentPower still at maxPower. A step
        // passes before the reading.
        hero.EndBattle();
        sweep.Game.Step();
        var cooled = power() - before;
        if ((calm, stirred, shown) != (0, 10, 10))
            return $"stirred {calm} out of a fight and {stirred} in it, its icon showing {shown}, for 0 and 10";
        if (capped != ladle.maxPower || cooled != 0 || ladle.currentPower != ladle.maxPower)
            return $"reached {capped} at its cap and kept {cooled} after the fight, remembering {ladle.currentPower}";
        return null;
    }

    private static string? EachDashDrawsTheKatanaFurther(WeaponSweep sweep)
    {
        var katana = Rule<Weapon_PowerKatana>(sweep);
        var hero = Wielder(sweep);
        var (power, reach) = (hero.status.power_direct, hero.meleeRangeBonusPercent);
        Dash(sweep);
        var once = (katana.dashStack, hero.status.power_direct - power);
        // With the dash above, this makes one dash more than powerRatio has entries, so the stack
        // must stop at the last index. With four entries, five dashes must leave a stack of 3.
        for (var dash = 0; dash < katana.powerRatio.Length; dash++)
            Dash(sweep);
        var full = (katana.dashStack, hero.status.power_direct - power, hero.meleeRangeBonusPercent - reach);
        var fullLook = katana.weapon!.swingFx == katana.powerSwingExFx;
        // One blow must spend the whole draw: stack, power and reach go back to their starting
        // values, and the swing effect to the plain one.
        sweep.Tap();
        var spent = (katana.dashStack, hero.status.power_direct - power, hero.meleeRangeBonusPercent - reach);
        var last = katana.powerRatio.Length - 1;
        if (once != (1, katana.powerRatio[1]))
            return $"had a stack and bonus of {once} after a dash";
        if (full != (last, katana.powerRatio[last], katana.fullswingFullChargeRatio) || !fullLook)
            return $"had a stack, bonus and reach of {full} fully drawn, {(fullLook ? "with" : "without")} its look";
        if (spent != (0, 0, 0) || katana.weapon.swingFx != katana.swingFx)
            return $"had {spent} after a blow, for nothing";
        // The tuple is evaluated left to right, so each dashStack is read just after the call
        // before it. "2" must be accepted, and "two" refused with the stack left at 2. The "99"
        // that follows must be held to the last index.
        var saved = (katana.SetSaveData("2"), katana.dashStack, katana.SetSaveData("two"), katana.dashStack);
        katana.SetSaveData("99");
        return saved == (true, 2, false, 2) && katana.dashStack == last
            ? null
            : "did not keep its stack through a save";
    }

    private static string? WeaponHitsPassThroughArmour(WeaponSweep sweep)
    {
        var dummy = sweep.Dummy;
        // The dash hit is the control: 30 damage must shrink to at most 1 against this toughness,
        // which shows the armour works while the weapon's own blow still does its full base
        // damage.
        dummy.status.toughness += 1000;
        sweep.Tap();
        var cut = sweep.Wound;
        dummy.Hit(Wielder(sweep), 30, fromType: Creature.HitData.AttackFromType.FROM_DASH);
        var dashed = sweep.Wound - cut;
        dummy.status.toughness -= 1000;
        return cut >= sweep.Hand.connectedData!.damage && dashed <= 1
            ? null
            : $"cut {cut} through armour and dashed {dashed} into it";
    }

    private static string? NeverCritical(WeaponSweep sweep)
    {
        var hero = Wielder(sweep);
        var critical = new List<(Creature.HitData.AttackFromType, bool)>();
        void Note(Creature struck, Creature.HitData hit) => critical.Add((hit.attackFromType, hit.isCriticalAttack));
        // Raises the chance far enough that an ordinary hit is expected to be critical. The last
        // hit, with no source given, proves that the raise works, so the three before it are plain
        // because of where they came from.
        hero.status.critical += 1000;
        hero.onHitTargetDelegate_Phase2 += Note;
        sweep.Tap();
        sweep.Tap();
        sweep.Dummy.Hit(hero, 10, fromType: Creature.HitData.AttackFromType.FROM_DASH);
        sweep.Dummy.Hit(hero, 10);
        hero.onHitTargetDelegate_Phase2 -= Note;
        hero.status.critical -= 1000;
        // In order: two taps, a dash hit and a hit from no weapon. SequenceEqual compares the
        // length too, so a tap that misses or lands twice also fails.
        var expected = new[] { false, false, false, true };
        return critical.Select(hit => hit.Item2).SequenceEqual(expected)
            ? null
            : $"landed {string.Join(", ", critical)}: only the last, from no weapon, may be critical";
    }

    private static string? TheSprigKindlesAndTheNextHitBurns(WeaponSweep sweep)
    {
        var sprig = Rule<Weapon_Misteltein>(sweep);
        var glow = sprig.litFx!;
        sweep.Game.WaitUntil(() => sprig.lit, seconds: 6);
        var kindled = sprig.lit && glow.IsActive;
        var before = sweep.Wound;
        sweep.Tap();
        var burnt = sweep.Wound - before;
        var spent = !sprig.lit && !glow.IsActive;
        // Waits for a second kindling and then strikes nothing. The glow must go out by itself
        // within the 0.7 seconds that follow.
        sweep.Game.WaitUntil(() => sprig.lit, seconds: 6);
        sweep.Game.Wait(0.7f);
        if (!kindled || !spent)
            return $"{(kindled ? "kindled" : "never kindled")} and {(spent ? "went out" : "stayed lit")} at a hit";
        // The sum is a lower bound, so other bonuses to the blow do no harm. With 20 from the glow
        // and 30 from the hand, anything from 50 up passes.
        if (burnt < sprig.damage + sweep.Hand.connectedData!.damage)
            return $"dealt {burnt} with its glow, for at least {sprig.damage} more than a blow";
        return sprig.lit ? "never went out unspent" : null;
    }

    private static string? WithItsSetLightningChains(WeaponSweep sweep)
    {
        var near = SecondDummy(sweep, DummyDistance + 3);
        var far = SecondDummy(sweep, DummyDistance + 6);
        var hits = new Dictionary<Creature, int>
        {
            [sweep.Dummy] = 0,
            [near] = 0,
            [far] = 0,
        };
        // Each handler captures its own dummy, so a hit is counted under the foe that took it.
        foreach (var dummy in hits.Keys.ToList())
            dummy.beHitDelegate += (_, _) => hits[dummy]++;
        sweep.Tap();
        var plain = (hits[sweep.Dummy], hits[near]);
        var chained = WithTheSet(
            sweep,
            () =>
            {
                sweep.Tap();
                // The first foe's earlier hit is subtracted, while the others' counts are used
                // raw. The set must add one hit on the first foe and one on the near foe, and none
                // on the far one.
                return (hits[sweep.Dummy] - plain.Item1, hits[near], hits[far]);
            }
        );
        Remove(sweep, near);
        Remove(sweep, far);
        if (plain != (1, 0))
            return $"struck {plain} without its set, for only the one foe";
        return chained == (2, 1, 0) ? null : $"struck (first, near, far) {chained} times with its set, for (2, 1, 0)";
    }

    /// <summary>
    /// The dummy strikes the hero, which must raise the animator's hit flag at once. The flag must
    /// be down again 0.6 seconds later.
    /// </summary>
    private static string? StartsWhenItsWielderIsStruck(WeaponSweep sweep)
    {
        var animator = sweep.Hand._animator!;
        Wielder(sweep).Hit(sweep.Dummy, 1);
        var startled = animator.GetBool(Weapon_SuperSpeedRapier.HitFlag);
        sweep.Game.Wait(0.6f);
        var settled = !animator.GetBool(Weapon_SuperSpeedRapier.HitFlag);
        return startled && settled ? null : $"{(startled ? "started" : "did not start")} at a blow, and did not settle";
    }

    private static string? AReloadHaulsEveryAnchorHome(WeaponSweep sweep)
    {
        var hook = Rule<Weapon_Mondria>(sweep);
        // A post behind the foe, for the anchors to pass through it and bite.
        var centre = sweep.Dummy.CenterPosition;
        var post = new SceneObject("Post") { Layer = GameLayers.Tile, Tag = Tags.Tile }.Add(
            new BoxCollider { Offset = centre + new Vector2(3, 0), Size = new Vector2(1, 4) }
        );
        sweep.Tap();
        sweep.Tap();
        sweep.Game.WaitUntil(() => sweep.Made.TrueForAll(anchor => anchor.HasEnded || !anchor.IsActivated), seconds: 5);
        // An anchor counts as stuck when it has not ended and its parent is tagged as a tile, as
        // the post is. One that merely stopped in the air is left out.
        var stuck = hook.bulletList.Count(anchor => !anchor.HasEnded && anchor.SceneObject.Parent?.Tag == Tags.Tile);
        var before = sweep.Wound;
        var hauls = 0;
        void Count(Creature? hitter, Creature.HitData hit) => hauls++;
        // Listens only during the reload, so the hits of the throw itself are not counted as
        // hauls.
        sweep.Dummy.beHitDelegate += Count;
        sweep.Reload();
        sweep.Dummy.beHitDelegate -= Count;
        var hauled = sweep.Wound - before;
        // The post goes before any verdict, and so before the anchors of KeepsEighteenAnchors are
        // spawned.
        post.SceneObject.Destroy();
        if (stuck != 2 || hook.bulletList.Count > 0 || sweep.Made.Any(anchor => !anchor.HasEnded))
            return $"had {stuck} of 2 anchors in the post, and {hook.bulletList.Count} left after a reload";
        // The foe stands in both lines, and each line strikes it once.
        if (hauls != stuck || hauled <= 0)
            return $"struck the foe {hauls} times for {hauled} hauling {stuck} anchors home through it";
        return KeepsEighteenAnchors(sweep, hook);
    }

    /// <summary>
    /// Hands the hook 19 anchors directly through the hand's bullet delegate, one over the limit,
    /// so the first must be dropped. It follows a reload that left bulletList empty, or older
    /// anchors would spoil the count.
    /// </summary>
    private static string? KeepsEighteenAnchors(WeaponSweep sweep, Weapon_Mondria hook)
    {
        var template = Resources.Load<Bullet>("Bullets/Relics/Anchor");
        var thrown = new List<Bullet>();
        for (var anchor = 0; anchor < 19; anchor++)
        {
            thrown.Add(Scene.Spawn(template, sweep.Hand.Position));
            thrown[^1].Inactivate();
            sweep.Hand.checkBulletDelegate!(thrown[^1]);
        }
        sweep.Game.Step();
        // Read before the reload below, which empties the list.
        var kept = hook.bulletList.Count;
        hook.synergyActivated = true;
        // Only the limit is read with the charm on: 54, three times the usual 18. The flag is put
        // back at once.
        var scattered = hook.Limit;
        hook.synergyActivated = false;
        sweep.Reload();
        if (kept != 18 || !thrown[0].SceneObject.IsDestroyed || hook.bulletList.Contains(thrown[0]))
            return $"kept {kept} of 19 anchors, for the 18 newest";
        return scattered == 54 ? null : $"would keep {scattered} with the scattering charm, for 54";
    }

    private static string? EveryDashLoosesFourBolts(WeaponSweep sweep)
    {
        var bow = Rule<Weapon_LaserBow>(sweep);
        var bolts = new HashSet<Bullet>();
        Dash(sweep);
        for (var step = 0; step < Clock.StepsPerSecond; step++)
        {
            // Gathered at every step because bolts may end at different times. The set keeps a
            // bolt seen over many steps from counting twice.
            bolts.UnionWith(Bullet.bullets.Where(bolt => bolt is Bullet_HomingMissile && bolt.connectedHand == null));
            sweep.Game.Step();
        }
        // Four tenths of the hand's greatest damage, with 0.01 for rounding: a hand of 50 allows
        // 20.01.
        var most = 0.4f * sweep.Hand.GetMaxDamage() + 0.01f;
        // A bolt loosed into the foe at point blank may end within its first step, unseen; the bow counts them all.
        if (bow.counter != bow.bulletCount || bow.isAttacking || bolts.Count == 0)
            return $"loosed {bow.counter} bolts at a dash, {bolts.Count} seen, for {bow.bulletCount}";
        return bolts.All(bolt => bolt.damage <= most && bolt.owner == Wielder(sweep))
            ? null
            : "loosed bolts too strong, or in another's name";
    }

    private static string? AReloadThrowsOutTheClip(WeaponSweep sweep)
    {
        var rifle = Rule<Weapon_M1Garand>(sweep);
        sweep.Tap();
        sweep.Tap();
        var left = sweep.Hand.remainingShots;
        // Looks two frames into the reload, when the rounds must already be 0 and the clip out,
        // but the refill not yet done.
        sweep.Game.Do("press Reload; wait 2f");
        var emptied = (sweep.Hand.isReloading, sweep.Hand.remainingShots, rifle.reloadClip);
        var clips = Scene.FindAll<RigidBody>().Count(body => body.SceneObject.Name.StartsWith("Clip"));
        sweep.Game.WaitUntil(() => !sweep.Hand.isReloading);
        if (left != sweep.Hand.GetMaxShots() - 2 || emptied != (true, 0, false) || clips != 1)
            return $"had {left} rounds, then {emptied} (reloading, rounds, clip) and {clips} clips at a reload";
        return sweep.Hand.remainingShots == sweep.Hand.GetMaxShots() && rifle.reloadClip
            ? null
            : "did not fill again with a new clip";
    }

    private static string? WithItsSetHoldingSendsGusts(WeaponSweep sweep)
    {
        // Counts the distinct gusts seen while fire is held. Only bullets of the hero's that are
        // tied to no hand count, which leaves out the weapon's own shots.
        int Gusts(float seconds)
        {
            var gusts = new HashSet<Bullet>();
            FakeInput.Hold("Fire");
            for (var step = 0; step < seconds * Clock.StepsPerSecond; step++)
            {
                sweep.Game.Step();
                gusts.UnionWith(
                    Bullet.bullets.Where(gust => gust.connectedHand == null && gust.owner == Wielder(sweep))
                );
            }
            // Let go before returning, so the run with the set begins with a fresh hold.
            sweep.Release();
            return gusts.Count;
        }
        var without = Gusts(2.5f);
        var with = WithTheSet(sweep, () => Gusts(2.5f));
        return (without, with) == (0, 2) ? null : $"sent {without} gusts, and {with} with its set, for 0 and 2";
    }
}
