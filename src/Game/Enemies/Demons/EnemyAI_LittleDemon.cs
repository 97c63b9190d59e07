namespace Undermaw;

/// <summary>
/// An imp that never keeps still: it runs to and fro, hops at random, and once it has seen the hero flings a bolt at
/// him now and then without troubling to turn round first.
/// </summary>
[NeedsAnimationEvents(nameof(BeginAttackAnimation), nameof(FireBullet), nameof(EndAttackAnimation))]
public sealed class EnemyAI_LittleDemon : EnemyAI_Basic
{
    private const string GroundedFlag = "IsGrounded";
    private static readonly Vector2 HandHeight = new(0, 0.5f);

    public float chooseDirTime = 1;
    public float availChooseDirTime = 1;
    public float jumpTime = 0.8f;
    public float availJumpTime = 0.8f;
    public required Bullet bulletPrefab;
    public float attackTime = 2;
    public float availAttackTime = 2;

    [Transient]
    public float chooseDirTimer;

    [Transient]
    public float jumpTimer;

    [Transient]
    public float attackTimer;

    [Transient]
    public bool isAttacking;

    protected override void Created()
    {
        base.Created();
        availChooseDirTime = Rng.Range(chooseDirTime * 0.5f, availChooseDirTime * 1.5f);
        availJumpTime = NextJumpTime();
        availAttackTime = NextAttackTime();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        jumpTimer += Clock.Delta;
        if (jumpTimer >= availJumpTime)
        {
            jumpTimer = 0;
            Motor.Jump();
            availJumpTime = NextJumpTime();
        }

        MoveDir(new Vector2(GetDirection(), 0));
        if (isAttacking)
        {
            // It throws standing, but a throw begun in the air carries on running.
            if (Animator.GetBool(GroundedFlag))
                Stop();
            return;
        }

        chooseDirTimer += Clock.Delta;
        if (chooseDirTimer < availChooseDirTime)
            return;

        chooseDirTimer = 0;
        // Each interval is drawn up to half as long again as the last, so an imp's temper drifts over its life.
        availChooseDirTime = Rng.Range(chooseDirTime * 0.5f, availChooseDirTime * 1.5f);
        TurnAround();
    }

    protected override void OnCognition()
    {
        base.OnCognition();
        if (isAttacking)
            return;

        attackTimer += Clock.Delta;
        if (attackTimer < availAttackTime)
            return;

        attackTimer = 0;
        Animator.SetTrigger(AttackParameter);
        availAttackTime = NextAttackTime();
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        isAttacking = false;
    }

    public void BeginAttackAnimation() => isAttacking = true;

    public void EndAttackAnimation() => isAttacking = false;

    public void FireBullet()
    {
        if (CognizedTarget == null)
            return;

        var hand = Position + HandHeight;
        // A tear keeps upright as it flies, so its course is set apart from its turn.
        var bullet = Scene.Spawn(bulletPrefab, hand, 0);
        bullet.SetAngle(Aim.Between(hand, CognizedTarget.Position + HandHeight));
        bullet.TakeSide(Creature, Tags.Player, GameLayers.Player);
        bullet.damage = Creature.status.offense;
    }

    private float NextJumpTime() => Rng.Range(jumpTime * 0.5f, jumpTime * 1.6f);

    private float NextAttackTime() => Rng.Range(attackTime * 0.4f, attackTime * 1.2f);
}
