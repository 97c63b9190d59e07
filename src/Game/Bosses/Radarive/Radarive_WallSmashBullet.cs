namespace Undermaw;

/// <summary>A shard shed where she lands on a wall: it flies straight, steers for its target for a second, and flies on.</summary>
[NeedsAnimationEvents(nameof(StartHoming))]
public sealed class Radarive_WallSmashBullet : Component
{
    private const float HomingSpeed = 10;
    private const float HomingTime = 1;

    public Creature? target;

    public Bullet_HomingMissile? _bulletHoming { get; private set; }

    /// <summary>Sets it on its way for her side, along an angle.</summary>
    public void Launch(Creature owner, float damage, float angle)
    {
        if (_bulletHoming == null)
            return;
        _bulletHoming.TakeSide(owner, Tags.Player, GameLayers.Player);
        _bulletHoming.damage = damage;
        _bulletHoming.SetAngle(angle);
        _bulletHoming.HeadStraightOn();
    }

    public void StartHoming() => Run(Homing());

    protected override void Created()
    {
        _bulletHoming = Get<Bullet_HomingMissile>();
        _bulletHoming.OrNull()?.enableHoming = false;
    }

    private IEnumerable<Wait> Homing()
    {
        if (_bulletHoming == null)
            yield break;
        _bulletHoming.speed = HomingSpeed;
        if (target != null && !target.isDie)
        {
            _bulletHoming.homingTarget = target;
            _bulletHoming.enableHoming = true;
        }
        yield return Wait.Seconds(HomingTime);
        _bulletHoming.enableHoming = false;
    }
}
