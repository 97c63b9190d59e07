/*
 * Moves one staff through a wait, an active life and its own removal. The spawner sets vivid,
 * damage and destroyTimer and then calls SetMoveType, which prepares the chosen movement and its
 * wait. Tick counts the wait down, Wake ends it, and from then on Tick runs Weave, Rise or Swoop
 * until destroyTimer is up. Weave and Rise shoot through Fire, while the wind staff strikes
 * through CheckCollision, called by its animation. The movements share moveTimer and moveEnd but
 * read them differently.
 */
namespace Undermaw;

/// <summary>
/// One of Vivid's flying staves. The mobius staff weaves a small figure eight and shoots down and to the sides; the
/// wind staff swoops onto a ledge of tape and strikes whoever stands near it; the snow staff rises through the screen
/// with the camera, lets snow fall and leaves rising wisps behind. Its hits count as Vivid's.
/// </summary>
[NeedsAnimationEvents(nameof(Move), nameof(CheckCollision))]
public sealed class Vivid_Staff : Component
{
    private const string WindAttackTrigger = "WindAttack";
    private const string OnTileTrigger = "OnTile";
    private const float EffectLift = 1;
    private const float SnowSpeed = 1.3f;
    private const float WindSpeed = 10;
    private const float SnowIdle = 0.1f;
    private const float WindIdle = 10;
    private const float MobiusIdle = 0.5f;
    private const float SnowBulletGap = 1;
    private const float WindBulletGap = 0.125f;
    private const float KnockBack = 25;
    private const float Down = 180;
    private const float VerticalBulletSpeed = 20;
    private const float SnowBulletSpeed = 5;
    private const int SnowSpreadFrom = -5;
    private const int SnowSpreadTo = 5;
    private const float TrailFromSpeed = 30;
    private const int TrailBaseSpeed = 7;
    private const int TrailSpeedSpread = 4;
    private const float TrailRowScale = 1.6f;
    private const float TrailScaleJitter = 0.5f;

    /// <summary>The snow staff's rise, in the camera's own space; z only bends the path.</summary>
    private static readonly Vector3 SnowFrom = new(0, -8, 10);

    /// <summary>
    /// From SnowFrom to here Slerp turns about 84 degrees while the length grows from 12.8 to 19.8.
    /// Halfway through, the staff is therefore at a height of about 0.9, where a straight line
    /// would have it at 3.
    /// </summary>
    private static readonly Vector3 SnowTo = new(0, 14, 14);

    public enum MoveType
    {
        MOBIUS = 0,
        WIND = 1,
        SNOW = 2,
    }

    /// <summary>The points of one row of snow wisps.</summary>
    public sealed class SnowTalePosInfo
    {
        public List<SceneObject> pos = [];
    }

    public Boss_Vivid? vivid;
    public MoveType moveType;
    public Timer idleTimer = new(MobiusIdle);
    public bool active;
    /// <summary>
    /// In the camera's space for the snow staff, in the world's for the wind staff; the mobius
    /// staff does not use it.
    /// </summary>
    public Vector3 fromPosition;
    public Vector3 toPosition;
    /// <summary>
    /// Progress from 0 to 1 for the snow and wind staves; for the mobius staff a count of figure
    /// eights that keeps growing.
    /// </summary>
    public float moveTimer;
    public float mobiusRadius = 1;
    public float speedMultiflyer = 1;
    /// <summary>
    /// Lets the snow staff start shooting and stops the wind staff on its ledge.
    /// </summary>
    public bool moveEnd;
    public float damage;

    /// <summary>Its lifetime once it is active; the pattern that made it sets the length.</summary>
    public Timer destroyTimer = new(5);

    public SceneObject? createFxPrefab;
    public SceneObject? destroyFxPrefab;
    public Vector2 windAttackOffset;
    public Vector2 windAttackSize = Vector2.One;
    public Timer bulletTimer = new(WindBulletGap);
    public Bullet? verticalBulletPrefab;
    public Bullet? horizontalBulletPrefab;
    public Bullet? snowBulletPrefab;
    public SceneObject? fireFXPrefab;
    public AudioClip? verticalBulletClip;
    public AudioClip? horizontalBulletClip;
    public AudioClip[] snowBulletClip = [];
    public List<SnowTalePosInfo> snowTalePosition = [];
    public Vivid_SnowTaleFx? snowTalePrefab;
    public float firstX;

    /// <summary>
    /// A result buffer shared by the staves. CheckCollision copies the creatures out of it before
    /// the first hit, so nothing depends on its contents while hits are dealt.
    /// </summary>
    private static readonly PerGame<List<Collider>> struck = new(() => []);

    public Animator? _animator { get; private set; }

