/*
 * Turns the tape attack into footing for the hero, and holds the ball throw and the phase change
 * beside it. A pattern is an iterator stepped by its waits: it brings her to the centre, may wait
 * on a magic box, plays its volleys and ends by clearing isActPattern and setting canMove.
 * CreatePlatformPattern hands its middle to one of two forms, which both go through WarnOfTape and
 * then read tapeAttackWarning_PosY for the height. Chest bullets have a life in two steps, since
 * FireChestBullets leaves them idle in chestBullets until ReleaseChestBullet sends them off. The
 * lists and current objects are fields, so OnDie can clear away whatever a stopped pattern left.
 */
namespace Undermaw;

// The platform pattern with its two forms, the ball, the start of her second phase, and the chest-bullet volleys
// they share with the weapon pattern.
public sealed partial class Boss_Vivid_BossRush
{
    private const int SinglePlatforms = 4;
    private const int PlatformPairs = 3;
    private const int RingPoints = 10;
    private const float RingRadius = 2;
    /// <summary>
    /// A ring point stops drawing in once it is this close to the group.
    /// </summary>
    private const float RingGathered = 0.75f;
    private const float RingTopSpeed = 720;
    /// <summary>
    /// Gained per second, so reaching RingTopSpeed from rest takes about 720 / 360 = 2 seconds.
    /// </summary>
    private const float RingSpinUp = 360;
    private const int PhaseTwoVolley = 6;
    private const int FormOneVolley = 3;
    private const float PlatformClearStagger = 0.2f;
    private const float HorizontalWarningTime = 0.2f;
    private const float BeforeRelease = 0.25f;
    private const float HalfSecond = 0.5f;
    private const float BallReadyWait = 0.2f;
    private const float PhaseTwoBoxWait = 1.5f;
    private const float PhaseTwoReleaseWait = 1;
    private const float PhaseTwoReleaseStagger = 0.25f;
    private const float PhaseTwoDefense = 20;
    private const string Phase2Trigger = "Phase2";
    private static readonly Vector2 WeaponAboveHer = new(0, 1.3f);
    private static readonly Vector2 AboveThePlatform = new(0, 1);

    /// <summary>
    /// Clears the last platforms and monsters, opens the magic box, and fires tape at the target's height that sets
    /// into platforms: four single ones with a fan of chest bullets (form 0), or three mirrored pairs after a ring of
    /// banshee bullets (form 1). The forms take turns, form 0 first.
    /// </summary>
    public IEnumerable<Wait> CreatePlatformPattern()
    {
        foreach (var wait in GoToCentre())
            yield return wait;
        foreach (var monster in monsterList)
        {
            // Entries are not null when added, but a monster may have gone since, so each is
            // tested again.
            if (monster != null)
                Kill(monster.Creature);
        }
        monsterList.Clear();
        foreach (var platform in platformObjects)
        {
            if (platform == null)
                continue;
            platform.Inactivate();
            // The random pause makes the platforms vanish one after another. It falls inside the
            // loop over platformObjects, so the list is emptied only after the loop.
            yield return Wait.Seconds(Rng.Range(0, PlatformClearStagger));
        }
        platformObjects.Clear();
        foreach (var wait in OpenMagicBox())
            yield return wait;

        // The upper bound is exclusive, so this draws 0 or 1.
        var form = Rng.Range(0, 2);
        if (firstPlatformPattern)
        {
            firstPlatformPattern = false;
            form = 0;
        }
        // Redraws until the form differs from the last one. With only two forms this makes them
        // alternate: after 0, draws of 0 are thrown away until a 1 comes. The forced 0 above
        // stands only if prevCreateType does not already hold 0.
        while (form == prevCreateType)
            form = Rng.Range(0, 2);
        prevCreateType = form;

        foreach (var wait in form == 0 ? SinglePlatformForm() : PairedPlatformForm())
            yield return wait;

        // The weapon that form 0 may have brought in lasts no longer than the pattern; one already
        // dead is not killed twice.
        if (phase2_weapon != null && !phase2_weapon.IsDie())
            Kill(phase2_weapon.Get<Creature>());
        phase2_weapon = null;
        ClearChestBulletPoints();
        yield return Wait.Seconds(HalfSecond);
        isActPattern = false;
        canMove = true;
    }

