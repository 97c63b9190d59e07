/*
 * Runs three timed attack sequences, Pattern1 to Pattern3, each of which ends by calling
 * EndPattern, together with the shots and effects they spawn. Pattern1 drops crows from markers
 * below her; in the second phase a destroyed crow leaves an orb, and UpdateCrowDestroyPoints makes
 * the orbs shoot until their shared time is up. Pattern2 marks the hero, freezes the mark and
 * fires along it, with FollowLockOn moving the mark in between. Pattern3 blinks to a point picked
 * by ResonancePoint and sends volleys outward from it. The phase number counts from zero, so phase
 * 1 here is her second.
 */
namespace Undermaw;

// Her first three attacks: the crows, the magic lines and the core resonance, with the lock-on mark the lines leave and
// the destroy points of her second phase's crows. Angles are counter-clockwise from up.
public sealed partial class Boss_WitchHouse
{
    private const string CreateCrowTrigger = "CreateCrow";
    private const string LaserFireTrigger = "LaserFire";
    private const string LaserFireEndTrigger = "LaserFireEnd";
    private const string CoreResonanceTrigger = "CoreResonance";
    private const string CoreResonanceFireTrigger = "CoreResonanceFire";
    private const string CoreResonanceEndTrigger = "CoreResonanceEnd";
    private const string PhaseUpTrigger = "PhaseUp";
    private const string ActionTrigger = "Action";
    private const string LoopFlag = "Loop";

    private const int CrowSlots = 3;
    private const float CrowPointFirstAngle = 120;
    private const float CrowPointStep = 60;
    private const float CrowPointReach = 1.25f;
    private const float CrowGap = 1.5f;
    private const float AfterCrows = 2.5f;
    private const float CrowDownward = 180;
    private const float DestroyPointInset = 0.25f;
    private const float DestroyPointShotSeconds = 3;
    private const float DestroyPointSpread = 10;
    private const float HomingReach = 15;

    private const float LockOnHeight = 0.75f;
    private const float BeforeLines = 0.5f;
    private const float LockOnSeconds = 0.25f;
    private const float AimSeconds = 0.3f;
    private const float SmallLinesDelay = 0.1f;
    private const float SmallLineSpread = 30;
    private const float AfterLine = 0.25f;
    private const float BetweenLines = 0.5f;

    private const float ResonanceWindup = 0.5f;
    private const float RingSeconds = 1;
    private const float BeforeShout = 0.5f;
    private const float ShoutReach = 1.5f;
    private const float AfterShout = 0.1f;
    private const float BetweenFx = 0.06f;
    private const float BeforeVolleys = 0.5f;
    private const int LeastVolley = 5;
    private const int MostVolley = 6;
    private const float VolleySeconds = 3;
    private const float LeastVolleyGap = 0.05f;
    private const float MostVolleyGap = 0.1f;
    private const float WallClearance = 0.3f;
    private const float VolleyAngleJitter = 5;
    private const float VolleySlowest = 0.75f;
    private const float VolleyFastest = 1.25f;
    private const float VolleyHomingSpread = 30;
    private const float AfterVolleys = 0.33f;
    private const float BeforeGrab = 1;
    private const float AfterGrab = 0.33f;
    private const float AfterResonanceEnd = 0.5f;
    private const float AfterHome = 1;
    private const int MostThrown = 5;

    private static readonly Vector2 Up = new(0, 1);

    public Bullet_WitchCrow? crowPrefab;
    public SceneObject? crowCreatePointPrefab;
    public float crowSpeed = 10;
    public float crowDamage = 10;
    public Bullet_HomingMissile_Vector? crowDestroyPointBulletPrefab;
    public Timer crowDestroyPointResetTimer = new(10);
    public float crowDestroyPointBulletDamage = 10;
    public Bullet? magicLineBigPrefab;
    public Bullet? magicLinePrefab;
    public SceneObject? magicLineCreatePoint;
    public Animator? targetLockOnFxPrefab;
    public float magicLineBigDamage = 30;
    public float magicLineDamage = 15;
    public int fireCount_MagicLine = 3;

