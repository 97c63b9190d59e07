/*
 * Drives the second form's four patterns as coroutines, together with the methods that her clips
 * call to teleport, fire and strike. Each pattern lowers isActPattern when it is done, and
 * CurrentPhase makes several of them longer or denser in her second life. The wall smash shares
 * isWallSmashing and isFinalWallSmash with its clip, which moves her and looses the shards. Hall
 * edges, floors and hover points come from environment, with fallbacks where it is missing. The
 * column pattern also holds her invincible through Guard, which StopAllPattern releases if the
 * pattern is cut off.
 */
namespace Undermaw;

// Her second form's patterns and the events that her clips call. Angles are counter-clockwise from up.
public sealed partial class Boss_Radarive2
{
    private const int WallSmashPattern = 0;
    private const int ArcPattern = 1;
    private const int KickPattern = 2;
    private const int ChangingPattern = 3;

    private const string WallSmashTrigger = "WallSmash";
    private const string RotatingFlag = "IsFiringRotatingLaser";
    private const string KickingFlag = "IsKicking";
    private const string ShockwaveFlag = "IsUsingShockwave";
    private const string FallingFlag = "IsUsingShockwave_Falling";
    private const string ChangingFlag = "IsChangingLaser";
    private const string LaserRingName = "LaserRing";

    private const float ShakeTime = 0.2f;
    private const float ShakePower = 0.2f;
    private const float KickShakePower = 0.3f;
    private const int Smashes = 4;
    private const int MostSecondLifeSmashes = 6;
    private const float SmashTriggerWait = 0.1f;
    private const float SmashRest = 0.2f;
    private const float SmashesEnd = 0.4f;
    private const float SmashRayStart = 2;
    private const float SmashRayLength = 100;
    private const float NoLength = 0.00001f;
    private const float ShardDamage = 15;
    private const float ShardPairGap = 0.4f;
    /// <summary>
    /// The order matters as well as the angles: WallSmashFireBulletCoroutine fires them in pairs,
    /// one to each side, and the last pair runs right along the wall.
    /// </summary>
    private static readonly float[] shardOffsets = [70, -70, -80, 80, -90, 90];

    private const float PointsApart = 0.5f;
    private const float GlideTime = 0.66f;
    private const float ArcWait = 1.4f;
    private const float SecondArcTurn = 190;
    private const float RingScatter = 3;
    private const float RingOpening = 1.25f;
    private const float RingSpeed = 80;
    private const float RingTurning = 3.5f;

    private const int Kicks = 3;
    private const float KickWindup = 0.33f;
    private const float KickStopShort = 1;
    private const float KickRecovery = 0.25f;
    private const float DiveWindup = 0.5f;
    private const float DiveTime = 0.25f;
    private const float ShockwaveLife = 7;
    private const float ShockwaveTopSpeed = 16;

    private const float ChangingTime = 5;
    private const float ChaseDeadZone = 0.2f;
    private const float ChangingLaserHeight = 1.5f;
    private const float ChasingLaserHeight = 1.51f;

    private const int FallingLasers = 10;

    /// <summary>
    /// Whether the invincibility she has now was asked for by Guard; it keeps each hold matched
    /// with one release.
    /// </summary>
    private bool holdsGuard;
    private const float ViewMargin = 0.5f;

    // Bound to animation events.
    public void Wallsmash_Teleport()
    {
        GameCamera.Shake(ShakeTime, ShakePower);
        // The last smash skips the search for a wall and puts her back upright at firstPosition.
        if (isFinalWallSmash)
        {
            (Position, SceneObject.Rotation) = (firstPosition, 0);
            return;
        }
        var towards = player != null ? player.CenterPosition - Position : Vector2.Zero;
        // No hero, or one at her very position, leaves a zero direction rather than normalizing a
        // vector with no length.
        var direction = towards.Length() < NoLength ? Vector2.Zero : towards.Normalized();
        // Starting 2 units along the way keeps the ray from stopping at the wall she already
        // clings to.
        var hit = Physics.Raycast(
            Position + direction * SmashRayStart,
            direction,
            SmashRayLength,
            GameLayers.RadariveWallSmashZone
        );
        if (hit is { } wall)
            (Position, SceneObject.Rotation) = (wall.Point, Boss_Radarive.FeetAngle(wall.Normal));
        else
            SceneObject.Rotation = 0;
    }

    public void WallSmash_Smash()
    {
        SoundManager.PlayFX(smashClip);
        // Runs beside the pattern, so the pauses between pairs of shards do not hold up the next
        // smash.
        Run(WallSmashFireBulletCoroutine(secondLife: CurrentPhase > 1));
    }

