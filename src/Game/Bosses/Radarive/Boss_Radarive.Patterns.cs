/*
 * Runs Radarive's four attack patterns as coroutines and answers the animation events that time
 * them. OnPatternStart starts one coroutine, and each lowers isActPattern on its way out to hand
 * the turn back. In the wall smash the coroutine only sets a trigger, while the clip raises and
 * lowers isWallSmashing and calls Teleport, so the two meet in that flag and in returnToFirst.
 * Gliding and dashing go through Move and moveTimer, which Tick advances. Spawned lasers, shards
 * and gates are kept in lists, and the gate list also decides which patterns may be chosen.
 */
namespace Undermaw;

// Her four patterns and the events that her clips call. Angles are counter-clockwise from up.
public sealed partial class Boss_Radarive
{
    private const int BloomPattern = 0;
    private const int WallSmashPattern = 1;
    private const int GatePattern = 2;
    private const int KickPattern = 3;

    private const string BloomingFlag = "IsBlooming";
    private const string WallSmashTrigger = "WallSmash";
    private const string OpenGateTrigger = "OpenGate";
    private const string ReadyKickFlag = "ReadyKick";

    private const float BloomScatter = 3;
    private const float BloomOpening = 1.5f;
    private const float SwingStep = 0.66f;
    private const float SwingStartSpeed = 25;
    private const float SwingSpeed = 40;
    private const float SecondLifeSwingSpeed = 80;

    private const int Smashes = 3;
    private const float SmashTriggerWait = 0.1f;
    private const float SmashRest = 0.2f;
    private const float SmashesEnd = 0.4f;
    private const float SmashShake = 0.2f;
    private const float SmashShakePower = 0.2f;
    private const float SmashFromHeight = 0.7f;
    private const float SmashAimHeight = 0.5f;
    private const float SmashRayStart = 2;
    private const float SmashRayLength = 50;
    /// <summary>
    /// Serves both as the shortest vector that is still normalized and as the tolerance for
    /// comparing wall normals.
    /// </summary>
    private const float NoLength = 0.00001f;
    private const float ShardDamage = 10;
    /// <summary>
    /// Degrees from the direction that points away from the surface, so the shards leave almost
    /// along it, two to each side.
    /// </summary>
    private static readonly float[] shardOffsets = [-80, -70, 70, 80];

    private const float GateWindup = 0.5f;
    private const int WarningVolleys = 3;
    private const float WarningGap = 0.1f;
    private const float WarningToGate = 0.7f;

    private const float KickWindup = 0.33f;
    private const float DashSpeed = 20;
    private const float ShortestDash = 0.03f;
    private const float LongestDash = 0.25f;
    private const float DashStopShort = 1;
    private const float DashSettle = 0.12f;
    private const float KickShakePower = 0.3f;
    private const float KickRecovery = 0.25f;
    private const float GlideAfterKicks = 0.5f;

    /// <summary>
    /// Phase 1 gives 3 swings and phase 2 gives 5; by the same scheme Kicks gives 4 and 6.
    /// </summary>
    private int Swings => 2 * CurrentPhase + 1;
    private int Kicks => 2 * CurrentPhase + 2;

    // Bound to animation events.
    public void BeginWallSmashAnimation() => isWallSmashing = true;

    /// <summary>
    /// Pattern1_WallSmash waits for this flag to fall, so a clip that raises it must also lower it
    /// or the pattern hangs there.
    /// </summary>
    public void EndWallSmashAnimation() => isWallSmashing = false;

    public void Hide()
    {
        _spriteRenderer.OrNull()?.IsEnabled = false;
        SoundManager.PlayFX(blinkClip);
    }

    public void Show()
    {
        _spriteRenderer.OrNull()?.IsEnabled = true;
        SoundManager.PlayFX(blinkClip);
    }

    public void TeleportToBloomPos() => (Position, SceneObject.Rotation) = (bloomPos, 0);

    public void Smash() => SoundManager.PlayFX(smashClip);

    public void Captured_BobCamera() => GameCamera.Shake(SmashShake, SmashShakePower);

    public void Captured_Spark() => Feedback.Flash();

