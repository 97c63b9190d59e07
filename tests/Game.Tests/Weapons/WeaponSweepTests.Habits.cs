/*
 * Checks weapons whose special behaviour lives in an add-on beside the hand, such as stacks,
 * bonuses that come and go, or a different bullet with the set. A check takes its add-on through
 * Rule where it needs one, works the controls through the sweep, and returns null on success or a
 * phrase describing the failure. Bonuses are measured as the difference from a value noted at the
 * start, so whatever the hero already has does not matter. WithTheSet brackets the part of a check
 * that needs the weapon's set. KeysShedByASwing, LeapsAndLands and AStunEndsTheFinish are steps
 * used by other checks.
 */
namespace Undermaw.Tests;

/// <summary>The checks of the weapons whose rule stands beside the hand, one per weapon.</summary>
public sealed partial class WeaponSweepTests
{
    /// <summary>
    /// Single throws when the hand has no add-on of this type or more than one, so a badly built
    /// weapon fails with an exception and not a phrase.
    /// </summary>
    private static T Rule<T>(WeaponSweep sweep)
        where T : Weapon_AddOn => sweep.Hand.weaponAddOn.OfType<T>().Single();

    private static Creature Wielder(WeaponSweep sweep) => sweep.Hand.owner!;

    /// <summary>Turns the weapon's set on for a while, as a completed set would, and off again.</summary>
    private static T WithTheSet<T>(WeaponSweep sweep, Func<T> use)
    {
        sweep.Hand.SetActiveEffect(true, applyFirst: true);
        // The set is on only while the callback runs and is turned off even if it throws. Whatever
        // depends on the set must therefore be read inside the callback and returned from it.
        try
        {
            return use();
        }
        finally
        {
            sweep.Hand.SetActiveEffect(false, applyFirst: false);
        }
    }

    private static void Dash(WeaponSweep sweep)
    {
        var motor = Wielder(sweep)._controller2D!;
        // Waits for a dash to be available, so that calls made one after another each get theirs.
        sweep.Game.WaitUntil(() => motor.ramainingDashCount > 0);
        sweep.Game.Do("press Dash; wait 2f");
        sweep.Game.WaitUntil(() => !motor.isDashing);
        sweep.Game.Wait(0.3f);
    }

    /// <summary>
    /// Four dashes must fill the stacks to the usual cap of 6 and one swing must spend one, leaving
    /// 5. With the set the cap is 9, which two more dashes must reach, and afterwards the cap must
    /// be 6 again.
    /// </summary>
    private static string? DashesWindUpTheKatana(WeaponSweep sweep)
    {
        var katana = Rule<Weapon_DashKatana>(sweep);
        for (var dash = 0; dash < 4; dash++)
            Dash(sweep);
        var wound = katana.dashStack;
        sweep.Tap();
        var spent = katana.dashStack;
        var withTheSet = WithTheSet(
            sweep,
            () =>
            {
                Dash(sweep);
                Dash(sweep);
                // Both numbers are taken while the set is on, because the cap falls back when it
                // ends.
                return (katana.dashStack, katana.maxStack);
            }
        );
        if ((wound, spent) != (6, 5))
            return $"had {wound} stacks after four dashes and {spent} after a swing, for 6 and 5";
        if ((withTheSet.dashStack, withTheSet.maxStack) != (9, 9) || katana.maxStack != 6)
            return $"reached {withTheSet} with its set, and a cap of {katana.maxStack} after it, for (9, 9) and 6";
        return LeapsAndLands(sweep);
    }

    // The leap: the hero leaves the ground, weapon hidden, and lands with it back in hand.
    private static string? LeapsAndLands(WeaponSweep sweep)
    {
        var hero = sweep.Game.Hero;
        var start = hero.Position.Y;
        sweep.Game.Do("press SkillQ; wait 0.5");
        var rose = hero.Position.Y - start;
        var hidden = !sweep.Hand.SceneObject.IsActive;
        // The skill's magic object lasts as long as the leap, so its disappearance marks the
        // landing.
        sweep.Game.WaitUntil(() => Scene.Find<MagicObject>() == null, seconds: 5);
        if (rose < 1 || !hidden)
            return $"leapt {rose:0.0} high with its weapon {(hidden ? "hidden" : "in hand")}";
        return sweep.Hand.SceneObject.IsActive && hero.CanControl ? null : "landed without its weapon or control";
    }

