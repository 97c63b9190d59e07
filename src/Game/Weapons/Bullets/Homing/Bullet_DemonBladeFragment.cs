/*
 * Goes through three phases: Spin until startAngleSetting is set, Aim while homing is off, and
 * then the flight, which the inherited steering guides. Fire makes the change to flight by passing
 * the wall point to Initialize, which turns homing on and so stops the aiming. The base Tick runs
 * in every phase. targetPos keeps the target's last place, so the shard can still aim once the
 * target is gone.
 */
namespace Undermaw;

/// <summary>A shard that spins, takes aim, and darts through its target into the wall behind.</summary>
public sealed class Bullet_DemonBladeFragment : Bullet_HomingMissile_Vector
{
    private const float WallSearchLength = 200;

    private static readonly Vector2 AimOffset = new(0, 0.5f);

    public SceneObject? target;
    public Vector2 targetPos;
    public SceneObject? fragmentShootPrefab;
    public AudioClip? fireClip;
    public float fragmentAngleSpeed = 360;

    /// <summary>Seconds of spinning.</summary>
    public float fragmentAngleTime = 2;

    /// <summary>Seconds of aiming.</summary>
    public float fragmentFireTime = 0.5f;

    public float fragmentFireSpeed = 20;

    private float fragmentAngleTimer;
    private bool startAngleSetting;

    public void SetTarget(SceneObject? target)
    {
        this.target = target;
        TrackTarget();
    }

    public void OnCollider() => _collider!.IsEnabled = true;

    public void OffCollider() => _collider!.IsEnabled = false;

    protected override void Tick()
    {
        TrackTarget();
        if (!startAngleSetting)
            Spin();
        if (startAngleSetting && !enableHoming)
            Aim();
        base.Tick();
    }

    private void TrackTarget()
    {
        if (target != null)
            targetPos = target.Position;
    }

    private void Spin()
    {
        SceneObject.Rotation += fragmentAngleSpeed * Clock.Delta;
        startAngleSetting = HasWaited(fragmentAngleTime);
    }

    private void Aim()
    {
        var aimPoint = targetPos + AimOffset;
        var angle = Utility2D.GetAngle(aimPoint, Position);
        // At the default 360 degrees a second, half a second covers 180 degrees, enough to reach
        // any heading if the target stays still.
        SceneObject.Rotation = Maths.MoveTowardsAngle(SceneObject.Rotation, angle, fragmentAngleSpeed * Clock.Delta);
        if (HasWaited(fragmentFireTime))
            Fire(aimPoint, angle);
    }

    /// <summary>
    /// Both phases count on the same timer, so it must go back to zero when a wait ends, or aiming
    /// would start with the spinning time already on it.
    /// </summary>
    private bool HasWaited(float seconds)
    {
        fragmentAngleTimer += Clock.Delta;
        if (fragmentAngleTimer < seconds)
            return false;
        fragmentAngleTimer = 0;
        return true;
    }

    private void Fire(Vector2 aimPoint, float angle)
    {
        var direction = Utility2D.GetVectorFromAngle(angle);
        // The ray starts at the aim point, not at the shard, so the goal lies beyond the target
        // and the shard passes through it.
        if (Physics.Raycast(aimPoint, direction, WallSearchLength, GameLayers.Ground) is { } wall)
            Initialize(wall.Point);
        applyRotation = true;
        // Snaps to the full angle, whatever turning was left.
        SetAngle(angle);
        speed = fragmentFireSpeed;
        _animator.OrNull()?.SetTrigger("Fire");
        SoundManager.PlayFX(fireClip);
        OnCollider();
        Activate();
        if (fragmentShootPrefab != null)
            Scene.Spawn(fragmentShootPrefab, Position, angle);
    }
}