    /// <summary>Onto the wall beyond the hero, feet to the wall, and four shards along it; the last goes home.</summary>
    public void Teleport()
    {
        GameCamera.Shake(SmashShake, SmashShakePower);
        float angle = 0;
        // Pattern1_WallSmash raises this once the second smash is over, so the third clip brings
        // her back to firstPosition with angle 0.
        if (returnToFirst)
            Position = firstPosition;
        else if (player != null)
        {
            var from = Position + new Vector2(0, SmashFromHeight);
            var to = player.Position + new Vector2(0, SmashAimHeight);
            // A hero on the very spot gives no direction to normalize, so it becomes zero instead
            // of a division by no length.
            var direction = (to - from).Length() <= NoLength ? Vector2.Zero : (to - from).Normalized();
            // The ray starts 2 units ahead of her, so that the wall she already stands on does not
            // stop it. With no hit she stays where she is, turns upright and still sheds her
            // shards.
            var hit = Physics.Raycast(
                from + direction * SmashRayStart,
                direction,
                SmashRayLength,
                GameLayers.RadariveWallSmashZone
            );
            if (hit is { } wall)
            {
                Position = wall.Point;
                angle = FeetAngle(wall.Normal);
            }
        }
        SceneObject.Rotation = angle;
        ShedShards(angle);
    }

    /// <summary>How she turns to stand on a surface: on a floor upright, on the right-hand wall at 90 degrees.</summary>
    public static float FeetAngle(Vector2 normal)
    {
        static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= NoLength;
        // Only walls square to the axes match: a ceiling's normal of (0, -1) gives 180, while a
        // slanted one falls through to 0 as a floor does.
        return Near(normal, -Vector2.UnitX) ? 90
            : Near(normal, Vector2.UnitX) ? 270
            : Near(normal, -Vector2.UnitY) ? 180
            : 0;
    }

    public void Kick_CheckCollision() => RadariveForms.Kick(this, kickClip, kickOffset, kickSize);

    private void ShedShards(float surfaceAngle)
    {
        if (wallSmashBulletPrefab == null)
            return;
        foreach (var offset in shardOffsets)
        {
            var shard = Scene.Spawn(wallSmashBulletPrefab, Position, rotation: 0);
            shard.target = player;
            // On the right-hand wall the surface angle is 90, so the shards leave at 10, 20, 160
            // and 170, close to straight up and down. On a floor the first is -80, since the
            // remainder keeps its sign.
            shard.Launch(_creature, ShardDamage, (surfaceAngle + offset) % 360);
            wallSmashBullets.Add(shard);
        }
    }

    private IEnumerable<Wait> Pattern0_Bloom()
    {
        Move(bloomPos + Rng.InsideUnitCircle * Rng.Range(0f, BloomScatter));
        // Glide, run from Tick, clears isMoving on arrival, so the lasers open only once she is
        // still.
        yield return Wait.Until(() => !isMoving);

        _animator.OrNull()?.SetBool(BloomingFlag, true);
        OpenBloomLasers();
        yield return Wait.Seconds(BloomOpening);

        for (var swing = 0; swing < Swings; swing++)
        {
            // Drawn once per swing, so the slow and the fast half turn the same way, while the
            // next swing may reverse.
            var direction = Rng.Range(-1f, 1f) >= 0 ? 1 : -1;
            laserZone.OrNull()?.rotateSpeed = SwingStartSpeed * direction;
            yield return Wait.Seconds(SwingStep);
            laserZone.OrNull()?.rotateSpeed = (CurrentPhase == 1 ? SwingSpeed : SecondLifeSwingSpeed) * direction;
            yield return Wait.Seconds(SwingStep);
        }

        laserZone.OrNull()?.rotateSpeed = 0;
        RadariveForms.DestroyAll(lasers);
        _animator.OrNull()?.SetBool(BloomingFlag, false);
        isActPattern = false;
    }

    private void OpenBloomLasers()
    {
        // The ring is squared and stopped before the mounts are read: when they are its children,
        // they would otherwise carry the tilt that the last bloom left.
        if (laserZone != null)
        {
            laserZone.SceneObject.LocalRotation = 0;
            laserZone.rotateSpeed = 0;
        }
        if (laserPrefab == null)
            return;
        foreach (var mount in bloomLaserZone)
        {
            var laser = Scene.Spawn(laserPrefab, mount.Position, mount.Rotation);
            laser.target = mount;
            laser.owner = _creature;
            lasers.Add(laser);
        }
    }

