namespace Undermaw;

/// <summary>A skeleton with a sword, a spear or a bow.</summary>
public sealed class EnemyAI_Skeleton : ArmedSkeleton
{
    private const float TapSeconds = 0.3f;
    private const float SpearClimbAngle = 80;

    public AttackMode attackMode;
    public float attackRange = 10;

    /// <summary>How long a ranged weapon is held.</summary>
    public float attackTime = 1;

    /// <summary>A spear is used from any distance.</summary>
    public bool attackTargetAnywhere;

    public enum AttackMode
    {
        /// <summary>Walks up and swings, without aiming.</summary>
        SWORD,

        /// <summary>Stands and shoots.</summary>
        RANGE,

        /// <summary>Aims as it walks up.</summary>
        SPEAR,
    }

    private bool IsInRange => TargetDistance < attackRange;

    /// <summary>
    /// A sword swings straight ahead, so a target who hops in front of it stays within its reach all through the hop.
    /// Were his height counted, it would swing only as he came down, so that the blow fell when he was up again, and it
    /// would walk in under his feet, where no blow reaches him.
    /// </summary>
    private bool IsInSwordReach =>
        IsInRange
        || (
            Target._controller2D.OrNull() is { IsGrounded: false }
            && MathF.Abs(Target.Position.X - Position.X) < attackRange
        );

    protected override void OnCognition()
    {
        if (attackMode == AttackMode.RANGE)
            ShootInBursts(attackTime);
        else if (attackMode == AttackMode.SPEAR)
            FightWithSpear();
        else
            FightWithSword();
    }

    private void FightWithSword()
    {
        var isReady = Cadence.IsReady(ref actionTimer, actionInterval);
        if (Hand.IsAttacking())
            return;

        var isInReach = IsInSwordReach;
        CloseIn(isInReach, Footwork.ClimbAngle);
        if (isReady && isInReach)
        {
            // The target may have slipped behind it while it stood waiting.
            FaceTarget();
            Tap();
        }
    }

    private void FightWithSpear()
    {
        if (!Hand.IsAttacking())
            AimAtTarget();
        if (Cadence.IsReady(ref actionTimer, actionInterval) && (attackTargetAnywhere || IsInRange))
            Tap();
        CloseIn(IsInRange, SpearClimbAngle);
    }

    private void CloseIn(bool isNear, float climbAngle)
    {
        if (isNear)
            Stop();
        else
            ChaseOnFoot(climbAngle);
    }

    private void Tap()
    {
        if (!IsInView)
            return;
        actionTimer = 0;
        Hand.OnStart();
        After(TapSeconds, StopAttack);
    }

    private void StopAttack() => Hand.OnStop();
}