    private static string? EveryHitStacksAFrenzy(WeaponSweep sweep)
    {
        var tonfa = Rule<Weapon_AddBuffOnHitTarget>(sweep);
        var before = Wielder(sweep).atkSpeedBonus;
        sweep.Tap();
        sweep.Tap();
        var stacked = tonfa.buffObjects.Count;
        var quicker = Wielder(sweep).atkSpeedBonus - before;
        // Exactly two means that each tap added one frenzy and that the first was still running
        // when the second came.
        return stacked == 2 && quicker > 0 ? null : $"stacked {stacked} frenzies for {quicker} attack speed";
    }

    private static string? AttackingWithoutAPauseQuickens(WeaponSweep sweep)
    {
        var before = Wielder(sweep).atkSpeedBonus;
        sweep.Hold(2.4f);
        // Read with Fire still down; after the release and a second of rest the whole 80 must be
        // gone.
        var held = Wielder(sweep).atkSpeedBonus - before;
        sweep.Release();
        sweep.Game.Wait(1);
        var rested = Wielder(sweep).atkSpeedBonus - before;
        return (held, rested) == (80, 0) ? null : $"gave {held} attack speed while attacking and {rested} at rest";
    }

    private static string? PowerGrowsWhileDrawnAndHitsKnockItBack(WeaponSweep sweep)
    {
        var reed = Rule<Weapon_BambooSpear>(sweep);
        var power = () => Wielder(sweep).status.power;
        var before = power();
        sweep.Game.Wait(6);
        var grown = power() - before;
        sweep.Tap();
        var knocked = power() - before;
        var shown = reed.bambooSpearEffectIcon?.Value;
        // The hit has only to lower the bonus, not clear it, and growth may go on while Tap waits
        // for the weapon to be ready.
        if (grown <= 0 || knocked >= grown)
            return $"grew {grown} power while drawn and still had {knocked} after a hit";
        // The icon must show the bonus itself, not the wielder's total power; a missing icon gives
        // null and fails here too.
        return shown == knocked ? null : $"its icon showed {shown} for {knocked}";
    }

    private static string? PowerFollowsMaximumHealth(WeaponSweep sweep)
    {
        var wielder = Wielder(sweep);
        // Each full fifty of maximum health is worth 10 power: 149 health makes two steps and 20
        // power, 150 makes three and 30.
        var expected = 10 * Weapon_BloodstoneSword.Steps(wielder.status.GetMAXHP());
        var module = Rule<Weapon_BloodstoneSword>(sweep).powerModule;
        // The cast applies to the ratio before the multiplication, so a fraction of a step is
        // dropped and the result is a multiple of ten.
        if (module is not { Applied: true } || (int)module.AmplifyRatio * 10 != expected)
            return $"gave {module?.AmplifyRatio * 10} power for {wielder.status.GetMAXHP()} health, for {expected}";
        return Weapon_BloodstoneSword.Steps(149) == 2 && Weapon_BloodstoneSword.Steps(150) == 3
            ? null
            : "counted the fifties wrongly";
    }

    private static string? RunsFasterWhileCutting(WeaponSweep sweep)
    {
        var motor = Wielder(sweep)._controller2D!;
        var before = motor.speedBonus;
        sweep.Hold(0.5f);
        var cutting = motor.speedBonus - before;
        sweep.Release();
        sweep.Game.Wait(0.8f);
        var resting = motor.speedBonus - before;
        // The 20 must be there in full half a second into the cut and gone entirely 0.8 seconds
        // after the release.
        return (cutting, resting) == (20, 0) ? null : $"ran {cutting} faster while cutting and {resting} at rest";
    }

    private static string? HitsInARowQuicken(WeaponSweep sweep)
    {
        var before = Wielder(sweep).atkSpeedBonus;
        for (var tap = 0; tap < 6; tap++)
            sweep.Tap();
        var quicker = Wielder(sweep).atkSpeedBonus - before;
        // The rest has to outlast the quickening, which must then drop from 100 all the way to 0.
        sweep.Game.Wait(8.5f);
        var cooled = Wielder(sweep).atkSpeedBonus - before;
        return (quicker, cooled) == (100, 0) ? null : $"gave {quicker} after six hits and {cooled} after a rest";
    }

