namespace Undermaw;

/// <summary>
/// A wyvern that hangs in the air at the height where it was found, turning to keep the hero in sight. Every so often
/// it folds its wings and swoops down and forward in an arc, shedding embers, and climbs back to where it was.
/// </summary>
[NeedsAnimationEvents(nameof(BeginAttackAnimation), nameof(DownAttack))]
public sealed class EnemyAI_Wyvern : EnemyAI_Basic
{
    private const string DownAttackFlag = "IsDownAttacking";
    private const float DiveSpeed = 15;

    public Timer attackTimer = new(3);
    public float xSpeed = 5;
    public required Bullet bulletPrefab;
    public Timer fireBulletTimer = new(0.33f);

    [Transient]
    public bool isAttacking;

    [Transient]
    public bool isFalling;

    [Transient]
    public float ySpeed = 5;

    [Transient]
    public float firstY;

    protected override void Started()
    {
        base.Started();
        firstY = Position.Y;
    }

    /// <summary>A dive runs to its end whether or not the hero is still there, or it would hang flapping mid-swoop.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (isFalling)
            Swoop();
    }

    protected override void OnCognition()
    {
        base.OnCognition();
        if (isAttacking)
            return;
        FaceTarget();
        if (attackTimer.Update(Clock.Delta))
            Animator.SetBool(DownAttackFlag, true);
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        isAttacking = false;
        isFalling = false;
    }

    public void BeginAttackAnimation()
    {
        isAttacking = true;
        Motor.inputVelocity = Vector2.Zero;
    }

    /// <summary>The dive begins: steeply down at first, levelling out after a second, then up again.</summary>
    public void DownAttack()
    {
        // The swoop's clip loops and calls this at each turn: only the first may start the dive, or it never ends.
        if (isFalling)
            return;
        ySpeed = -DiveSpeed;
        Motor.inputVelocity = new Vector2(xSpeed * GetDirection(), -DiveSpeed);
        isFalling = true;
        attackTimer.timer = 0;
    }

    public Bullet FireBullet(float angle)
    {
        var bullet = Scene.Spawn(bulletPrefab, Position + Rng.InsideUnitCircle, rotation: 0);
        bullet.TakeSide(Creature, Tags.Player, GameLayers.Player);
        bullet.damage = Creature.status.offense;
        bullet.SetAngle(angle);
        return bullet;
    }

    private void Swoop()
    {
        // The embers are shed, not shot: they hang cold until they kindle and turn on the hero of themselves.
        if (fireBulletTimer.Update(Clock.Delta))
            FireBullet(0).Inactivate();

        ySpeed += DiveSpeed * Clock.Delta;
        Motor.inputVelocity = Motor.inputVelocity with { Y = ySpeed };
        var underRoof = Motor.velocity.Y > 0 && Motor._controller.collisions.above;
        var backUp = Position.Y > firstY;
        if (!underRoof && !backUp)
            return;

        if (backUp)
            Position = new Vector2(Position.X, firstY);
        Motor.inputVelocity = Vector2.Zero;
        Motor.velocity = Vector2.Zero;
        Animator.SetBool(DownAttackFlag, false);
        isAttacking = false;
        isFalling = false;
    }
}