    /// <summary>
    /// Form 0. The warnings, tapes and platforms come one at a time, and the bullets stay idle
    /// until the last platform is down.
    /// </summary>
    private IEnumerable<Wait> SinglePlatformForm()
    {
        var count = Rng.Range(3, 6);
        // Shares 150 degrees evenly around 0. Three bullets get 50 each and leave at -50, 0 and
        // 50; five get 30 each and leave at -60, -30, 0, 30 and 60.
        var spread = 150f / count;
        FireChestBullets(count, 360f / count, i => spread * 0.5f - 75 + spread * i);
        if (isPhase2 && melee_WeaponPrefab.Count > 0)
        {
            var template = melee_WeaponPrefab[Rng.Range(0, melee_WeaponPrefab.Count)];
            var weapon = Scene.Spawn(template, Position + WeaponAboveHer, rotation: 0);
            if (player != null)
                weapon.SetTarget(player);
            weapon.SetPhase2(isPhase2);
            yield return Wait.Seconds(HalfSecond);
            weapon.Activate();
            // Kept so that the end of the pattern, or her death, can find the weapon and kill it.
            phase2_weapon = weapon;
        }
        // Half a platform's width, kept free at both ends so that no platform reaches past the
        // arena.
        var h = tapePlatformSize * 0.5f;
        var left = ArenaPoint(environment.OrNull()?.leftEnd).X;
        var right = ArenaPoint(environment.OrNull()?.rightEnd).X;
        for (var i = 0; i < SinglePlatforms; i++)
        {
            foreach (var wait in WarnOfTape(tapeAttackWarningTime_1))
                yield return wait;
            // Read after the warning, so the hero's last steps still count. The cast cuts toward
            // zero and the draw adds -1, 0 or 1: a target at 3.7 gives 2, 3 or 4.
            var x = (float)((int)TargetPosition.X + Rng.Range(-1, 2));
            var y = tapeAttackWarning_PosY;
            yield return Wait.EndOfFrame;
            if (x < left + h)
                x = left + h;
            if (x > right - h)
                x = right - h;
            FireTapeAttack(new Vector2(x, y));
            CreateTapePlatform(new Vector2(x, y));
            yield return Wait.Seconds(tapeAttackDelayTime_1);
        }
        yield return Wait.Seconds(BeforeRelease);
        // One bullet leaves every half second, so the fifth goes two seconds after the first. A
        // bullet that has gone in the meantime still takes its turn, as ReleaseChestBullet skips
        // it.
        foreach (var bullet in chestBullets)
        {
            ReleaseChestBullet(bullet);
            yield return Wait.Seconds(HalfSecond);
        }
        chestBullets.Clear();
    }