    public void LastWallSmash()
    {
        SceneObject.Rotation = 0;
        if (player != null)
            Position = player.Position;
    }

    public void Kick_CheckCollision() => RadariveForms.Kick(this, kickClip, kickOffset, kickSize);

    public void CreateChangingLaser()
    {
        if (changingLaserPrefab == null)
            return;
        var laser = Scene.Spawn(changingLaserPrefab, new Vector2(Position.X, ChangingLaserHeight), rotation: 0);
        laser.TakeSide(_creature, Tags.Player, GameLayers.Player);
        laser.damage = changingLaserDamage;
        // Kept so that DestroyChangingLaser can find the column later, also when her death or a
        // stopped pattern ends it early.
        changingLaserObject = laser.SceneObject;
    }

    public void DestroyChangingLaser()
    {
        // Does nothing when no column stands, so the death and StopAllPattern can both call it
        // without checking.
        changingLaserObject.OrNull()?.Destroy();
        changingLaserObject = null;
    }

    /// <summary>A row of emitters beyond the edge of the view: from below at a hero flying high, else from above.</summary>
    public void FireVerticalLaser(bool addHalf)
    {
        if (laserPrefab == null || environment == null || !GameCamera.Exists)
            return;
        var camera = GameCamera.Instance.Camera;
        var reach = camera.orthographicSize + ViewMargin;
        // From below takes both: the target counts as flying, and the hero's centre is at or above
        // BottomLaserTrigger.
        var fromBelow = IsTargetFlying && player != null && player.CenterPosition.Y >= environment.BottomLaserTrigger;
        // Half a unit outside the view, but held within the hall: near the top or bottom of the
        // hall the row sits at its end instead.
        var y = Maths.Clamp(
            camera.Position.Y + (fromBelow ? -reach : reach),
            environment.BottomEnd,
            environment.TopEnd
        );
        var width = environment.RightEnd - environment.LeftEnd;
        for (var i = 0; i < FallingLasers; i++)
        {
            // Ten emitters from edge to edge, so a hall 18 wide has one every 2 units. With
            // addHalf each moves right by a twentieth of the width, here 0.9, which pushes the
            // tenth past RightEnd and leaves nine. The float divisor keeps the fraction from being
            // cut to 0.
            var x = environment.LeftEnd + i / (FallingLasers - 1f) * width + (addHalf ? width / FallingLasers / 2 : 0);
            if (x > environment.RightEnd)
                continue;
            var emitter = Scene.Spawn(laserPrefab, new Vector2(x, y), fromBelow ? 0 : 180, SceneObject.Parent);
            emitter.Initialize(_creature);
            emitter.damage = laserDamage;
        }
    }

    private IEnumerable<Wait> WallSmashFireBulletCoroutine(bool secondLife)
    {
        if (wallSmashBulletPrefab == null)
            yield break;
        for (var i = 0; i < shardOffsets.Length; i++)
        {
            var shard = Scene.Spawn(wallSmashBulletPrefab, Position, rotation: 0);
            shard.target = player;
            // Her rotation and position are read anew for each shard, so pairs fired after a pause
            // leave from where she is by then. At rotation 90 the first pair goes at 160 and 20.
            shard.Launch(_creature, ShardDamage, (SceneObject.Rotation + shardOffsets[i]) % 360);
            wallSmashBullets.Add(shard);
            // In the second life the pairs leave at 0, 0.4 and 0.8 seconds; in the first, all six
            // leave at once. The pattern covers both numbers, so secondLife is needed for either
            // pause.
            if (secondLife && i is 1 or 3)
                yield return Wait.Seconds(ShardPairGap);
        }
    }

    private IEnumerable<Wait> Pattern_WallSmash()
    {
        isFinalWallSmash = false;
        // The upper bound is exclusive, as it is where Rng picks an index below, so the second
        // life brings 4 or 5 smashes and the first always 4.
        var count = CurrentPhase > 1 ? Rng.Range(Smashes, MostSecondLifeSmashes) : Smashes;
        for (var smash = 0; smash < count; smash++)
        {
            // Must be up before the trigger, because Wallsmash_Teleport reads it during the clip
            // that the trigger starts.
            if (smash == count - 1)
                isFinalWallSmash = true;
            _animator.OrNull()?.SetTrigger(WallSmashTrigger);
            // Without this short wait the next one could find isWallSmashing not yet raised and
            // pass before the smash began.
            yield return Wait.Seconds(SmashTriggerWait);
            yield return Wait.Until(() => !isWallSmashing);
            // Only the first life gets a rest here; in the second, each smash follows straight on
            // the last.
            if (CurrentPhase == 1)
                yield return Wait.Seconds(SmashRest);
        }
        yield return Wait.Seconds(SmashesEnd);
        SceneObject.Rotation = 0;
        isActPattern = false;
    }