    /// <summary>The spherical interpolation of two vectors: the direction turns evenly while the length changes linearly.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Maths.Clamp01(t);
        var fromLength = from.Length();
        var toLength = to.Length();
        // A zero vector has no direction to turn from, and dividing by its length would give NaN.
        if (fromLength == 0 || toLength == 0)
            return Vector3.Lerp(from, to, t);
        var a = from / fromLength;
        var b = to / toLength;
        // Rounding can push the dot product of two unit vectors just past 1, where Acos returns
        // NaN; hence the clamp.
        var angle = MathF.Acos(Maths.Clamp(Vector3.Dot(a, b), -1, 1));
        var length = fromLength + (toLength - fromLength) * t;
        // For nearly parallel vectors the sine below is close to zero, so the division by it is
        // avoided.
        if (angle < 1e-5f)
            return Vector3.Lerp(a, b, t) * length;
        var direction = (MathF.Sin((1 - t) * angle) * a + MathF.Sin(t * angle) * b) / MathF.Sin(angle);
        return direction * length;
    }

    /// <summary>Whether the mobius staff fires sideways at this point of its figure eight, rather than down.</summary>
    public static bool FiresSideways(float cycle) => cycle is >= 0.375f and < 0.5f or >= 0.875f and < 1;

    /// <summary>
    /// Call it after the staff has been placed, because the snow and wind cases read Position as
    /// their start. The second argument is the parent for the snow staff and the target for the
    /// wind staff; the mobius staff ignores it.
    /// </summary>
    public void SetMoveType(MoveType mt, SceneObject? t)
    {
        moveType = mt;
        switch (mt)
        {
            case MoveType.SNOW:
                // Read before the parent changes, since Rise puts the staff back on this column on
                // every tick.
                firstX = Position.X;
                SceneObject.SetParent(t);
                speedMultiflyer = SnowSpeed;
                (fromPosition, toPosition) = (SnowFrom, SnowTo);
                idleTimer.time = SnowIdle;
                bulletTimer.time = SnowBulletGap;
                break;
            case MoveType.WIND:
                _animator.OrNull()?.SetTrigger(WindAttackTrigger);
                speedMultiflyer = WindSpeed;
                fromPosition = new Vector3(Position, 0);
                // Without a target the staff ends where it began, and still goes through its
                // landing.
                toPosition = new Vector3(t.OrNull()?.Position ?? Position, 0);
                // The wind-up animation is expected to cut this short through Move; if the event
                // never came, the staff would hang for 10 seconds before its dive.
                idleTimer.time = WindIdle;
                bulletTimer.time = WindBulletGap;
                break;
            default:
                idleTimer.time = MobiusIdle;
                break;
        }
        Tells.Show(createFxPrefab, Position + new Vector2(0, EffectLift));
    }

    /// <summary>Ends the wait at once: the wind staff's wind-up calls it as it dives.</summary>
    public void Move() => idleTimer.timer = idleTimer.time;

    /// <summary>The wind staff's blow, struck by its landing.</summary>
    public void CheckCollision()
    {
        if (vivid.OrNull() is not { } owner)
            return;
        var found = Physics.OverlapBox(Position + windAttackOffset, windAttackSize, 0, GameLayers.Player, struck.Value);
        var victims = new List<Creature>();
        foreach (var collider in found)
        {
            // A creature with several colliders is found once for each, and the Contains check
            // keeps it from being hit more than once.
            if (
                collider.SceneObject.Tag is Tags.Player or Tags.Prop
                && collider.Get<Creature>() is { } creature
                && !victims.Contains(creature)
            )
                victims.Add(creature);
        }
        foreach (var creature in victims)
        {
            // Pushes away from the staff; a creature exactly level with it goes right.
            var push = new Vector2(creature.Position.X >= Position.X ? KnockBack : -KnockBack, 0);
            creature.Hit(owner._creature, damage, push, creature.Position, "", ForceMode.Force, Creature.HitType.MELEE);
        }
    }

    protected override void Created() => _animator = Get<Animator>();

    protected override void Tick()
    {
        if (vivid.OrNull() == null)
        {
            SceneObject.Destroy();
            return;
        }
        var delta = Clock.Delta;
        if (!active)
        {
            // The lifetime does not run during the wait, so a mobius staff given 7 seconds is gone
            // about 7.5 seconds after it was made.
            if (idleTimer.Update(delta))
                Wake();
            return;
        }
        switch (moveType)
        {
            case MoveType.MOBIUS:
                Weave(delta);
                break;
            case MoveType.SNOW:
                Rise(delta);
                break;
            default:
                Swoop(delta);
                break;
        }
        if (!destroyTimer.Update(delta))
            return;
        Tells.Show(destroyFxPrefab, Position + new Vector2(0, EffectLift));
        SceneObject.Destroy();
    }

    private void Wake()
    {
        active = true;
        if (moveType != MoveType.SNOW || snowTalePrefab == null)
            return;
        for (var row = 0; row < snowTalePosition.Count; row++)
        {
            foreach (var point in snowTalePosition[row].pos)
            {
                var wisp = Scene.Spawn(snowTalePrefab, point.Position, rotation: 0);
                wisp.fromYSpeed = TrailFromSpeed;
                wisp.toYSpeed = TrailBaseSpeed + Rng.Range(0, TrailSpeedSpread);
                // A wisp settles to its slower pace after 2 / timeScale seconds: without jitter,
                // row 1 takes 1.25 seconds and row 2 about 0.63. Row 0 has the jitter alone, and
                // at zero or below the wisp keeps its starting speed throughout.
                wisp.timeScale = TrailRowScale * row + Rng.Range(-TrailScaleJitter, TrailScaleJitter);
            }
        }
    }

    /// <summary>A figure eight once a second, shooting down, and sideways at the two ends of its crossing.</summary>
    private void Weave(float delta)
    {
        moveTimer += delta * speedMultiflyer;
        var t = moveTimer + 0.75f;
        // These are velocities, not positions. The 0.75 added above sets the phase: at moveTimer 0
        // the sine is -1 and the negated cosine 1, so the staff sets off left and up. With radius
        // 1 and one cycle a second it strays only about 0.16 to each side.
        var step = new Vector2(MathF.Sin(MathF.Tau * t), -MathF.Cos(2 * MathF.Tau * t)) * mobiusRadius;
        Position += step * delta;
        if (!bulletTimer.Update(delta) || vivid == null)
            return;
        var shooter = vivid._creature;
        // The sideways windows, 0.375 to 0.5 and 0.875 to 1, make up a quarter of the cycle and
        // fall where the staff is coming back to its middle.
        if (FiresSideways(Maths.Repeat(moveTimer, 1)))
        {
            if (horizontalBulletPrefab != null)
                Fire(shooter, horizontalBulletPrefab, Position, angle: null, speed: 0);
            SoundManager.PlayFX(horizontalBulletClip);
            Tells.Show(fireFXPrefab, Position);
        }
        else
        {
            if (verticalBulletPrefab != null)
                Fire(shooter, verticalBulletPrefab, Position, Down, VerticalBulletSpeed);
            SoundManager.PlayFX(verticalBulletClip);
        }
    }

    /// <summary>Up through the screen beside the camera, letting snow fall once it has risen.</summary>
    private void Rise(float delta)
    {
        if (!moveEnd)
        {
            moveTimer += delta * SnowSpeed;
            SceneObject.LocalPosition = Flat(Slerp(fromPosition, toPosition, moveTimer));
            if (moveTimer >= 1)
            {
                SceneObject.LocalPosition = Flat(toPosition);
                moveTimer = 0;
                moveEnd = true;
            }
        }
        // The parent carries the staff up with the camera, but its sideways motion is undone here.
        Position = new Vector2(firstX, Position.Y);
        // The bullet timer is not fed until the rise is over, about 0.77 seconds after waking, so
        // the first snow falls one full gap later.
        if (!moveEnd || !bulletTimer.Update(delta) || vivid == null)
            return;
        if (snowBulletPrefab != null)
        {
            var spread = Rng.Range(SnowSpreadFrom, SnowSpreadTo);
            Fire(vivid._creature, snowBulletPrefab, Position + new Vector2(spread, 0), Down, SnowBulletSpeed);
        }
        if (snowBulletClip.Length > 0)
            SoundManager.PlayFX(snowBulletClip[Rng.Range(0, snowBulletClip.Length)]);
    }

    /// <summary>Onto its ledge, where its landing strikes.</summary>
    private void Swoop(float delta)
    {
        if (moveEnd)
            return;
        // At 10 a second the dive takes a tenth of a second, whatever the distance.
        moveTimer += delta * WindSpeed;
        Position = Flat(Slerp(fromPosition, toPosition, moveTimer));
        if (moveTimer < 1)
            return;
        Position = Flat(toPosition);
        moveTimer = 0;
        moveEnd = true;
        _animator.OrNull()?.SetTrigger(OnTileTrigger);
    }

    /// <summary>
    /// A null angle leaves the bullet's heading as spawned. The damage is the staff's own, the same
    /// for each kind of bullet.
    /// </summary>
    private void Fire(Creature shooter, Bullet prefab, Vector2 at, float? angle, float speed)
    {
        var bullet = Scene.Spawn(prefab, at, rotation: 0);
        bullet.TakeSide(shooter, Tags.Player, GameLayers.Player);
        bullet.damage = damage;
        bullet.speed = speed;
        if (angle is { } heading)
            bullet.SetAngle(heading);
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