    /// <summary>
    /// Form 1. The banshee ring plays out in full before the first pair, while three chest bullets
    /// wait idle.
    /// </summary>
    private IEnumerable<Wait> PairedPlatformForm()
    {
        // Launch angles are -50, 0 and 50, with the ring points a third of a circle apart.
        FireChestBullets(FormOneVolley, 120, i => 50 * i - 50);
        yield return Wait.Seconds(HalfSecond);
        foreach (var wait in SpinBansheeRing())
            yield return wait;

        var h = tapePlatformSize * 0.5f;
        var centre = Centre.X;
        var leftEnd = ArenaPoint(environment.OrNull()?.leftEnd).X;
        var rightEnd = ArenaPoint(environment.OrNull()?.rightEnd).X;
        for (var i = 0; i < PlatformPairs; i++)
        {
            foreach (var wait in WarnOfTape(tapeAttackWarningTime_2))
                yield return wait;
            // The distance from the centre, used on both sides. With the centre at 0 and the
            // target at 4.6, the cast gives 4 and the draw makes d 3, 4 or 5.
            var d = MathF.Abs(centre - (int)TargetPosition.X + Rng.Range(-1, 2));
            var y = tapeAttackWarning_PosY;
            yield return Wait.EndOfFrame;
            // The inner limit is half a platform from the centre. With d at 0 the two stand at
            // centre - h and centre + h, so they meet edge to edge and do not overlap.
            var left = new Vector2(ClampLowFirst(centre - d, leftEnd + h, centre - h), y);
            var right = new Vector2(ClampLowFirst(centre + d, centre + h, rightEnd - h), y);
            FireTapeAttack(left);
            FireTapeAttack(right);
            CreateTapePlatform(left);
            CreateTapePlatform(right);
            // Only the second of the three pairs carries monsters, one on each platform.
            if (isPhase2 && i == 1)
            {
                AddMonster(SummonMonster(left + AboveThePlatform));
                AddMonster(SummonMonster(right + AboveThePlatform));
            }
            yield return Wait.Seconds(tapeAttackDelayTime_2);
        }
        yield return Wait.Seconds(BeforeRelease);
        // No wait between them here: the whole volley leaves together.
        foreach (var bullet in chestBullets)
            ReleaseChestBullet(bullet);
        chestBullets.Clear();
    }

    /// <summary>A still ring of ten banshee bullets spins up and draws in, then three moving rings fly at the target.</summary>
    private IEnumerable<Wait> SpinBansheeRing()
    {
        if (bansheeBulletGroup == null)
            yield break;
        var group = bansheeBulletGroup;
        // The group is used again for each ring and keeps its last spin when one ends, so both
        // turn and speed go back to zero before the points are placed.
        group.SceneObject.Rotation = 0;
        group.rotateSpeed = 0;
        for (var j = 0; j < RingPoints; j++)
        {
            var point = new SceneObject("RingPoint", group.SceneObject)
            {
                Position = Position + Utility2D.GetVectorFromAngle(36 * j) * RingRadius,
            };
            bansheeBulletPointList.Add(point);
            var bullet = CreateBansheeBullet(point.Position, 0);
            if (bullet != null)
            {
                // Held still for now; these bullets only form the gathering ring and are destroyed
                // at the end.
                bullet.Inactivate();
                bansheeBulletList.Add(bullet);
            }
        }
        yield return Wait.Seconds(HalfSecond);

        // With no bullets made, the gathering is skipped. Otherwise it ends when the speed has
        // passed its top and at least one point is near.
        while (bansheeBulletList.Count > 0)
        {
            var near = false;
            var delta = Clock.Delta;
            foreach (var point in bansheeBulletPointList)
            {
                var toGroup = group.Position - point.Position;
                if (toGroup.Length() <= RingGathered)
                    near = true;
                else
                    point.Position += toGroup.Normalized() * delta;
            }
            if (group.rotateSpeed <= RingTopSpeed)
                group.rotateSpeed += RingSpinUp * delta;
            else if (near)
                break;
            yield return Wait.PhysicsStep;
        }

        yield return Wait.Seconds(BeforeRelease);
        const float Step = 360f / RingPoints;
        for (var k = 0; k < bansheeBulletShootCount; k++)
        {
            // Aimed afresh for each ring. The first bullet heads for the target and the other nine
            // follow at 36 degree steps, all flying outward.
            var a = Utility2D.GetAngleFromVector(TargetPosition - Position);
            SoundManager.PlayFX(banseeBulletShootClip);
            for (var j = 0; j < RingPoints; j++)
                CreateBansheeBullet(Position + Utility2D.GetVectorFromAngle(a + Step * j), a + Step * j);
            // No gap after the last ring.
            if (k < bansheeBulletShootCount - 1)
                yield return Wait.Seconds(HalfSecond);
        }
        foreach (var bullet in bansheeBulletList)
            bullet.OrNull()?.SceneObject.Destroy();
        bansheeBulletList.Clear();
        foreach (var point in bansheeBulletPointList)
            point.OrNull()?.Destroy();
        bansheeBulletPointList.Clear();
        yield return Wait.Seconds(HalfSecond);
    }

