/*
 * Drives a short-lived turret from two timers in Tick. The attack timer only sets an animator
 * trigger; the clip's events then mark the attack as begun, fire the fan and mark it as ended. The
 * other timer ends the snake, with an effect if one is set. While it exists, its creature is
 * listed among the GameManager's enemies, entered in Created and taken out in Destroyed.
 */
namespace Undermaw;

/// <summary>
/// A coiled snake of fire that Zizeded sets on a snake point of his forge. It spits a fan of three at the hero on its
/// own timer, and burns out after its lifetime.
/// </summary>
[NeedsAnimationEvents(nameof(BeginAttackAnimation), nameof(FireBullets), nameof(EndAttackAnimation))]
public sealed class Zizeded_FlameSnake : Component
{
    private const string AttackTrigger = "Attack";
    private const float HardAttackPace = 1.33f;
    private const float FanSpread = 25;
    private const float AimHeight = 0.5f;
    private const float BulletLife = 5;

    public required Bullet bulletPrefab;
    public SceneObject? bulletFirePos;
    public SceneObject? destroyFXPrefab;
    public float bulletSpeed = 15;
    public Timer attackTimer = new(2.5f);
    public bool isAttacking;
    public Timer destroySelfTimer = new(15);

    public Creature? _creature { get; private set; }
    private Animator? _animator;

    private Vector2 Muzzle => bulletFirePos != null ? bulletFirePos.Position : Position;

    // Bound to animation events.
    public void BeginAttackAnimation() => isAttacking = true;

    public void EndAttackAnimation() => isAttacking = false;

    public void FireBullets()
    {
        var target = Party.Hero.OrNull();
        // Aims slightly above the hero's position, or straight up without a hero. An aim of 40
        // gives shots at 40, 15 and 65 degrees.
        var aim = target != null ? Utility2D.GetAngle(target.Position + new Vector2(0, AimHeight), Muzzle) : 0;
        FireBullet(aim);
        FireBullet(aim - FanSpread);
        FireBullet(aim + FanSpread);
    }

    public Bullet FireBullet(float angle)
    {
        var bullet = Scene.Spawn(bulletPrefab, Muzzle, rotation: 0);
        bullet.TakeSide(_creature, Tags.Player, GameLayers.Player);
        // Fractions are dropped, so an offense of 12.7 deals 12; without a creature the damage is
        // 0.
        bullet.damage = MathF.Truncate(_creature.OrNull()?.status.offense ?? 0);
        bullet.speed = bulletSpeed;
        bullet.pierceTargetCount = 0;
        bullet.destroyTime = BulletLife;
        bullet.pierceTile = true;
        bullet.SetAngle(angle);
        return bullet;
    }

    protected override void Created()
    {
        _animator = Get<Animator>();
        _creature = Get<Creature>();
        if (GameManager.Exists && _creature != null)
            GameManager.Instance.enemies.Add(_creature);
    }

    protected override void Tick()
    {
        // The timer stands still during an attack, so the pause counts from its end. Hard mode
        // feeds it time 1.33 times as fast, cutting 2.5 s to about 1.88 s; the lifetime below is
        // unaffected.
        if (!isAttacking && attackTimer.Update(Clock.Delta * (IsHard ? HardAttackPace : 1)))
            _animator.OrNull()?.SetTrigger(AttackTrigger);
        if (destroySelfTimer.Update(Clock.Delta))
        {
            if (destroyFXPrefab != null)
                Scene.Spawn(destroyFXPrefab, Position, rotation: 0);
            SceneObject.Destroy();
        }
    }

    protected override void Destroyed()
    {
        if (GameManager.Exists && _creature != null)
            GameManager.Instance.enemies.Remove(_creature);
    }

    private static bool IsHard => GameManager.Exists && GameManager.Instance.currentHardMode is { hardBoss: true };
}
