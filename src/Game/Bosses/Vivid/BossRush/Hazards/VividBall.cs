/*
 * Steers the ball by target points: Tick flies it straight toward movePoint, and every change of
 * course only picks a new movePoint. StartMove begins the flight. Arrival goes through ReachWall
 * and ChooseNextWall, which cast rays for the next wall, while a struck player (LateTick, Strike)
 * or a blade (BeHit) turns it through AimAlong. Where the rays give no usable wall, both ways fall
 * back on GoToCentre and the centerPoint handed to StartMove. End halts it and triggers the
 * animation whose _Destroy event kills it.
 */
namespace Undermaw;

/// <summary>
/// The great ball she sets loose in her hall. It flies from wall to wall, bouncing a little off the true reflection,
/// stuns whoever it runs into and is knocked away by a blade; it hurts nobody by itself.
/// </summary>
[NeedsAnimationEvents(nameof(Ready), nameof(_Destroy))]
public sealed class VividBall : Component
{
    private const string EndTrigger = "End";
    /// <summary>
    /// In degrees, the whole width of the spread: a bounce strays at most 7.5 to either side.
    /// </summary>
    private const float WallSpread = 15;
    private const float StepOffWall = 0.02f;
    private const float SamePoint = 0.04f;
    private const float ShortestMove = 1e-5f;
    private const float WallShake = 0.1f;
    private const float WallShakePower = 0.2f;
    private const float StrikeShake = 0.1f;
    private const float StrikeShakePower = 0.2f;
    private const float StrikeVolume = 0.5f;
    private const float KnockFactorMin = 0.8f;
    private const float KnockFactorMax = 1.2f;
    private const float Endless = 10_000;

    private static readonly Color StrikeWarning = new(1, 0, 0, 1);

    public bool isReady;
    public float moveSpeed = 8;
    public float moveSpeedAcc = 10;
    public float hitMoveSpeed = 8;
    public float stunTime = 1;
    public Vector2 movePoint;
    public Vector2 moveVector;
    public Vector2 centerPoint;
    public bool isMoving;
    public float curMoveSpeed;
    public bool attackDelay;
    public Timer attackDelayTimer = new(0.5f);
    public AudioClip? ImpactClip;
    /// <summary>
    /// Set when it is sent to the centre, so that one arrival passes without shake or sound.
    /// </summary>
    public bool bobCancel;

    private readonly List<Collider> touched = [];

    public Creature? _creature { get; private set; }
    public CircleCollider? _collider { get; private set; }
    public Animator? _animator { get; private set; }

    public bool IsReady => isReady;

    /// <summary>Sets it flying along <paramref name="startVector"/>; <paramref name="centerPoint"/> is where it heads when a wall would send it straight back.</summary>
    public void StartMove(Vector2 startVector, Vector2 centerPoint)
    {
        isMoving = true;
        // Stored before aiming, since AimAlong may need it at once if the first ray finds no wall.
        this.centerPoint = centerPoint;
        AimAlong(Position, startVector);
    }

    public void End()
    {
        _animator.OrNull()?.SetTrigger(EndTrigger);
        isMoving = false;
    }

    /// <summary>
    /// StartMove does not check this flag, so waiting for it is up to the caller.
    /// </summary>
    public void Ready() => isReady = true;

    /// <summary>Its end animation has played: it dies as any creature does.</summary>
    public void _Destroy()
    {
        if (_creature != null)
            _creature.ApplyDamage(null, _creature.status.hp + 1, Color.White, "", playHitClip: false);
    }

    protected override void Created()
    {
        _creature = Get<Creature>();
        _collider = Get<CircleCollider>();
        _animator = Get<Animator>();
        if (_creature != null)
            _creature.beHitDelegate += BeHit;
    }

    protected override void Destroyed()
    {
        if (_creature != null)
            _creature.beHitDelegate -= BeHit;
    }

    protected override void Tick()
    {
        if (!isMoving)
            return;
        curMoveSpeed = Maths.MoveTowards(curMoveSpeed, moveSpeed, moveSpeedAcc * Clock.Delta);
        var toPoint = movePoint - Position;
        // Taken before the step, because ReachWall needs the direction of arrival and on movePoint
        // itself there is none left.
        moveVector = toPoint.Length() < ShortestMove ? Vector2.Zero : toPoint.Normalized();
        Position = Position.MovedTowards(movePoint, curMoveSpeed * Clock.Delta);
        if (Position == movePoint)
            ReachWall();
        if (attackDelay && attackDelayTimer.Update(Clock.Delta))
            attackDelay = false;
    }