    private static string? QuickHandsReloadSomeAtOnce(WeaponSweep sweep)
    {
        var hero = Wielder(sweep);
        var instant = 0;
        // The hero is lent 20 reload speed for the eight rounds; the same amount is subtracted at
        // the end, which leaves any other bonus alone.
        hero.reloadSpeedBonus += 20;
        for (var round = 0; round < 8; round++)
        {
            for (var tap = 0; tap < sweep.Hand.GetMaxShots(); tap++)
                sweep.Tap();
            // Two steps give the empty magazine time to begin its reload; a hand that is not
            // reloading by then is counted as refilled at once.
            sweep.Game.Step();
            sweep.Game.Step();
            if (!sweep.Hand.isReloading)
                instant++;
            sweep.Game.WaitUntil(() => !sweep.Hand.isReloading);
        }
        hero.reloadSpeedBonus -= 20;
        // Only some reloads should be instant, so none of the eight and all of the eight are both
        // failures.
        return instant is > 0 and < 8 ? null : $"reloaded {instant} of 8 magazines at once, for about half";
    }

    private static string? ABlowThrowsSeekingSplintersAndTheStrikeMarksFive(WeaponSweep sweep)
    {
        // Lets the rule's interval pass first, so that the blow is allowed to throw splinters.
        sweep.Game.Wait(Rule<Weapon_DemonSword>(sweep).interval);
        sweep.Tap();
        var splinters = Bullet.bullets.OfType<Bullet_DemonBladeFragment>().ToList();
        if (splinters.Count is < 1 or > 3 || splinters.Any(splinter => splinter.target != sweep.Dummy.SceneObject))
            return $"threw {splinters.Count} splinters, not all at the one foe";
        sweep.Game.Wait(2);
        var hero = sweep.Game.Hero;
        var struck = 0;
        // Counting starts only now, so the tap's own blow is not among the five strikes.
        sweep.Dummy.beHitDelegate += (_, _) => struck++;
        sweep.Game.Do("press SkillQ; wait 0.5");
        // The hero's whole object is switched off during the strike; afterwards it must be active
        // again and no longer invincible.
        var vanished = !hero.SceneObject.IsActive;
        sweep.Game.WaitUntil(() => Scene.Find<MagicObject>() == null, seconds: 4);
        if (!vanished || struck != 5)
            return $"{(vanished ? "vanished" : "stayed")} and struck its one foe {struck} times, for 5";
        return hero.SceneObject.IsActive && !hero._creature.IsInvincible() ? null : "did not come back as it was";
    }

    private static string? TheTenthBlowShakesTheGround(WeaponSweep sweep)
    {
        var hammer = Rule<Weapon_GolemHammer>(sweep);
        // Sets the count one short of its limit, so a single charged blow is the one that shakes
        // the ground and returns the count to 0.
        hammer.attackCount = hammer.maxAttackCount - 1;
        var before = sweep.Wound;
        sweep.Hold(sweep.Hand.chargeTime + 0.2f);
        sweep.Release();
        sweep.Game.Wait(1.5f);
        var icon = hammer.additionalEffectIconObject as UI_GolemHammerEffect;
        if (hammer.attackCount != 0 || icon?.golemHammer != hammer)
            return $"counted {hammer.attackCount} after its tenth blow, with {(icon == null ? "no" : "its")} icon";
        // The order matters: the saved text is read as 0 before loading 7 replaces the count. Text
        // that is not a number must be refused.
        return hammer.GetSaveData() == "0" && hammer.SetSaveData("7") && !hammer.SetSaveData("seven")
            ? null
            : "did not keep its count through a save";
    }

