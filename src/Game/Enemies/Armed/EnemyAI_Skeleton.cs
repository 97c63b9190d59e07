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

        CloseIn(Footwork.ClimbAngle);
        if (isReady && IsInRange)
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
        CloseIn(SpearClimbAngle);
    }

    private void CloseIn(float climbAngle)
    {
        if (IsInRange)
            Stop();
        else
            ChaseOnFoot(climbAngle);
    }

    private void Tap()
    {
        actionTimer = 0;
        Hand.OnStart();
        After(TapSeconds, StopAttack);
    }

    private void StopAttack() => Hand.OnStop();
}