    /// <summary>The first wait of the magic lines, while her arm comes up.</summary>
    public float test = 0.33f;

    public Bullet_HomingMissile_Vector? magicBulletPrefab;
    public Puller? magicGrabPrefab;
    public SceneObject? coreResonance_FrontFxPrefab;
    public Animator? coreResonance_BackFxPrefab;
    public SceneObject? magicShoutFxPrefab;
    public SceneObject? magicBulletCreateFxPrefab;
    public float magicShoutPower = 5;
    public float magicBulletCreateRadius = 4;
    public float magicBulletDamage = 10;
    public float magicBulletSpeed = 10;
    public WitchHouseMagicBall_Support? supportOrbPrefab;

    private readonly SceneObject?[] crowCreatePoints = new SceneObject?[CrowSlots];
    private readonly List<WitchHouseMagicBall_Support> crowDestroyPoints = [];
    /// <summary>
    /// Paired by index with crowDestroyPoints: the timer at i belongs to the orb at i, so both
    /// lists must grow and be cleared together.
    /// </summary>
    private readonly List<Timer> crowPointBulletIntervals = [];
    private readonly List<SceneObject> targetLockOnFxs = [];
    /// <summary>
    /// Reused between shouts, and cleared at the start of each one.
    /// </summary>
    private readonly List<RayHit> castHits = new(MostThrown);
    /// <summary>
    /// Raised by CreateCrowPoint and lowered at the start of Pattern1, which waits on it before the
    /// first crow.
    /// </summary>
    private bool isReadyCrowPoint;
    /// <summary>
    /// Set only while the mark should follow the hero; null holds the mark where it is.
    /// </summary>
    private SceneObject? magicLineTarget;
    private Animator? targetLockOnFx;
    private SceneObject? frontFx;
    private SceneObject? backFx;

    public IReadOnlyList<WitchHouseMagicBall_Support> CrowDestroyPoints => crowDestroyPoints;

    // Bound to the event of her crow-summoning clip.
    public void CreateCrowPoint()
    {
        for (var i = 0; i < crowCreatePoints.Length; i++)
        {
            // Gives 120, 180 and 240 degrees: lower left, straight below and lower right of her,
            // 1.25 units out.
            var at = Position + Utility2D.GetVectorFromAngle(CrowPointFirstAngle + i * CrowPointStep) * CrowPointReach;
            crowCreatePoints[i] = crowCreatePointPrefab != null ? Scene.Spawn(crowCreatePointPrefab, at, 0) : null;
        }
        isReadyCrowPoint = true;
    }

    public void FireCrow(Vector2 position, float speed)
    {
        if (crowPrefab == null)
            return;
        var crow = Scene.Spawn(crowPrefab, position, 0);
        crow.TakeSide(_creature, Tags.Player, GameLayers.Player);
        crow.toSpeed = speed;
        crow.damage = crowDamage;
        crow.SetTarget(player.OrNull()?.SceneObject);
        crow.SetAngle(CrowDownward);
        // Only crows fired in the second phase get the handler, so those of the first leave no orb
        // behind.
        if (phase == 1)
            crow.onDestroy += OnDestoryCrowBullet;
    }

    /// <summary>In her second phase a crow leaves an orb where it struck the wall, which shoots for a while.</summary>
    public void OnDestoryCrowBullet(Vector2 destoryPoint, float angle)
    {
        // A crow may outlast her, and its end must not leave a new orb once she is dead.
        if (isDie || supportOrbPrefab == null)
            return;
        crowPointBulletIntervals.Add(new Timer(DestroyPointShotSeconds));
        // Shifts the orb a quarter of a unit from the point of impact, along the angle the crow
        // reports.
        var at = destoryPoint + Utility2D.GetVectorFromAngle(angle) * DestroyPointInset;
        crowDestroyPoints.Add(Scene.Spawn(supportOrbPrefab, at, 0));
    }