    /// <summary>The live warning follows the target's height, then a line shows where the tape will run.</summary>
    private IEnumerable<Wait> WarnOfTape(float warningTime)
    {
        tapeAttackWarning = CreateWarningUI_Platform(new Vector2(Centre.X, TargetPosition.Y + WarningAboveTarget));
        // Callers take their height from this field after the wait, so the tape, the platform and
        // the line below agree.
        tapeAttackWarning_PosY = TargetPosition.Y + WarningAboveTarget;
        yield return Wait.Seconds(warningTime);
        tapeAttackWarning.OrNull()?.Destroy();
        tapeAttackWarning = null;
        CreateWarningUI_Horizontal(new Vector2(Centre.X, tapeAttackWarning_PosY));
        yield return Wait.Seconds(HorizontalWarningTime);
    }

    /// <summary>She summons her ball and throws it at the target, once in the fight.</summary>
    public IEnumerable<Wait> CreateBallPattern()
    {
        SuspendShieldArea();
        foreach (var wait in GoToCentre())
            yield return wait;
        CreateBall();
        // Also ends when there is no ball, so a missing one cannot hold her here.
        yield return Wait.Until(() => curBall == null || curBall.isReady);
        yield return Wait.Seconds(BallReadyWait);
        ThrowBall();
        isMagicTrigger = false;
        canMove = true;
        isCreateBallTrigger = false;
        isActPattern = false;
        ResumeShieldArea();
    }

    /// <summary>The second phase opens with its own box and six chest bullets, and the spinners join the bag.</summary>
    public IEnumerable<Wait> Phase2StartPattern()
    {
        SuspendShieldArea();
        // Cleared before the box is made, since a flag left over from an earlier box would end
        // AwaitMagicBox at once.
        isMagicBoxTrigger = false;
        foreach (var wait in GoToCentre())
            yield return wait;
        CreatePhase2Box();
        yield return Wait.Seconds(PhaseTwoBoxWait);
        curMagicBox.OrNull()?.Open();
        foreach (var wait in AwaitMagicBox())
            yield return wait;

        // Six angles, 25 apart and even around 0: -62.5, -37.5, -12.5, 12.5, 37.5 and 62.5.
        FireChestBullets(PhaseTwoVolley, 60, i => 25 * i - 62.5f);
        _animator.OrNull()?.SetTrigger(Phase2Trigger);
        phases?.Advance();
        // Adds one more entry on each run, as the defense below adds 20 more, so this pattern is
        // meant for a single run per fight.
        patternCheckList.Add(SpinnerValue);

        yield return Wait.Seconds(PhaseTwoReleaseWait);
        foreach (var bullet in chestBullets)
        {
            ReleaseChestBullet(bullet);
            yield return Wait.Seconds(PhaseTwoReleaseStagger);
        }
        chestBullets.Clear();
        ClearChestBulletPoints();
        isPhase2Trigger = false;
        canMove = true;
        saveDEFValue += PhaseTwoDefense;
        isActPattern = false;
        ResumeShieldArea();
    }

    /// <summary>
    /// Pairs with ResumeShieldArea: a pattern that calls this must reach the other at its end. The
    /// count rises only when there is an area to switch off.
    /// </summary>
    private void SuspendShieldArea()
    {
        if (vividShieldArea == null)
            return;
        vividShieldArea.Inactive();
        shieldAreaSuspensions++;
    }

    private void ResumeShieldArea()
    {
        // Without an outstanding suspension, nothing is switched on.
        if (vividShieldArea == null || shieldAreaSuspensions == 0)
            return;
        vividShieldArea.Active();
        shieldAreaSuspensions--;
    }

    /// <summary>She stops, and blinks to the middle unless she is there already.</summary>
    private IEnumerable<Wait> GoToCentre()
    {
        // Stays false on return; the calling pattern has to set it again when it ends.
        canMove = false;
        if (Vector2.Distance(Position, Centre) >= AtTheCentre)
            yield return Wait.For(MoveToCenter());
    }

