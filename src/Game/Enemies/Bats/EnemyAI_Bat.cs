namespace Undermaw;

/// <summary>A bat that spits volleys at its target from wherever it happens to be.</summary>
[NeedsAnimationEvents(nameof(FireBullet), nameof(EndAttackAnimation))]
public sealed class EnemyAI_Bat : FlutteringBat
{
    public Bullet? bulletPrefab;

    /// <summary>Flies towards a target beyond <see cref="attackRange"/>.</summary>
    public bool tracking;
    public float attackRange = 6;

    /// <summary>Volleys in one attack.</summary>
    public int bulletCount = 1;
    public float fireInterval = 0.1f;

    /// <summary>1 fires a single bullet, and each one more adds a pair beside it.</summary>
    public int cashShot = 1;
    public float cashShotAngle = 15;

    private Sequence? volleys;

    public void FireBullet()
    {
        if (bulletPrefab != null)
            volleys = Run(FireVolleys(bulletPrefab));
    }

    public void EndAttackAnimation() => IsActing = false;

    protected override void OnUpdate()
    {
        if (!IsActing)
            Flutter(tracking ? attackRange : float.PositiveInfinity);
    }

    protected override void OnCognition()
    {
        if (TryBeginAction())
            Animator.SetTrigger(AttackParameter);
        FaceTarget();
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        IsActing = false;
        volleys?.Stop();
    }

    private IEnumerable<Wait> FireVolleys(Bullet prefab)
    {
        for (var volley = 0; volley < bulletCount && CognizedTarget != null && !IsDead && !IsOutOfSight; volley++)
        {
            var aim = Aim.Between(Position, Aim.ChestOf(Target));
            Creature.ShootVolley(prefab, Position, Aim.Fan(aim, cashShot - 1, cashShotAngle));
            yield return Wait.Seconds(fireInterval);
        }
    }
}