    public void ClearCrowDestroyPoints()
    {
        crowPointBulletIntervals.Clear();
        foreach (var point in crowDestroyPoints)
            point.OrNull()?.End();
        crowDestroyPoints.Clear();
        // Back to zero with the lists, so that time counted for these orbs is not carried over to
        // the next ones.
        crowDestroyPointResetTimer.timer = 0;
    }

    public void CreateCrowDestoryPointBullet(Vector2 position, float angle)
    {
        // The shot leaves along the given angle, but its goal lies up to ten degrees to either
        // side: for an angle of 90 it is somewhere between 80 and 100.
        var aim = angle + Rng.Range(-DestroyPointSpread, DestroyPointSpread);
        FireHoming(crowDestroyPointBulletPrefab, position, angle, crowDestroyPointBulletDamage, aim);
    }

    public void FireMagicLine(Vector2 position, float angle, bool isBig)
    {
        var template = isBig ? magicLineBigPrefab : magicLinePrefab;
        if (template == null)
            return;
        var line = Scene.Spawn(template, position, 0);
        line.TakeSide(_creature, Tags.Player, GameLayers.Player);
        line.damage = isBig ? magicLineBigDamage : magicLineDamage;
        line.SetAngle(angle);
    }

    /// <summary>Throws whoever stands near the point outward and upward.</summary>
    public void FireManaShout(Vector2 position)
    {
        Tells.Show(magicShoutFxPrefab, position);
        castHits.Clear();
        // With the default radius of 4 this reaches 6 units, past the ring on which the volleys
        // appear.
        var reach = magicBulletCreateRadius * ShoutReach;
        // A cast of zero length does not sweep; it finds what already overlaps the circle.
        foreach (var hit in Physics.CircleCast(position, reach, Vector2.Zero, 0, GameLayers.Player | GameLayers.Prop))
        {
            // The cap of five is applied before tags and motors are looked at, so a hit skipped
            // below still uses up a place.
            if (castHits.Count == MostThrown)
                break;
            castHits.Add(hit);
        }
        foreach (var hit in castHits)
        {
            if (hit.Tag is not (Tags.Player or Tags.Prop))
                continue;
            if (hit.SceneObject.Get<Creature>().OrNull()?._controller2D.OrNull() is not { } motor)
                continue;
            var away = hit.SceneObject.Position - position;
            // Adds a lift of half the distance, then drops the length, so near and far targets get
            // the same push. Someone 4 units to the right at her height gives (4, 2), which
            // becomes about (0.89, 0.45).
            away = (away + Up * (away.Length() * 0.5f)).Normalized();
            motor.AddForce(away * magicShoutPower, ForceMode.Impulse);
        }
    }

    public void FireMagicBullet(Vector2 position, float angle, float speed)
    {
        Tells.Show(magicBulletCreateFxPrefab, position);
        var aim = angle + Rng.Range(-VolleyHomingSpread, VolleyHomingSpread);
        // Both speeds are set, so the shot already moves at the drawn speed and has the same value
        // as its starting one.
        if (FireHoming(magicBulletPrefab, position, angle, magicBulletDamage, aim).OrNull() is { } bullet)
            bullet.fromSpeed = bullet.currentSpeed = speed;
    }

    /// <summary>A point-homing shot that curves toward a spot fifteen units off along <paramref name="aim"/>.</summary>
    private Bullet_HomingMissile_Vector? FireHoming(
        Bullet_HomingMissile_Vector? template,
        Vector2 position,
        float angle,
        float damage,
        float aim
    )
    {
        if (template == null)
            return null;
        var bullet = Scene.Spawn(template, position, 0);
        bullet.TakeSide(_creature, Tags.Player, GameLayers.Player);
        bullet.damage = damage;
        // The angle is the heading at launch, while aim only places the goal below; the wider the
        // two differ, the more the path bends. The goal is a fixed spot and does not move with the
        // hero.
        bullet.SetAngle(angle);
        bullet.Initialize(position + Utility2D.GetVectorFromAngle(aim) * HomingReach);
        return bullet;
    }

