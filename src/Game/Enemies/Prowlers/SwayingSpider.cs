namespace Undermaw;

/// <summary>
/// A spider hanging on its thread, which swings from side to side all its life. Whatever it hangs from, such as a
/// nest, dies with it.
/// </summary>
[NeedsAnimationEvents(nameof(BeginAttackAnimation), nameof(FireBullets), nameof(EndAttackAnimation))]
public abstract class SwayingSpider : EnemyAI_Basic
{
    private const float SwayPeriod = 1.25f;
    private const float ParentDamage = 2000;
    protected const float ShotVolume = 0.8f;

    public AudioClip? attackClip;
    public float attackInterval = 3;
    public Vector2 bulletFireOffset;
    public required Bullet bulletPrefab;
    public float scale = 1.5f;
    public CharacterController2D? _rigidbody2D;
    public Creature? parentObject;

    [Transient]
    public float attackTimer;

    [Transient]
    public bool isAttacking;

    [Transient]
    public float dir = 1;

    private readonly Timer timer = new(SwayPeriod);

    protected Vector2 Muzzle => Position + bulletFireOffset;

    public bool IsAttacking() => isAttacking;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        timer.Update(Clock.Delta);
        dir = MathF.Sin(2 * MathF.PI * timer.timer / timer.time);
        if (_rigidbody2D == null)
            return;

        // Steered as well as set, so that the motor does not ease the swing away.
        _rigidbody2D.velocity = _rigidbody2D.velocity with
        {
            X = dir * scale,
        };
        _rigidbody2D.inputVelocity = new Vector2(dir * scale / MathF.Max(_rigidbody2D.moveSpeed, 1), 0);
    }

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        base.OnDie(hitter, hitterName);
        parentObject.OrNull()?.ApplyDamage(null, ParentDamage, default, "");
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        isAttacking = false;
    }

    /// <summary>Counts towards the next volley, unless one is under way or the players cannot see it.</summary>
    protected void PaceVolleys()
    {
        if (isAttacking || !Cadence.IsReady(ref attackTimer, attackInterval) || !IsInView)
            return;
        attackTimer = 0;
        Animator.SetTrigger(AttackParameter);
    }

    public void BeginAttackAnimation() => isAttacking = true;

    public void EndAttackAnimation() => isAttacking = false;

    public abstract void FireBullets();

    protected Bullet Fire(float angle, float speed)
    {
        var bullet = Creature.MakeBullet(bulletPrefab, Muzzle);
        bullet.speed = speed;
        bullet.SetAngle(angle);
        return bullet;
    }
}