    // Keys that fall on the foe at once end before they are seen, so those are counted by their hits.
    private static int KeysShedByASwing(WeaponSweep sweep)
    {
        // Shared by the hit handler and the search through live bullets, so a key found by both is
        // counted once.
        var seen = new HashSet<Bullet>();
        var landed = 0;
        void Count(Creature? hitter, Creature.HitData hit)
        {
            // A bullet with no connected hand is taken for a key, which keeps the weapon's own
            // bullets out of the count.
            if (hit.bulletObject is { connectedHand: null } key && seen.Add(key))
                landed++;
        }
        sweep.Dummy.beHitDelegate += Count;
        FakeInput.Hold("Fire");
        for (var frame = 0; frame < 4; frame++)
        {
            sweep.Game.Step();
            // The predicate also records what it finds: Add returns false for a key already seen,
            // and is not reached for bullets that belong to a hand.
            landed += Bullet.bullets.Count(bullet => bullet.connectedHand == null && seen.Add(bullet));
        }
        sweep.Release();
        sweep.Dummy.beHitDelegate -= Count;
        sweep.Game.Wait(1);
        return landed;
    }

    private static string? TheFirstHitShedsKeys(WeaponSweep sweep)
    {
        var keys = KeysShedByASwing(sweep);
        sweep.Game.Wait(1.5f);
        var golden = WithTheSet(sweep, () => KeysShedByASwing(sweep));
        // One swing must shed 2 keys, and 4 with the set.
        return (keys, golden) == (2, 4) ? null : $"shed {keys} keys, and {golden} with its set, for 2 and 4";
    }

    private static string? WithItsSetArrowsEndInASquall(WeaponSweep sweep)
    {
        sweep.Tap();
        sweep.Game.Wait(1.5f);
        var without = Scene.Find<SpreadArrowImage>() != null;
        var squall = WithTheSet(
            sweep,
            () =>
            {
                sweep.Tap();
                var found = false;
                // Looks at every step for up to two seconds, because a squall is short-lived and
                // could come and go between two distant looks. It must also belong to the wielder.
                for (var step = 0; step < 2 * Clock.StepsPerSecond && !found; step++)
                {
                    sweep.Game.Step();
                    found = Scene.Find<SpreadArrowImage>() is { } rain && rain.owner == Wielder(sweep);
                }
                return found;
            }
        );
        return !without && squall ? null : $"made a squall {(without ? "without" : "and none with")} its set";
    }

    private static string? TheRoseOpensWithItsSet(WeaponSweep sweep)
    {
        var rose = Rule<Weapon_BlackRose>(sweep);
        // The first sprite is read with the set on and the second after it has been turned off, so
        // the pair shows both the change and the return.
        var open = WithTheSet(sweep, () => rose.spriteRenderer!.sprite);
        var closed = rose.spriteRenderer!.sprite;
        return open == rose.setImage && closed == rose.normalImage ? null : "did not open and close with its set";
    }

    private static string? WithItsSetItHurlsBoulders(WeaponSweep sweep)
    {
        var swap = Rule<Weapon_ChangeBulletOnSet>(sweep);
        var boulder = WithTheSet(sweep, () => sweep.Hand.bulletPrefab);
        var pebble = sweep.Hand.bulletPrefab;
        // The set is off again here, so this press must throw a single ordinary stone.
        sweep.Tap();
        if (boulder != swap.setEffectBulletPrefab || pebble != swap.originalBulletPrefab)
            return "did not change its stone with its set";
        return sweep.Made.Count == 1 ? null : $"threw {sweep.Made.Count} stones a press";
    }

    private static string? WithItsSetItBurnsHotterAndFarther(WeaponSweep sweep)
    {
        sweep.Hold(0.3f);
        sweep.Release();
        var data = sweep.Hand.connectedData!;
        var plain = sweep.Made[^1].fromSpeed;
        var hot = WithTheSet(
            sweep,
            () =>
            {
                sweep.Hold(0.3f);
                sweep.Release();
                return sweep.Made[^1];
            }
        );
        var hose = Rule<Weapon_Flamethrower>(sweep);
        // A hot flame must fly at 1.8 times the weapon's own range of speeds: a range of 5 to 10
        // would become 9 to 18.
        var (slowest, fastest) = (1.8f * data.ammoSpeedFrom, 1.8f * data.ammoSpeedTo);
        if (plain > data.ammoSpeedTo || hot.fromSpeed < slowest || hot.fromSpeed > fastest)
            return $"threw its flame at {plain} and its hot flame at {hot.fromSpeed}, for {slowest} to {fastest}";
        return sweep.Hand.bulletPrefab == hose.originalBulletPrefab ? null : "kept its hot flame after its set";
    }