    private IEnumerable<Wait> Pattern1()
    {
        Log.Info("Pattern1");
        // A run cut short can leave markers standing, and CreateCrowPoint overwrites the slots
        // without destroying what they hold.
        foreach (var point in crowCreatePoints)
            point.OrNull()?.Destroy();
        // Lowered before the trigger is set, or the wait below would pass on the flag left by an
        // earlier run.
        isReadyCrowPoint = false;
        ClearCrowDestroyPoints();
        FindPlayer();
        _animator.OrNull()?.SetTrigger(CreateCrowTrigger);
        yield return Wait.Seconds(0.3f);
        // A witch without her clip calls the markers herself.
        if (_animator == null)
            CreateCrowPoint();
        yield return Wait.Until(() => isReadyCrowPoint);
        for (var i = 0; i < crowCreatePoints.Length; i++)
        {
            // The gap falls between crows and not before the first: they leave at 0, 1.5 and 3
            // seconds, and the pattern ends 2.5 seconds after the last.
            if (i > 0)
                yield return Wait.Seconds(CrowGap);
            var marker = crowCreatePoints[i];
            // A slot without a marker, as when no marker prefab is set, fires its crow from her
            // own position.
            var at = marker != null ? marker.Position : Position;
            FireCrow(at, crowSpeed);
            marker.OrNull()?.Destroy();
            crowCreatePoints[i] = null;
        }
        yield return Wait.Seconds(AfterCrows);
        EndPattern();
    }

    private IEnumerable<Wait> Pattern2()
    {
        Log.Info("Pattern2");
        FindPlayer();
        _animator.OrNull()?.SetTrigger(LaserFireTrigger);
        yield return Wait.Seconds(test);
        if (fireCount_MagicLine <= 0)
        {
            EndPattern();
            yield break;
        }
        yield return Wait.Seconds(BeforeLines);
        for (var i = 0; i < fireCount_MagicLine; i++)
        {
            // From here FollowLockOn can keep the mark over the hero until the target is cleared.
            magicLineTarget = player.OrNull()?.SceneObject;
            if (targetLockOnFxPrefab != null)
            {
                targetLockOnFx = Scene.Spawn(targetLockOnFxPrefab, TargetPosition + Up * LockOnHeight, 0);
                targetLockOnFxs.Add(targetLockOnFx.SceneObject);
            }
            yield return Wait.Seconds(LockOnSeconds);

            // The aim is fixed before the last wait, so the hero has 0.3 seconds to leave the
            // spot. Clearing the target stops the mark there too, so it shows where the line will
            // go.
            var aimPoint = TargetPosition + Up * LockOnHeight;
            targetLockOnFx.OrNull()?.SetTrigger(PhaseUpTrigger);
            magicLineTarget = null;
            yield return Wait.Seconds(AimSeconds);

            var from = magicLineCreatePoint != null ? magicLineCreatePoint.Position : BodyPosition;
            var aim = Utility2D.GetAngle(aimPoint, from);
            FireMagicLine(from, aim, isBig: true);
            // In her second phase two small lines follow 0.1 seconds later, 30 degrees to either
            // side of the big one: an aim of 90 adds lines at 60 and 120. They reuse the same aim
            // and origin.
            if (phase == 1)
            {
                yield return Wait.Seconds(SmallLinesDelay);
                FireMagicLine(from, aim - SmallLineSpread, isBig: false);
                FireMagicLine(from, aim + SmallLineSpread, isBig: false);
            }
            _animator.OrNull()?.SetTrigger(LaserFireTrigger);
            // The last line sets the end trigger on top of the firing one.
            if (i + 1 == fireCount_MagicLine)
                _animator.OrNull()?.SetTrigger(LaserFireEndTrigger);
            yield return Wait.Seconds(AfterLine);

            FindPlayer();
            if (i + 1 < fireCount_MagicLine)
                yield return Wait.Seconds(BetweenLines);
        }
        EndPattern();
    }

