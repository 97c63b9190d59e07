namespace Undermaw;

/// <summary>
/// A little treasure chest that she throws: harmless while it glides to its place and slows to a stop there, then,
/// sent off, it steers for its target for one second and flies straight on.
/// </summary>
public sealed class Vivid_ChestBullet : Component
{
    private const string ActiveBool = "Active";
    private const float HomingSeconds = 1;
    private const float SlowingReach = 1;

    public float fromSpeed = 7;
    public float toSpeed = 7;

    /// <summary>Degrees a second while it homes.</summary>
    public float angleSpeed = 600;

    /// <summary>Its most speed within the last unit of its glide.</summary>
    public float speedLimit = 5;

    [Transient]
    public SceneObject? _target;

    [Transient]
    public bool _homing;

    public Bullet_HomingMissile_Transform? _bulletHoming { get; private set; }
    public Animator? _animator { get; private set; }
    public Collider? _collider { get; private set; }

    /// <summary>Glides to <paramref name="point"/> and stops there.</summary>
    public void SetPoint(SceneObject point)
    {
        if (_bulletHoming == null)
            return;
        _bulletHoming.target = point;
        _bulletHoming.enableHoming = true;
        _bulletHoming.SetAngle(
            Vector2.Distance(point.Position, Position) > 0 ? Utility2D.GetAngle(point.Position, Position) : 0
        );
    }

    /// <summary>Sends it off for <paramref name="target"/>; without one it keeps steering for its point.</summary>
    public void StartHoming(SceneObject? target)
    {
        _target = target;
        _collider.OrNull()?.IsEnabled = true;
        _homing = true;
        Run(Homing());
    }

    public void OnInactiveIdle() => _animator.OrNull()?.SetBool(ActiveBool, false);

    public void OffInactiveIdle() => _animator.OrNull()?.SetBool(ActiveBool, true);

    protected override void Created()
    {
        _bulletHoming = Get<Bullet_HomingMissile_Transform>();
        _animator = Get<Animator>();
        _collider = Get<Collider>();
        _collider.OrNull()?.IsEnabled = false;
    }

    protected override void Tick()
    {
        var bullet = _bulletHoming;
        if (_homing || bullet == null || !bullet.enableHoming)
            return;
        var to = bullet.target != null ? bullet.target.Position : bullet.prevTargetPos;
        bullet.toSpeed = MathF.Min(Vector2.Distance(to, Position), SlowingReach) * speedLimit;
    }

    private IEnumerable<Wait> Homing()
    {
        if (_bulletHoming == null)
            yield break;
        _bulletHoming.SetSpeeds(fromSpeed, toSpeed);
        _bulletHoming.angleSpeed = angleSpeed;
        _bulletHoming.ResetAngleTimer();
        if (_target != null)
        {
            _bulletHoming.target = _target;
            _bulletHoming.enableHoming = true;
        }
        yield return Wait.Seconds(HomingSeconds);
        _bulletHoming.enableHoming = false;
    }
}
