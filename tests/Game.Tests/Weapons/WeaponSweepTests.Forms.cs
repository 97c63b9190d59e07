namespace Undermaw.Tests;

/// <summary>The checks of the weapons that change what they are: they break, borrow a form, leap or fly.</summary>
public sealed partial class WeaponSweepTests
{
    private static string? ABlowBreaksItIntoAPlank(WeaponSweep sweep)
    {
        var hero = sweep.Game.Hero;
        var plank = Resources.Load<MyWeaponData>("Items/Weapons/Forms/Plank");
        // A foe's hurt that is not a blow or a dash leaves it whole.
        sweep.Dummy.Hit(Wielder(sweep), 1, hitterName: "", fromType: Creature.HitData.AttackFromType.NONE);
        if (hero.CurrentMainHand != sweep.Hand)
            return "broke on a hit that was no blow";
        // The sweep's tap waits for the hand to be ready again, and this one is gone.
        for (var blow = 0; blow < 3 && hero.CurrentMainHand == sweep.Hand; blow++)
            sweep.Game.Do("press Fire; wait 0.6");
        var item = hero.run.equippedMainWeapons[hero.activatedWeaponNum];
        if (hero.CurrentMainHand?.connectedData != plank || item?.itemCode != plank.id)
            return "three blows did not leave a plank in the hand and in the slot";
        return sweep.Hand.SceneObject.IsDestroyed ? null : "left the broken blade in the room";
    }

    private static string? TheUnboundFormReturnsAtASwapOrAfterTenSeconds(WeaponSweep sweep)
    {
        var hero = sweep.Game.Hero;
        var sword = sweep.Hand.connectedData!;
        string? Form() => hero.mainHands[0]?.connectedData?.aName;
        sweep.Game.Do("press SkillQ; wait 0.5");
        var unbound = Form();
        sweep.Game.Wait(9);
        var held = Form();
        sweep.Game.Wait(1.5f);
        if (unbound == sword.aName || held != unbound || Form() != sword.aName)
            return $"was {unbound}, then {held} after nine seconds and {Form()} after ten";
        var magic = Resources.Load<MagicObject>("Skills/FormMagic/Unbind");
        var unbinding = Scene.Spawn(magic, hero.Position);
        unbinding.Initialize(hero);
        unbinding.Destroy();
        sweep.Game.Wait(3);
        hero.SwapWeapon();
        var afterSwap = Form();
        hero.SwapWeapon();
        if (afterSwap != sword.aName)
            return $"was still {afterSwap} after a swap";
        var item = hero.run.equippedMainWeapons[0];
        return item?.itemCode == sword.id ? null : "changed the item worn";
    }

    private static string? WithItsSetItFiresWhileHeld(WeaponSweep sweep)
    {
        var hand = sweep.Hand;
        // The set is reported broken at every refresh: that alone must not take a grant away.
        hand.SetActiveEffect(false, applyFirst: false);
        hand.SetActiveEffect(false, applyFirst: false);
        var alone = hand.GetInputType();
        var withSet = WithTheSet(sweep, hand.GetInputType);
        if (alone != WeaponInputType.ONCE || withSet != WeaponInputType.CONTINUE)
            return $"fired as {alone} alone and {withSet} with its set";
        return hand.GetInputType() == WeaponInputType.ONCE ? null : "kept firing on its own once the set was broken";
    }

    private static string? WithItsSetItLobsMillstones(WeaponSweep sweep)
    {
        var rule = Rule<Weapon_HeavyStone>(sweep);
        var own = sweep.Hand.bulletPrefab;
        var bursting = new List<bool>();
        sweep.Hand.checkBulletDelegate += stone =>
            bursting.Add(stone.SceneObject.Get<BulletModule_HeavyStone>() != null);
        WithTheSet(
            sweep,
            () =>
            {
                sweep.Game.Do("press Fire; wait 0.6");
                return 0;
            }
        );
        sweep.Tap();
        if (bursting is not [true, false] || sweep.Hand.bulletPrefab != own || own != rule.originalBulletPrefab)
            return $"lobbed stones that burst: {string.Join(", ", bursting)}, for a millstone with its set and a cobble without";
        sweep.Game.Wait(1);
        return sweep.Wound > 0 ? null : "did no harm";
    }