    private IEnumerable<Wait> Pattern3()
    {
        Log.Info("Pattern3");
        FindPlayer();
        _animator.OrNull()?.SetTrigger(CoreResonanceTrigger);
        yield return Wait.Seconds(ResonanceWindup);

        // A copy, so that the pillars set ringing here are the ones released at the end, even if
        // curPillars changes during the seconds between.
        var ringing = curPillars.ToArray();
        foreach (var pillar in ringing)
        {
            pillar.MakeBlockMode(true);
            pillar.SetResonance(true);
        }
        yield return Wait.Seconds(RingSeconds);

        var center = ResonancePoint();
        // The blink must finish first: the shout, the volleys and the grab use this centre, while
        // the two effects are spawned at her own position.
        yield return Wait.For(BlinkTo(center));
        yield return Wait.Seconds(BeforeShout);

        _animator.OrNull()?.SetTrigger(CoreResonanceFireTrigger);
        FireManaShout(center);
        yield return Wait.Seconds(AfterShout);
        if (coreResonance_FrontFxPrefab != null)
            frontFx = Scene.Spawn(coreResonance_FrontFxPrefab, Position, 0);
        yield return Wait.Seconds(BetweenFx);
        var backAnimator =
            coreResonance_BackFxPrefab != null ? Scene.Spawn(coreResonance_BackFxPrefab, Position, 0) : null;
        backAnimator.OrNull()?.SetBool(LoopFlag, true);
        backFx = backAnimator.OrNull()?.SceneObject;
        yield return Wait.Seconds(BeforeVolleys);

        // Adds up the drawn gaps rather than reading the clock. With gaps of 0.05 to 0.1 seconds,
        // three seconds hold roughly 30 to 60 volleys.
        for (var total = 0f; total <= VolleySeconds; )
        {
            // The upper bound of a whole-number draw is left out, hence the one added to allow
            // six.
            var count = Rng.Range(LeastVolley, MostVolley + 1);
            for (var i = 0; i < count; i++)
            {
                var angle = Rng.Range(-180f, 180f);
                var at = center + Utility2D.GetVectorFromAngle(angle) * magicBulletCreateRadius;
                // A spot too close to a wall is dropped and not drawn again, so a volley beside
                // walls can hold fewer than five shots.
                if (!RoomRock.IsClear(at, WallClearance, GameLayers.Tile))
                    continue;
                var speed = magicBulletSpeed * Rng.Range(VolleySlowest, VolleyFastest);
                // The angle that placed the shot on the ring also sends it off, give or take five
                // degrees, so the volley flies outward from the centre. By default speeds run from
                // 7.5 to 12.5.
                FireMagicBullet(at, angle + Rng.Range(-VolleyAngleJitter, VolleyAngleJitter), speed);
            }
            var gap = Rng.Range(LeastVolleyGap, MostVolleyGap);
            yield return Wait.Seconds(gap);
            total += gap;
        }
        yield return Wait.Seconds(AfterVolleys);

        foreach (var pillar in ringing)
        {
            // A pillar may have been destroyed while she was firing.
            if (pillar == null)
                continue;
            pillar.MakeBlockMode(false);
            pillar.SetResonance(false);
        }
        backAnimator.OrNull()?.SetBool(LoopFlag, false);
        yield return Wait.Seconds(BeforeGrab);

        if (magicGrabPrefab != null)
            Scene.Spawn(magicGrabPrefab, center, 0).SetOwner(_creature);
        frontFx.OrNull()?.Destroy();
        // The fields are emptied below as well, so they do not keep pointing at destroyed effects.
        backFx.OrNull()?.Destroy();
        (frontFx, backFx) = (null, null);
        yield return Wait.Seconds(AfterGrab);

        _animator.OrNull()?.SetTrigger(CoreResonanceEndTrigger);
        yield return Wait.Seconds(AfterResonanceEnd);
        // She is back at her home point before the pattern ends, so the next one does not start
        // from the ringing place.
        yield return Wait.For(BlinkTo(Home));
        yield return Wait.Seconds(AfterHome);
        EndPattern();
    }

