namespace Undermaw;

/// <summary>
/// A raider on a flying sled that patrols from wall to wall and, every few seconds, drops a burst of axes below it,
/// whether or not anyone is there, as long as the players can see it.
/// </summary>
[NeedsAnimationEvents(nameof(BeginAttackAnimation), nameof(FireBullet), nameof(EndAttackAnimation))]
public sealed class EnemyAI_Viking : EnemyAI_Basic
{
    private const float MuzzleScatter = 0.2f;
    private const int FanReach = 20;

    public int bulletCount = 1;
    public float fireInterval = 0.1f;
    public Timer attackTimer = new(4);
    public SceneObject? bulletFirePos;
    public Bullet? bulletPrefab;

    private bool action;
    private bool isAttacking;

    public void BeginAttackAnimation() => action = true;

    public void EndAttackAnimation() => action = false;

    public void FireBullet()
    {
        isAttacking = true;
        if (bulletPrefab == null)
        {
            isAttacking = false;
            return;
        }
        Run(Burst(bulletPrefab));
    }

    protected override void OnUpdate()
    {
        if (isAttacking || action)
            return;
        Patrol();
        // It drops its axes whether or not anyone is below, but not where the players cannot see it do so.
        if (IsInView && attackTimer.Update(Clock.Delta))
        {
            Stop();
            Animator.SetTrigger(AttackParameter);
        }
    }

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        base.OnDie(hitter, hitterName);
        FallFromTheAir();
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        action = isAttacking = false;
    }

    private void Patrol()
    {
        var facing = GetDirection();
        ref readonly var collisions = ref Motor._controller.collisions;
        if (facing < 0 && collisions.left)
            ChangeDirection(1);
        else if (facing > 0 && collisions.right)
            ChangeDirection(-1);
        MoveDir(new Vector2(GetDirection(), 0));
    }

    private IEnumerable<Wait> Burst(Bullet prefab)
    {
        for (var shot = 0; shot < bulletCount && !IsOutOfSight; shot++)
        {
            var muzzle = (bulletFirePos != null ? bulletFirePos.Position : Position) + Dice.InSquare(MuzzleScatter);
            // Straight down, give or take twenty degrees.
            Creature.Shoot(prefab, muzzle, Aim.Down + Rng.Range(-FanReach, FanReach));
            yield return Wait.Seconds(fireInterval);
        }
        isAttacking = false;
    }
}
