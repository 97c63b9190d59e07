namespace Undermaw;

/// <summary>
/// The witch's magic ball: quiet for a moment and a half, then it sprays point-homing bullets at a spot near its target
/// for the time she gives it, and ends with its fading clip.
/// </summary>
[NeedsAnimationEvents(nameof(Destroy))]
public sealed class WitchHouseMagicBall : Component
{
    private const string ActionTrigger = "Action";
    private const string DestroyTrigger = "Destroy";
    private const float StartSpread = 20;
    private const float AimRadius = 2;
    private static readonly Vector2 AimOffset = new(0, 0.5f);

    public Timer activeDelayTimer = new(1.5f, resetOnTime: false, activeOnce: false);
    public Timer lifeTimer = new(4, resetOnTime: false, activeOnce: false);
    public Bullet_HomingMissile_Vector? bulletPrefab;
    public SceneObject? bulletCreatePoint;
    public Timer bulletFireInterval = new(0.1f);
    public float bulletDamage = 10;

    [Transient]
    public Boss_WitchHouse? owner;

    [Transient]
    public Creature? target;

    public Animator? animator { get; private set; }
    public bool end { get; private set; }

    public void SetOwner(Boss_WitchHouse witch) => owner = witch;

    public void SetTarget(Creature? target) => this.target = target;

    public void SetBulletDamage(float damage) => bulletDamage = damage;

    public void SetLifeTime(float time) => lifeTimer.time = time;

    public void FireBullet(float startAngle)
    {
        if (bulletPrefab == null)
            return;
        var muzzle = bulletCreatePoint != null ? bulletCreatePoint.Position : Position;
        var bullet = Scene.Spawn(bulletPrefab, muzzle, 0);
        bullet.TakeSide(owner.OrNull()?._creature, Tags.Player, GameLayers.Player);
        bullet.damage = bulletDamage;
        bullet.accScale = Rng.Range(0.95f, 1.25f);
        bullet.SetAngle(startAngle);
        var aim = target != null ? target.Position : Position;
        bullet.Initialize(aim + Rng.InsideUnitCircle * AimRadius + AimOffset);
    }

    public void End()
    {
        animator.OrNull()?.SetTrigger(DestroyTrigger);
        end = true;
        // A ball without its clip goes at once.
        if (animator == null)
            Destroy();
    }

    // Bound to the event at the end of its fading clip.
    public void Destroy() => SceneObject.Destroy();

    protected override void Created() => animator = Get<Animator>();

    protected override void Tick()
    {
        if (end || !activeDelayTimer.Update(Clock.Delta))
            return;
        if (lifeTimer.Update(Clock.Delta))
        {
            End();
            return;
        }
        if (!bulletFireInterval.Update(Clock.Delta))
            return;
        animator.OrNull()?.SetTrigger(ActionTrigger);
        FireBullet(Rng.Range(-StartSpread, StartSpread));
    }
}