    /// <summary>
    /// Where she rings: in her second phase by one of her pillars, else at one of her hall's points for it. Her hall is
    /// wider and taller than the view, so of these she takes one at which a view that holds the hero shows her whole,
    /// rather than fire her volleys from past its edge; where none is, the point nearest to him.
    /// </summary>
    private Vector2 ResonancePoint()
    {
        // When no pillar fits the view, the second phase falls through to the hall's points as
        // well.
        if (phase == 1 && ShownAmong(curPillars, pillar => pillar.Position) is { } byPillar)
            return byPillar;
        // Without a hall or any points in it she rings where she stands.
        if (_enviroment == null || _enviroment.blinkPoints_Phase1.Count == 0)
            return Position;
        var points = _enviroment.blinkPoints_Phase1;
        if (ShownAmong(points, _enviroment.PositionOf) is { } shown)
            return shown;
        // With no hero the distances are measured from herself, which gives the point closest to
        // her.
        var hero = player.OrNull()?.Position ?? Position;
        var nearest = _enviroment.PositionOf(points[0]);
        foreach (var point in points)
        {
            var at = _enviroment.PositionOf(point);
            // Squared distances order the same way as plain ones; on a tie the earlier point
            // stays.
            if (Vector2.DistanceSquared(at, hero) < Vector2.DistanceSquared(nearest, hero))
                nearest = at;
        }
        return nearest;
    }

    /// <summary>One of the places, drawn at random, at which a view that holds the hero shows her whole; null if none.</summary>
    private Vector2? ShownAmong<T>(IReadOnlyList<T> places, Func<T, Vector2> positionOf)
    {
        if (places.Count == 0)
            return null;
        // Starts at a random index and wraps round, so each place is tried at most once before
        // giving up. With four places and a start of 2 the order is 2, 3, 0, 1, and the first that
        // fits is taken.
        var start = Rng.Range(0, places.Count);
        for (var i = 0; i < places.Count; i++)
        {
            // Null entries are passed over before their position is asked for.
            if (places[(start + i) % places.Count] is { } place && CanBeShownAt(positionOf(place)))
                return positionOf(place);
        }
        return null;
    }

    /// <summary>Whether a view that holds the hero would show her whole at a place.</summary>
    private bool CanBeShownAt(Vector2 at)
    {
        // With no camera tracker or no sprite there is nothing to measure, so the place counts as
        // visible and the random start alone decides.
        if (!PlayerTracker.Exists || _spriteRenderer.OrNull() is not { } picture)
            return true;
        var body = Headliners.DrawnBounds(picture) ?? picture.Bounds;
        // The bounds surround her present position, so both corners are shifted by the way to the
        // new place. If she stands at (2, 0) with a lower corner at (1, -1), a place at (10, 5)
        // moves that corner to (9, 4).
        return PlayerTracker.Instance.CanHold(new Rect(body.Min + at - Position, body.Max + at - Position));
    }

    private void FollowLockOn()
    {
        // Does nothing once the target is cleared, which is what leaves the mark standing during
        // the aim.
        if (targetLockOnFx != null && magicLineTarget != null)
            targetLockOnFx.Position = magicLineTarget.Position + Up * LockOnHeight;
    }

    private void UpdateCrowDestroyPoints()
    {
        // The reset time runs only while an orb exists, so it counts from the first orb of a
        // batch.
        if (crowDestroyPoints.Count == 0)
            return;
        if (crowDestroyPointResetTimer.Update(Clock.Delta))
        {
            // Takes the whole batch at once, later orbs included, however short a time they have
            // stood.
            ClearCrowDestroyPoints();
            return;
        }
        for (var i = 0; i < crowDestroyPoints.Count && i < crowPointBulletIntervals.Count; i++)
        {
            var point = crowDestroyPoints[i];
            // A destroyed orb keeps its place in the list so that the indexes still match; its
            // timer is no longer advanced.
            if (point == null || !crowPointBulletIntervals[i].Update(Clock.Delta))
                continue;
            point.Ready();
            point.Fire();
            // Aims at where the target is at the moment of the shot, before the spread is added.
            CreateCrowDestoryPointBullet(point.Position, Utility2D.GetAngle(TargetPosition, point.Position));
        }
    }
}