    private IEnumerable<Wait> Pattern_ArcBullet()
    {
        // Without a hall there are no edges to sweep between, but the turn must still be handed
        // back.
        if (environment == null)
        {
            isActPattern = false;
            yield break;
        }
        var point = FarEnoughPoint(environment);
        // From the left half of the hall she faces right and sweeps from the left edge to the
        // right one; from the right half it is the reverse. The exact middle counts as left.
        var fromLeft = point.X <= (environment.LeftEnd + environment.RightEnd) / 2;
        ChangeDirection(fromLeft ? 1 : -1);
        var (left, right) = (
            new Vector2(environment.LeftEnd, environment.CenterFloorY),
            new Vector2(environment.RightEnd, environment.CenterFloorY)
        );
        var (begin, end) = fromLeft ? (left, right) : (right, left);
        yield return Wait.For(MoveTo(point, GlideTime));

        // Worked out only after the glide, because both angles are taken from the place where she
        // now hovers.
        SweepArc(Utility2D.GetAngle(begin, Position), Utility2D.GetAngle(end, Position));
        yield return Wait.Seconds(ArcWait);
        if (CurrentPhase > 1)
        {
            // The second life adds a wider arc from straight up to 190 or -190, by the sign of her
            // X scale.
            SweepArc(0, Maths.Sign(SceneObject.LocalScale.X) * SecondArcTurn);
            yield return Wait.Seconds(ArcWait);
        }
        isActPattern = false;
    }

    /// <summary>One of her hover points more than half a unit from her; any point when none is.</summary>
    private Vector2 FarEnoughPoint(Radarive2_Environment hall)
    {
        // Points that are gone are dropped first. With none left she gets her own position and
        // fires from where she is.
        var points = hall.arcBulletPoints.Where(point => point != null).Select(point => point.Position).ToArray();
        if (points.Length == 0)
            return Position;
        // Leaving out points within half a unit makes her really travel between arcs whenever
        // another point exists.
        var far = points.Where(point => Vector2.Distance(point, Position) > PointsApart).ToArray();
        var pool = far.Length > 0 ? far : points;
        return pool[Rng.Range(0, pool.Length)];
    }

    private void SweepArc(float beginAngle, float endAngle)
    {
        if (arcLaserPrefab == null)
            return;
        var arc = Scene.Spawn(arcLaserPrefab, Position, rotation: 0);
        arc.Initialize(_creature, arcLaserDamage, beginAngle, endAngle, phase: CurrentPhase - 1);
    }

    private IEnumerable<Wait> Pattern_RoatingLaser()
    {
        var hall = environment;
        // The count is checked first because an average over no points would throw; without points
        // her own X is used.
        var centreX = hall.OrNull() is { arcBulletPoints.Count: > 0 } known
            ? known.arcBulletPoints.Average(point => point.Position.X)
            : Position.X;
        var middle = hall != null ? (hall.TopEnd + hall.BottomEnd) / 2 : Position.Y;
        // A random direction times a random reach, so she ends up to 3 units from the centre.
        var scatter = Rng.InsideUnitCircle * Rng.Range(0f, RingScatter);
        yield return Wait.For(MoveTo(new Vector2(centreX, middle) + scatter, GlideTime));

        _animator.OrNull()?.SetBool(RotatingFlag, true);
        // The ring is brought back to zero and stopped before the lasers take their places from
        // its mounts, and it stays still for the 1.25 seconds of opening.
        if (laserZone != null)
        {
            laserZone.SceneObject.LocalRotation = 0;
            laserZone.rotateSpeed = 0;
        }
        if (rotatingLaserPrefab != null)
        {
            foreach (var mount in bloomLaserZone)
            {
                var laser = Scene.Spawn(rotatingLaserPrefab, mount.Position, mount.Rotation);
                laser.target = mount;
                laser.owner = _creature;
                lasers.Add(laser);
            }
        }
        yield return Wait.Seconds(RingOpening);

        // An even chance of either direction, kept for the whole 3.5 seconds.
        laserZone.OrNull()?.rotateSpeed = Rng.Range(-1f, 1f) >= 0 ? RingSpeed : -RingSpeed;
        yield return Wait.Seconds(RingTurning);

        laserZone.OrNull()?.rotateSpeed = 0;
        RadariveForms.DestroyAll(lasers);
        _animator.OrNull()?.SetBool(RotatingFlag, false);
        isActPattern = false;
    }

