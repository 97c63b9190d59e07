namespace Undermaw;

/// <summary>
/// A great bat that circles a fixed point, holds three fans of bullets about itself and lets them fly at where its
/// quarry stood, the last one held first.
/// </summary>
[NeedsAnimationEvents(nameof(FireBullet), nameof(EndAttackAnimation))]
public sealed class EnemyAI_Task_4_BigBat : EnemyAI_Basic
{
    private const int VolleySize = 3;
    private const int VolleyCount = 3;
    private const float VolleySpread = 30;
    private const float AttackPause = 2.5f;
    private const float TopSpeed = 10;
    private const float OnItsPoint = 1;
    private const float Pi = 3.141592f;

    public float actionTime = AttackPause;
    public required Bullet bulletPrefab;
    public Timer fireTimer = new(0.25f);

    /// <summary>Orbit speed in degrees per second, and the motor's acceleration.</summary>
    public float turnSpeed = 5;
    public float moveAngle;
    public float moveRadius = 10;

    /// <summary>The centre of its circle, in the world. With <see cref="centerAtSpawn"/> it is where it appears.</summary>
    public Vector2 centerPos;
    public bool centerAtSpawn;

    private readonly List<Bullet> bulletList = [];
    private int bulletIdx;
    private float actionTimer;
    private bool action;
    private Timer attackTimer = new(0.1f);
    private Vector2 targetPosition;
    private bool isEndCreate;
    private bool requestAttack;

    /// <summary>The volleys held now.</summary>
    public int HeldVolleys => bulletIdx;

    public IReadOnlyList<Bullet> HeldBullets => bulletList;

    public bool IsAttacking => action || requestAttack;

    public void FireBullet()
    {
        requestAttack = true;
        fireTimer.timer = 9999;
        targetPosition = CognizedTarget != null ? Aim.ChestOf(Target) : targetPosition;
    }

    public void BeginAttackAnimation() { }

    public void EndAttackAnimation() => action = false;

    public Bullet CreateBullet(float angle)
    {
        var bullet = Creature.Shoot(bulletPrefab, Position, angle);
        bullet.SceneObject.SetParent(SceneObject);
        bullet.Inactivate();
        bulletList.Add(bullet);
        return bullet;
    }

    public void ClearBulletList()
    {
        foreach (var bullet in bulletList)
            bullet.OrNull()?.RequestDestroyBullet();
        bulletList.Clear();
        // Nothing is held any more, so nothing is left to release.
        bulletIdx = 0;
    }

    protected override void Created()
    {
        base.Created();
        attackTimer = new Timer(0.1f);
        bulletList.Clear();
    }

    protected override void Started()
    {
        base.Started();
        if (centerAtSpawn)
            centerPos = Position;
    }

    protected override void OnUpdate()
    {
        if (action || requestAttack)
        {
            MoveDir(Vector2.Zero);
            return;
        }

        moveAngle += turnSpeed * Clock.Delta;
        var radians = moveAngle * Pi / 180;
        var point = centerPos + moveRadius * new Vector2(MathF.Sin(radians), MathF.Cos(radians));
        var motor = Motor;
        if (Vector2.Distance(Position, point) > OnItsPoint)
        {
            motor.moveSpeed = MathF.Min(motor.moveSpeed + turnSpeed * Clock.Delta, TopSpeed);
            MoveTo(point);
        }
        else
        {
            motor.moveSpeed = MathF.Max(motor.moveSpeed - 2 * turnSpeed * Clock.Delta, 0);
            MoveDir(Vector2.Zero);
        }
    }

    protected override void OnCognition()
    {
        if (action && !isEndCreate)
            Hold();
        else if (action && !requestAttack)
            return;
        else if (!action && !requestAttack)
            Rest();
        else
            Release();
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        action = false;
        requestAttack = false;
        ClearBulletList();
    }

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        base.OnDie(hitter, hitterName);
        ClearBulletList();
        FallFromTheAir();
    }

    private void Rest()
    {
        actionTimer += Clock.Delta;
        // Its fans are gathered where the hero can watch them grow, never beyond the edge of the picture.
        if (actionTimer >= actionTime && IsInView)
        {
            actionTimer = 0;
            Animator.SetTrigger(AttackParameter);
            isEndCreate = false;
            requestAttack = false;
            action = true;
            bulletIdx = 0;
            actionTime = AttackPause;
            // The held fans point at the hero; the aim that they leave by is taken later, by the clip.
            targetPosition = Aim.ChestOf(Target);
        }
        FaceTarget();
    }

    private void Hold()
    {
        if (!attackTimer.Update(Clock.Delta))
            return;

        var aim = Aim.Between(Position, targetPosition);
        CreateBullet(aim);
        CreateBullet(aim + VolleySpread);
        CreateBullet(aim - VolleySpread);
        bulletIdx++;
        if (bulletIdx >= VolleyCount)
            isEndCreate = true;
    }

    private void Release()
    {
        if (!fireTimer.Update(Clock.Delta))
            return;

        // The attack may have ended before a single fan was held: then there is nothing to let go.
        if (bulletIdx <= 0)
        {
            EndRelease();
            return;
        }

        var first = VolleySize * (bulletIdx - 1);
        var count = Math.Clamp(bulletList.Count - first, 0, VolleySize);
        var angle = Aim.Between(Position, targetPosition) - VolleySpread;
        foreach (var bullet in bulletList.Skip(first).Take(count).Where(bullet => bullet != null))
        {
            bullet.SceneObject.SetParent(null);
            bullet.SetAngle(angle);
            bullet.Activate();
            angle += VolleySpread;
        }
        if (count > 0)
            bulletList.RemoveRange(first, count);
        bulletIdx--;
        if (bulletIdx == 0)
            EndRelease();
    }

    private void EndRelease()
    {
        requestAttack = false;
        ClearBulletList();
    }
}