    private static string? NoDashStrikeAndTheGroundShakes(WeaponSweep sweep)
    {
        // This is a count of holds and not a flag; exactly 1 means the weapon has placed its hold
        // once.
        if (sweep.Hand.preventDashAttack != 1)
            return $"held the dash strike back {sweep.Hand.preventDashAttack} times";
        var aura = sweep.Hand.GetInChildren<KiKouken>()!;
        // The bullet is put inside the aura and given no speed, so that it stays there to be
        // turned to the hero's side.
        var shot = Scene.Spawn(Resources.Load<Bullet>("Bullets/EnemyBullet"), aura.Position);
        shot.speed = 0;
        sweep.Game.Wait(0.1f);
        if (shot.targetFoeTag != Tags.Enemy || shot.owner != Wielder(sweep))
            return "let a foe's bullet through its aura";
        // Ended before the wound is noted, so that the turned bullet cannot be what harms the foe
        // during the quake.
        shot.RequestDestroyBullet();
        var before = sweep.Wound;
        sweep.Game.Do("press SkillQ; wait 3.5");
        return sweep.Wound > before ? null : "shook the ground without harm";
    }

    private static string? TheLastShotSpendsTheMarks(WeaponSweep sweep)
    {
        var sundown = Rule<Weapon_Highnoon>(sweep);
        // Fires all but the last shot, which must be enough to reach the limit of marks.
        for (var tap = 0; tap < sweep.Hand.GetMaxShots() - 1; tap++)
        {
            sweep.Tap();
            sweep.Game.Wait(0.2f);
        }
        var marked = sundown.MarkedEnemyCount;
        // Tap would wait until the hand is ready again, so Fire is pressed directly to catch the
        // finish while it runs.
        sweep.Game.Do("press Fire; wait 2f");
        var finishing = sundown.onHighnoon;
        sweep.Game.WaitUntil(() => !sundown.onHighnoon, seconds: 4);
        if (marked != sundown.markedEnemyLimit || !finishing)
            return $"had {marked} marks before its last shot, and {(finishing ? "began" : "no")} finish";
        if (sundown.MarkedEnemyCount != 0 || !sweep.Hand.isReloading)
            return "did not spend its marks and reload";
        return AStunEndsTheFinish(sweep, sundown);
    }

    // A stun cuts the finishing clip short; the revolver must not be left refusing every attack.
    private static string? AStunEndsTheFinish(WeaponSweep sweep, Weapon_Highnoon sundown)
    {
        // The finish before this emptied the magazine, so the reload must be over before the marks
        // can be built up again.
        sweep.Game.WaitUntil(() => !sweep.Hand.isReloading);
        for (var tap = 0; tap < sweep.Hand.GetMaxShots() - 1; tap++)
            sweep.Tap();
        sweep.Game.Do("press Fire; wait 2f");
        var finishing = sundown.onHighnoon;
        sweep.Hand.ApplyStun();
        if (!finishing || sundown.onHighnoon || sundown.MarkedEnemyCount > 0)
            return "was still finishing, or kept its marks, after a stun";
        sweep.Reload();
        // Counted after the reload, so that only a bullet made by the next tap proves that the
        // revolver fires again.
        var made = sweep.Made.Count;
        sweep.Tap();
        return sweep.Made.Count > made ? null : "refused to fire after a stun in its finish";
    }

    private static string? EveryShotCostsTheHero(WeaponSweep sweep)
    {
        var hero = sweep.Game.Hero;
        // Gives the hero money first, so that the shots have something to spend.
        hero.run.AddMoney(500, openMessage: false);
        var before = hero.run.Money;
        sweep.Hold(1.5f);
        sweep.Release();
        var paid = before - hero.run.Money;
        var free = WithTheSet(
            sweep,
            () =>
            {
                var now = hero.run.Money;
                sweep.Hold(1.5f);
                sweep.Release();
                return now - hero.run.Money;
            }
        );
        hero.run.UseMoney(hero.run.Money - before + paid);
        // The price must be a multiple of ten gold, and nothing at all while the set is on.
        return paid > 0 && paid % 10 == 0 && free == 0 ? null : $"cost {paid} gold, and {free} with its set";
    }

