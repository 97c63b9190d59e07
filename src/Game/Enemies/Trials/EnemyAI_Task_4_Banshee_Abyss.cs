namespace Undermaw;

/// <summary>A ghost of the deep that rides a ring around its quarry and shrieks rings of bullets at it.</summary>
[NeedsAnimationEvents(nameof(FireBullets), nameof(EndAttack))]
public class EnemyAI_Task_4_Banshee_Abyss : EnemyAI_Basic
{
    private const int RingSize = 12;
    private const float RingStep = 360f / RingSize;
    private const float ShriekVolume = 0.8f;
    private const float Settled = 0.5f;

    public AudioClip? attackClip;
    public float attackInterval = 3;
    public Timer attackTimer = new();

    /// <summary>Not mirrored by the facing.</summary>
    public Vector2 bulletFireOffset;
    public required Bullet bulletPrefab;
    public float maxSpeed = 8;

    /// <summary>How fast it gathers and sheds speed, in units per second squared.</summary>
    public float speed = 10;
    public float targetRadius = 3;

    private Vector2 movePos;
    private bool attacking;

    /// <summary>The point of the ring that it steers for.</summary>
    public Vector2 MovePos => movePos;

    public bool IsAttacking() => attacking;

    public void Attack() => Animator.SetTrigger(AttackParameter);

    public void FireBullets()
    {
        SoundManager.PlayFX(attackClip, ShriekVolume);
        foreach (var angle in Aim.Ring(RingSize, Rng.Range(0, RingStep)))
        {
            var bullet = Creature.MakeBullet(bulletPrefab, Position + bulletFireOffset);
            bullet.moveVector = Aim.Direction(angle);
        }
    }

    public void EndAttack() => attacking = false;

    protected virtual void Action() => Attack();

    protected override void Created()
    {
        base.Created();
        attackTimer = new Timer(attackInterval);
    }

    protected override void OnCognition()
    {
        if (!attacking)
        {
            // The count runs only while it is in the picture, so a ring never comes from beyond its edge.
            if (IsInView && attackTimer.Update(Clock.Delta))
            {
                attacking = true;
                Action();
            }
            Steer();
        }
        FaceTarget();
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        attacking = false;
    }

    private void Steer()
    {
        var toTarget = Target.Position - Position;
        movePos = Target.Position - toTarget.Normalized() * targetRadius;
        var motor = Motor;
        var step = speed * Clock.Delta;
        motor.moveSpeed =
            Vector2.Distance(Position, movePos) > Settled
                ? MathF.Min(motor.moveSpeed + step, maxSpeed)
                : MathF.Max(motor.moveSpeed - step, 0);
        MoveTo(movePos);
    }
}