    private IEnumerable<Wait> Pattern1_WallSmash()
    {
        returnToFirst = false;
        for (var smash = 1; smash <= Smashes; smash++)
        {
            _animator.OrNull()?.SetTrigger(WallSmashTrigger);
            // Gives the clip time to raise isWallSmashing; without it the next wait could find the
            // flag still down and pass at once.
            yield return Wait.Seconds(SmashTriggerWait);
            yield return Wait.Until(() => !isWallSmashing);
            yield return Wait.Seconds(SmashRest);
            // Raised only after the second smash has ended, so that smash still goes for a wall
            // and the third goes home.
            if (smash == Smashes - 1)
                returnToFirst = true;
        }
        yield return Wait.Seconds(SmashesEnd);
        SceneObject.Rotation = 0;
        isActPattern = false;
    }

    private IEnumerable<Wait> Pattern3_OpenGate()
    {
        _animator.OrNull()?.SetTrigger(OpenGateTrigger);
        yield return Wait.Seconds(GateWindup);
        if (hellGateObject.Count > 0)
        {
            isActPattern = false;
            yield break;
        }

        SoundManager.PlayFX(hellGateClip);
        // Chosen once for the whole pattern, so the gates open exactly where the warnings showed.
        var places = CurrentPhase == 1 ? hellGatePos_Phase1 : hellGatePos_Phase2;
        for (var volley = 0; volley < WarningVolleys; volley++)
        {
            foreach (var place in places)
                Tells.Show(warningFxPrefab, place, WorldUIManager.Exists ? WorldUIManager.Instance.SceneObject : null);
            // The waits are 0.1, 0.1 and 0.7 seconds, so the gates open 0.9 seconds after the
            // first warning.
            yield return Wait.Seconds(volley < WarningVolleys - 1 ? WarningGap : WarningToGate);
        }

        if (hellGatePrefab != null)
        {
            foreach (var place in places)
            {
                var gate = Scene.Spawn(hellGatePrefab, place, rotation: 0);
                gate.radarive = this;
                // The pattern ends while its gates are still open. Each one leaves the list as it
                // closes, and until the list is empty NoGateIsOpen turns a bloom into a wall smash
                // and a new gate into a kick.
                gate.onClose += RemoveGateList;
                hellGateObject.Add(gate);
            }
        }
        isActPattern = false;
    }

    private IEnumerable<Wait> Pattern4_Kick()
    {
        for (var kick = 0; kick < Kicks; kick++)
        {
            if (player == null)
                break;
            ChangeDirection(player.Position.X - Position.X);
            _animator.OrNull()?.SetBool(ReadyKickFlag, true);
            yield return Wait.Seconds(KickWindup);

            // One unit short of the hero, on her own side: with her at 0 and the hero at 6, the
            // goal is 5.
            var goal =
                player.Position + new Vector2(player.Position.X > Position.X ? -DashStopShort : DashStopShort, 0);
            // The time is the distance to the hero at 20 units a second, within limits: 4 units
            // give 0.2 seconds, anything under 0.6 gives 0.03, and beyond 5 it stays at 0.25, so
            // she flies faster. Move glides over whatever length the timer holds.
            moveTimer.time = Maths.Clamp(
                Vector2.Distance(Position, player.Position) / DashSpeed,
                ShortestDash,
                LongestDash
            );
            Move(goal);
            // Tick moves her during this wait; the extra 0.12 seconds let the dash arrive before
            // the camera shakes.
            yield return Wait.Seconds(moveTimer.time + DashSettle);

            ChangeDirection(player.Position.X - Position.X);
            GameCamera.Shake(SmashShake, KickShakePower);
            _animator.OrNull()?.SetBool(ReadyKickFlag, false);
            yield return Wait.Seconds(KickRecovery);
            // The bloom's glide uses the same timer, so a dash length must not stay in it.
            // Resetting it after each kick means that the break above leaves a glide length behind
            // too.
            moveTimer.time = GlideAfterKicks;
        }
        isActPattern = false;
    }
}