    /// <summary>Makes the magic box and waits for it to open.</summary>
    private IEnumerable<Wait> OpenMagicBox()
    {
        isMagicTrigger = false;
        // This method has no yield of its own, so the box is made and opened at the call; only the
        // wait it returns runs step by step.
        CreateBox();
        curMagicBox.OrNull()?.Open();
        return AwaitMagicBox();
    }

    private IEnumerable<Wait> AwaitMagicBox()
    {
        // A box that never came, or went, would hold her forever.
        yield return Wait.Until(() => isMagicBoxTrigger || curMagicBox == null);
        // Used up here, so the next box has to raise it again.
        isMagicBoxTrigger = false;
    }

    /// <summary>Chest bullets rise from the box, each with its point on a ring around her to go to.</summary>
    private void FireChestBullets(int count, float pointStep, Func<int, float> launchAngle)
    {
        for (var i = 0; i < count; i++)
        {
            var point = new SceneObject("ChestBulletPoint", chestBulletPointGroupTransform)
            {
                Position = Position + Utility2D.GetVectorFromAngle(pointStep * i) * chestBulletGroupDistance,
            };
            if (chestBulletPrefab == null)
            {
                // With no bullet to go to it, the point is removed and neither list grows.
                point.Destroy();
                continue;
            }
            var bullet = Scene.Spawn(chestBulletPrefab, Position + AboveHer, rotation: 0);
            // Point and bullet are added together, so both lists keep the same order.
            chestBulletPoints.Add(point);
            chestBullets.Add(bullet);
            var homing = bullet._bulletHoming;
            if (homing == null)
                continue;
            homing.SetOwner(_creature);
            homing.explodeFoeLayer = GameLayers.Player;
            homing.targetFoeTag = Tags.Player;
            // The handler is given the homing part as well, because it needs the target that part
            // was chasing when the bullet burst.
            homing.destroyDelegate += burst => TapeFromChestBullet(burst, homing);
            // Keeps the bullet idle until ReleaseChestBullet calls OffInactiveIdle.
            bullet.OnInactiveIdle();
            homing.SetAngle(launchAngle(i));
            homing.damage = chestBulletDamage;
        }
        chestBulletDelayTimer.SetTimer(0);
        isChestBulletDelay = true;
    }

    /// <summary>A burst chest bullet throws its tape at the one it chased; with nobody left to chase, no tape.</summary>
    private void TapeFromChestBullet(Bullet burst, Bullet_HomingMissile_Transform homing)
    {
        // Her death also stops the tape, so bullets bursting after it add nothing new to the
        // arena.
        if (homing.target == null || _creature.isDie)
            return;
        CreateChestBulletTape(burst.Position, homing.target.Position);
    }

    private void ReleaseChestBullet(Vivid_ChestBullet? bullet)
    {
        if (bullet == null)
            return;
        var from = chestBulletPointGroupTransform.OrNull()?.Position ?? Position;
        // Sends the bullet straight outward from the middle of the ring, or from her own position
        // if the ring's group is gone. Homing then starts only if there is a player; the bullet is
        // let go either way.
        bullet._bulletHoming.OrNull()?.SetAngle(Utility2D.GetAngleFromVector(bullet.Position - from));
        if (player != null)
            bullet.StartHoming(player.SceneObject);
        bullet.OffInactiveIdle();
    }

    private void ClearChestBulletPoints()
    {
        foreach (var point in chestBulletPoints)
            point.OrNull()?.Destroy();
        chestBulletPoints.Clear();
    }

    private void AddMonster(EnemyAI_Basic? monster)
    {
        if (monster != null)
            monsterList.Add(monster);
    }

    /// <summary>
    /// The upper limit is applied last and wins when the limits cross, as in an arena too narrow
    /// for the platforms: value 5 with low 4 and high 2 gives 2. Math.Clamp would throw there.
    /// </summary>
    private static float ClampLowFirst(float value, float low, float high)
    {
        if (value < low)
            value = low;
        if (value > high)
            value = high;
        return value;
    }
}