    private static string? TheBlowLeapsHangsAndSlams(WeaponSweep sweep)
    {
        var rule = Rule<Weapon_UpgradedStoneSword>(sweep);
        var hero = sweep.Game.Hero;
        var motor = Wielder(sweep)._controller2D!;
        var flying = motor.flyModeCount;
        sweep.Game.Do("press Fire; wait 2f");
        sweep.Game.WaitUntil(() => rule.stop, seconds: 2);
        var (rose, hung, locked) = (motor.IsGrounded, motor.flyModeCount - flying, hero.lockSwap);
        // A blow pressed at the top waits for the landing rather than leaping again.
        sweep.Game.Do("press Fire; wait 2f");
        sweep.Game.WaitUntil(() => rule.groundDelay, seconds: 3);
        var pinned = !motor.canMove;
        sweep.Game.WaitUntil(() => !rule.skillMotion, seconds: 2);
        if (rose || hung != 1 || !locked || !pinned)
            return $"left the ground {!rose}, hung on {hung} flights, locked the swap {locked}, pinned {pinned}";
        if (sweep.Wound <= 0)
            return "did no harm at the landing";
        if (motor.flyModeCount != flying || !motor.canMove || !motor.canFly || hero.lockSwap)
            return "kept its hold on the hero after landing";
        // A stun, or a refresh of his weapons, at the top of a leap lets him fall and swap again.
        foreach (
            var (cut, cancel) in new (string, Action)[]
            {
                ("stun", sweep.Hand.ApplyStun),
                ("refresh", hero.UpdateActivatedWeapon),
            }
        )
        {
            sweep.Game.WaitUntil(() => motor.IsGrounded && !rule.skillMotion, seconds: 3);
            sweep.Game.Wait(0.7f);
            sweep.Game.Do("press Fire; wait 2f");
            sweep.Game.WaitUntil(() => rule.stop, seconds: 2);
            cancel();
            sweep.Game.WaitUntil(() => motor.IsGrounded, seconds: 3);
            sweep.Game.Wait(0.2f);
            if (motor.flyModeCount != flying || hero.lockSwap || rule.skillMotion || !motor.canFly || !motor.canMove)
                return $"a {cut} at the top left the hero held";
        }
        return null;
    }

    private static string? AChargeFliesAlongTheAimAndTheSetLaunchesTheFist(WeaponSweep sweep)
    {
        var rule = Rule<Weapon_NitroGauntlet>(sweep);
        var motor = Wielder(sweep)._controller2D!;
        var (flying, from) = (motor.flyModeCount, Wielder(sweep).Position);
        sweep.Hold(sweep.Hand.chargeTime + 0.1f);
        // The aim at launch: once the hero has flown past the dummy the hand turns back to it.
        var along = Utility2D.GetVectorFromAngle(sweep.Hand.angle);
        sweep.Release();
        sweep.Game.Wait(0.3f);
        var (took, locked, lifted) = (rule.isStartFlying, sweep.Hand.LockAttack, motor.flyModeCount - flying);
        var flown = 0.3f;
        for (; rule.isStartFlying && flown < 3; flown += Clock.Delta)
            sweep.Game.Step();
        var travelled = Vector2.Dot(Wielder(sweep).Position - from, along);
        if (!took || !locked || lifted != 1 || MathF.Abs(flown - rule.maxFlyingTime) > 0.1f || travelled < 1)
            return $"took off {took}, locked its attack {locked}, lifted {lifted}, flew {flown} s and {travelled} along the aim";
        if (motor.flyModeCount != flying || motor.ApplyInputCount != 0 || sweep.Hand.LockAttack || sweep.Wound <= 0)
            return "the flight did no harm, or kept its hold on the hero";
        // The flight is as long as the charge, between a tenth of its length and the whole.
        foreach (var (charge, seconds) in new[] { (0.05f, 0.16f), (0.5f, 0.8f), (1.3f, 1.6f) })
        {
            sweep.Hand.chargeAttackRatio = charge;
            rule.TurnOnBooster();
            var length = rule.flyingTimer.time;
            rule.TurnOffBooster();
            if (MathF.Abs(length - seconds) > 0.001f)
                return $"a charge of {charge} flew for {length} s";
        }
        sweep.Game.Wait(1);
        // Back to the start: the flight has carried the hero onto the dummy, where a fist bursts in the step it leaves.
        Wielder(sweep).Position = from;
        sweep.Game.Wait(0.2f);
        var mark = WorldUIManager.Instance.nitroGauntletUi!;
        return WithTheSet(
            sweep,
            () =>
            {
                sweep.Game.Do($"point world {sweep.Dummy.Position.X} {sweep.Dummy.Position.Y + 2}; wait 2f");
                var aimed = Vector2.Distance(rule.homingPosition, sweep.Dummy.Position + new Vector2(0, 2)) < 0.1f;
                sweep.Hold(sweep.Hand.chargeTime + 0.1f);
                sweep.Release();
                // The fist may reach the dummy and burst within the wait: look for it at every step.
                Bullet_NitroGauntlet_RocketPunch? fist = null;
                for (var waited = 0f; waited < 0.2f; waited += Clock.Delta)
                {
                    sweep.Game.Step();
                    fist ??= Bullet.bullets.OfType<Bullet_NitroGauntlet_RocketPunch>().FirstOrDefault();
                }
                if (!aimed || !mark.IsActiveSelf || rule.isStartFlying)
                    return $"aimed at the pointer {aimed}, showed its mark {mark.IsActiveSelf}, flew {rule.isStartFlying}";
                return fist?.nitroGauntlet == rule ? null : $"launched no fist";
            }
        );
    }
}