    private static string? EveryDropCarriesTheWholeBlow(WeaponSweep sweep)
    {
        sweep.Tap();
        var least = sweep.Hand.connectedData!.damage;
        // The blow must not be shared out between the three drops: for a weapon of 9 damage, three
        // drops of 3 would fail.
        return sweep.Made.Count == 3 && sweep.Made.TrueForAll(drop => drop.damage >= least)
            ? null
            : $"threw {sweep.Made.Count} drops of {string.Join(", ", sweep.Made.Select(drop => drop.damage))}";
    }

    private static string? NoTwoPullsAlike(WeaponSweep sweep)
    {
        for (var tap = 0; tap < sweep.Hand.GetMaxShots(); tap++)
            sweep.Tap();
        var kinds = sweep.Made.Select(shot => shot.SceneObject.Name).Distinct().Count();
        // Each shot must make four bullets, so a magazine of 6 gives 24, and at least two kinds
        // must be among them.
        return sweep.Made.Count == 4 * sweep.Hand.GetMaxShots() && kinds > 1
            ? null
            : $"fired {sweep.Made.Count} shots of {kinds} kinds";
    }

    /// <summary>The mend ignores armour and the wound does not, so the black edge must cut deeper than the gilt one mends,
    /// or an armoured foe comes out of every pair of strokes the better.</summary>
    private static string? TheFirstStrokeMendsTheSecondWounds(WeaponSweep sweep)
    {
        const int Armour = 5;
        var health = sweep.Dummy.status;
        // Starts from half health, so that the mending stroke has room to heal and does not run
        // into the maximum.
        var (before, toughness) = (health.maxHP / 2, health.toughness);
        (health.hp, health.toughness) = (before, toughness + Armour);
        sweep.Tap();
        var mended = health.hp - before;
        sweep.Tap();
        // Measured from the mended height: from 500, a mend to 520 and then a fall to 490 make a
        // wound of 30.
        var wounded = before + mended - health.hp;
        health.toughness = toughness;
        return mended > 0 && wounded > mended ? null : $"mended {mended} and wounded {wounded} through {Armour} armour";
    }

    private static string? HoldingRampsSpeedAndToughness(WeaponSweep sweep)
    {
        var wielder = Wielder(sweep);
        var (speed, toughness) = (wielder.atkSpeedBonus, wielder.status.toughness);
        // Half a second beyond ten, by when one point of toughness and at least 20 attack speed
        // must have come.
        sweep.Hold(10.5f);
        var (quicker, tougher) = (wielder.atkSpeedBonus - speed, wielder.status.toughness - toughness);
        sweep.Release();
        // Release runs a single step and nothing more is waited for, so both bonuses must end at
        // once.
        var kept = (wielder.atkSpeedBonus - speed, wielder.status.toughness - toughness);
        if (quicker < 20 || tougher != 1)
            return $"gained {quicker} attack speed and {tougher} toughness after ten seconds";
        return kept == (0, 0) ? null : $"kept {kept} after the release";
    }

    private static string? DefenceBecomesDamage(WeaponSweep sweep)
    {
        var wielder = Wielder(sweep);
        var shield = sweep.Hand.SceneObject.Get<Weapon_SpikeShield>()!;
        // The product is cut down to a whole number: a defence of 7 at a rate of 0.5 gives 3
        // power.
        var expected = (int)(wielder.GetFinalDEF() * shield.bonusPer);
        // The bonus is already in the wielder's power, so it is taken off, the bare power read,
        // and the refresh left to put it back. Without the removal the difference would not show
        // the bonus.
        shield.powerModule!.RemoveEffect();
        var without = wielder.status.power;
        shield.OnUpdateData(sweep.Hand);
        var gained = wielder.status.power - without;
        // An expected value of zero also fails, since a shield that gives nothing would otherwise
        // match it.
        return expected > 0 && gained == expected ? null : $"gave {gained} power for {expected}";
    }
}
