namespace Undermaw;

/// <summary>
/// A walker whose bite or blow is a leap forward: it runs faster for the length of the attack, leaves the ground, and
/// stands to catch its breath afterwards. Its first leap uses the motor's own jump; every later jump, leap or not,
/// uses <see cref="jumpAttackVelocity"/>.
/// </summary>
public abstract class LungingWalker : EnemyAI_Basic
{
    private const float LungeSpeedFactor = 1.66f;

    public float attackTime = 2;
    public float attackRange = 2;
    public float jumpAttackVelocity = 7;
    public float attackEndTime = 1;
    public Vector2 attackOffset;

    [Transient]
    public float attackTimer;

    [Transient]
    public bool isAttacking;

    [Transient]
    public bool isAttackEnd;

    [Transient]
    public float attackEndTimer;

    [Transient]
    public float originSpeed;

    [Transient]
    public bool isAttackMoving = true;

    /// <summary>Counts down the pause after an attack; true while it lasts.</summary>
    protected bool Recovering()
    {
        if (!isAttackEnd)
            return false;

        attackEndTimer += Clock.Delta;
        if (attackEndTimer >= attackEndTime)
        {
            attackEndTimer = 0;
            isAttackEnd = false;
        }
        return true;
    }

    /// <summary>Keeps running forward while the lunge lasts.</summary>
    protected void Lunge()
    {
        if (isAttackMoving)
            MoveDir(new Vector2(GetDirection(), 0));
    }

    public virtual void BeginAttackAnimation()
    {
        isAttacking = true;
        originSpeed = Motor.moveSpeed;
        Motor.moveSpeed *= LungeSpeedFactor;
    }

    public void StartAttackMoveAnimation() => isAttackMoving = true;

    public void AttackJump()
    {
        Motor.Jump();
        Motor.jumpVelocity = jumpAttackVelocity;
    }

    public void EndAttackMoveAnimation()
    {
        Stop();
        isAttackMoving = false;
    }

    public void EndAttackAnimation()
    {
        // Only a lunge that began has a walking speed to give back; a stun may already have given it.
        if (isAttacking)
            Motor.moveSpeed = originSpeed;
        isAttacking = false;
        isAttackEnd = true;
        Stop();
    }

    /// <summary>A leaping blow: it carries the victim along at the attacker's own speed.</summary>
    protected void StrikeWithBody(Creature victim, Vector2 push) =>
        victim.Hit(
            Creature,
            Creature.status.offense,
            push,
            victim.Position,
            Creature.aName,
            ForceMode.Impulse,
            Creature.HitType.MELEE
        );
}