    private IEnumerable<Wait> Pattern_KickAndShockwave()
    {
        // The hero is looked for again before each kick; if there is none, the kicks end early and
        // the shockwave still follows.
        for (var kick = 0; kick < Kicks && player != null; kick++)
        {
            ChangeDirection(player.Position.X - Position.X);
            _animator.OrNull()?.SetBool(KickingFlag, true);
            yield return Wait.Seconds(KickWindup);
            var side = player.Position.X > Position.X ? -KickStopShort : KickStopShort;
            // The goal is fixed when the dash begins, 1 unit short of the hero on her own side, so
            // a hero who moves during it is not followed.
            yield return Wait.For(MoveTo(player.Position + new Vector2(side, 0), GlideTime));
            ChangeDirection(player.Position.X - Position.X);
            GameCamera.Shake(ShakeTime, KickShakePower);
            _animator.OrNull()?.SetBool(KickingFlag, false);
            // Raised while the last kick recovers, so the animator already knows of the shockwave
            // before the dive starts.
            if (kick == Kicks - 1)
                _animator.OrNull()?.SetBool(ShockwaveFlag, true);
            yield return Wait.Seconds(KickRecovery);
        }
        yield return Wait.For(Shockwave());
        _animator.OrNull()?.SetBool(ShockwaveFlag, false);
        isActPattern = false;
    }

    private IEnumerable<Wait> Shockwave()
    {
        _animator.OrNull()?.SetBool(FallingFlag, true);
        yield return Wait.Seconds(DiveWindup);
        // She drops straight down to the first floor, or stays at her height when there is no
        // hall.
        var floor = environment != null ? environment.FirstFloorY : Position.Y;
        yield return Wait.For(MoveTo(new Vector2(Position.X, floor), DiveTime));
        _animator.OrNull()?.SetBool(FallingFlag, false);
        GameCamera.Shake(ShakeTime, KickShakePower);
        SoundManager.PlayFX(shockwaveClip);
        // Fired after the dive has ended, so both waves start from the place where she landed.
        FireShockwave(-1);
        FireShockwave(1);
    }

    private void FireShockwave(int direction)
    {
        if (shockwavePrefab == null)
            return;
        var wave = Scene.Spawn(shockwavePrefab, Position, rotation: 0);
        wave.TakeSide(_creature, Tags.Player, GameLayers.Player);
        wave.destroyTime = ShockwaveLife;
        wave.damage = shockwaveDamage;
        wave.fromSpeed = 0;
        wave.toSpeed = ShockwaveTopSpeed;
        // A direction of -1 gives 90, which is left, and 1 gives -90, which is right.
        wave.SetAngle(direction * -90);
        // Mirrors the left wave by turning its X scale negative; the other parts of the scale stay
        // as the prefab has them.
        wave.SceneObject.LocalScale = wave.SceneObject.LocalScale with
        {
            X = wave.SceneObject.LocalScale.X * direction,
        };
    }

    private IEnumerable<Wait> Pattern_ChangeLaser()
    {
        // Held from before the glide, so she cannot be hurt on the way to her place above or below
        // the hero either.
        Guard(true);
        var middle = environment != null ? environment.Middle : Position.Y;
        yield return Wait.For(MoveTo(new Vector2(player.OrNull()?.Position.X ?? Position.X, middle), GlideTime));
        _animator.OrNull()?.SetBool(ChangingFlag, true);
        yield return Wait.Seconds(ChangingTime);
        _animator.OrNull()?.SetBool(ChangingFlag, false);
        // No wait stands between this and the release, so the turn and the guard end in the same
        // step.
        isActPattern = false;
        Guard(false);
    }

    /// <summary>Her guard while the column of light follows the hero; a stopped pattern gives it back.</summary>
    private void Guard(bool isHeld)
    {
        // A repeated call changes nothing, so the death and StopAllPattern can release without
        // taking away invincibility that Guard did not give.
        if (holdsGuard == isHeld)
            return;
        holdsGuard = isHeld;
        _creature.MakeInvincible(isHeld);
    }

    public override void StopAllPattern()
    {
        // A stopped coroutine does not reach its closing lines, so what Pattern_ChangeLaser would
        // have undone is undone here: guard, column and flag.
        base.StopAllPattern();
        Guard(false);
        DestroyChangingLaser();
        _animator.OrNull()?.SetBool(ChangingFlag, false);
    }
}
