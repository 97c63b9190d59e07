namespace Undermaw;

/// <summary>
/// A hound of the deep places, with one head or several: it runs its quarry down, leaps at it to bite, and every few
/// seconds stands to spit fire from each of its mouths. Chained to a demon, it grows wilder when the demon falls.
/// </summary>
[NeedsAnimationEvents(
    nameof(BeginAttackAnimation),
    nameof(StartAttackMoveAnimation),
    nameof(AttackJump),
    nameof(CheckCollision),
    nameof(EndAttackMoveAnimation),
    nameof(EndAttackAnimation),
    nameof(BeginRangeAttackAnimation),
    nameof(FireBullet),
    nameof(EndRangeAttackAnimation)
)]
public sealed class EnemyAI_HellHound : LungingWalker
{
    private const string RangeAttackTrigger = "RangeAttack";
    private const float BerserkFactor = 1.5f;
    private const float AimAbove = 1;

    public enum HoundType
    {
        HELLHOUND = 0,
        ORTHUS = 1,
        CERBEROS = 2,
    }

    public HoundType houndType;
    public float attackRadius = 1;
    public required Bullet bulletPrefab;
    public SceneObject[] bulletPosition = [];
    public Timer rangeAttackTimer = new(4);
    public AudioClip? attackClip;
    public AudioClip? rangeAttackClip;

    [Transient]
    public bool isRangeAtacking;

    private TamingMonster? _tamingMonster;
    private FootSensor? _footSensor;

    protected override void Created()
    {
        base.Created();
        _footSensor = Get<FootSensor>();
        _tamingMonster = TamingMonster.Bind(this, Berserk);
    }

    protected override void Destroyed()
    {
        _tamingMonster.OrNull()?.Unbind(Berserk);
        base.Destroyed();
    }

    protected override void OnCognition()
    {
        base.OnCognition();
        if (Recovering())
            return;
        if (isAttacking)
        {
            Lunge();
            return;
        }
        if (isRangeAtacking)
            return;

        attackTimer += Clock.Delta;
        MoveTo(new Vector2(Target.Position.X, Position.Y));
        if (rangeAttackTimer.Update(Clock.Delta))
        {
            Animator.SetTrigger(RangeAttackTrigger);
            return;
        }
        if (attackTimer >= attackTime)
        {
            if (TargetDistance <= attackRange)
            {
                Animator.SetTrigger(AttackParameter);
                attackTimer = 0;
            }
        }
        else if (_footSensor != null && _footSensor.frontCast() != null)
            Motor.Jump();
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        EndAttackAnimation();
        isAttackMoving = false;
        isRangeAtacking = false;
    }

    /// <summary>
    /// A bite crouches where it is, turned to its quarry, and leaps from there. Were it to carry on at the lunge's speed
    /// through the crouch, a hound that caught up with the hero would run through him and bite the air behind.
    /// </summary>
    public override void BeginAttackAnimation()
    {
        base.BeginAttackAnimation();
        isAttackEnd = false;
        isAttackMoving = false;
        Stop();
        if (CognizedTarget != null)
            ChangeDirection(CognizedTarget.Position.X - Position.X);
    }

    public void CheckCollision()
    {
        SoundManager.PlayFX(attackClip);
        foreach (var victim in Strikes.Victims(Ahead(attackOffset), attackRadius, GameLayers.Player))
            StrikeWithBody(victim, Motor.velocity);
    }

    public void BeginRangeAttackAnimation()
    {
        isRangeAtacking = true;
        Stop();
    }

    public void EndRangeAttackAnimation() => isRangeAtacking = false;

    /// <summary>Spits from one mouth, at a point a little above the quarry.</summary>
    public void FireBullet(int mouth)
    {
        SoundManager.PlayFX(rangeAttackClip);
        if (CognizedTarget == null || mouth < 0 || mouth >= bulletPosition.Length)
            return;

        var muzzle = bulletPosition[mouth].Position;
        var aim = Aim.Between(muzzle, CognizedTarget.Position + new Vector2(0, AimAbove));
        var bullet = Scene.Spawn(bulletPrefab, muzzle, aim);
        bullet.TakeSide(Creature, Tags.Player, GameLayers.Player);
        bullet.damage = Creature.status.offense;
    }

    /// <summary>Its keeper has fallen: it bites and spits half as often again, for every such loss.</summary>
    public void Berserk()
    {
        rangeAttackTimer.time /= BerserkFactor;
        attackTime /= BerserkFactor;
    }
}