    protected override void LateTick()
    {
        // The delay after a strike keeps one touch from stunning again every frame. It is tested
        // only here, so several players touched in the same frame are all struck, and the last
        // sets the course.
        if (!isMoving || attackDelay)
            return;
        var radius = _collider != null ? _collider.Radius : 0;
        foreach (var collider in Physics.OverlapCircle(Position, radius, GameLayers.Player, touched))
        {
            if (collider.SceneObject.Get<Creature>() is { } struck)
                Strike(struck);
        }
    }

    private void Strike(Creature struck)
    {
        struck.GetStun(stunTime);
        // Cleared before AimAlong, which may set it again by choosing the centre.
        bobCancel = false;
        GameCamera.Shake(StrikeShake, StrikeShakePower);
        SoundManager.PlayFX(ImpactClip, StrikeVolume);
        if (UIManager.Exists)
            UIManager.Instance.ActivateRedWarning(StrikeWarning, false);
        // Between 6.4 and 9.6 at the default 8; Tick then eases it back to moveSpeed.
        curMoveSpeed = hitMoveSpeed * Rng.Range(KnockFactorMin, KnockFactorMax);
        AimAlong(Position, (Position - struck.Position).Normalized());
        attackDelay = true;
    }

    /// <summary>Only a blade swung by hand knocks it; shots and dashes pass it by.</summary>
    private void BeHit(Creature? hitter, Creature.HitData hit)
    {
        if (
            hitter == null
            || hit.hitType != Creature.HitType.MELEE
            || hit.attackFromType != Creature.HitData.AttackFromType.FROM_WEAPON
        )
            return;
        curMoveSpeed = hitMoveSpeed * Rng.Range(KnockFactorMin, KnockFactorMax);
        // The ray starts at the hitter and runs through the ball, so the wall point found lies on
        // the ball's own way out.
        AimAlong(hitter.Position, (Position - hitter.Position).Normalized());
    }

    private void ReachWall()
    {
        ChooseNextWall(movePoint - moveVector * StepOffWall, moveVector, WallSpread);
        if (bobCancel)
        {
            bobCancel = false;
            return;
        }
        GameCamera.Shake(WallShake, WallShakePower);
        SoundManager.PlayFX(ImpactClip);
    }

    /// <summary>Two bounces ahead: off the wall it has reached, and off the one beyond, which becomes its target.</summary>
    private void ChooseNextWall(Vector2 start, Vector2 direction, float spread)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            // The first ray starts just short of the wall reached and meets it again to read its
            // normal. The second starts a step along the bounce, or it could hit that same wall at
            // once.
            var from = pass == 0 ? start : start + direction * StepOffWall;
            if (Physics.Raycast(from, direction, Endless, GameLayers.Tile) is not { } hit)
            {
                GoToCentre();
                return;
            }
            direction = Utility2D.GetVectorFromAngle(BounceAngle(direction, hit.Normal, spread));
            start = hit.Point;
        }
        // A next wall this close, as in a corner, would leave it bouncing on the spot.
        if (Vector2.Distance(start, movePoint) <= SamePoint)
            GoToCentre();
        else
            movePoint = start;
    }

    private static float BounceAngle(Vector2 v, Vector2 normal, float spread)
    {
        var jitter = Rng.Range(-spread / 2, spread / 2);
        if (MathF.Abs(normal.X) > float.Epsilon)
        {
            // Angles start at 0 straight up and grow anticlockwise, so right is negative. Flying
            // left, (-1, 0) mirrors to (1, 0), or -90, and jitter makes that -97.5 to -82.5. The
            // clamp keeps steep bounces from turning back into the wall.
            var angle = Utility2D.GetAngleFromVector(new Vector2(-v.X, v.Y)) + jitter;
            return v.X < 0 ? Maths.Clamp(angle, -180, 0) : Maths.Clamp(angle, 0, 180);
        }
        var reflected = Utility2D.GetAngleFromVector(new Vector2(v.X, -v.Y));
        // Jitter goes on the size and the sign returns after, so 175 + 7.5 may pass straight down
        // as 182.5, while 92 - 7.5 stops at 90, level with the ceiling.
        if (v.Y >= 0)
            return Maths.Sign(reflected) * Maths.Clamp(MathF.Abs(reflected) + jitter, 90, 270);
        return Maths.Clamp(reflected + jitter, -90, 90);
    }

    private void AimAlong(Vector2 start, Vector2 direction)
    {
        if (
            Physics.Raycast(start, direction, Endless, GameLayers.Tile) is { } hit
            && Vector2.Distance(hit.Point, start) > SamePoint
        )
            movePoint = hit.Point;
        else
            GoToCentre();
    }

    private void GoToCentre()
    {
        movePoint = centerPoint;
        bobCancel = true;
    }
}
