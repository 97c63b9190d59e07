namespace Undermaw;

/// <summary>A skeleton that hovers at bowshot from its target.</summary>
public sealed class EnemyAI_WingedSkeletonArcher : ArmedSkeleton
{
    private const float PullSeconds = 1.2f;
    private const float ReleaseSeconds = 0.25f;

    /// <summary>It keeps only this share of its distance when it is straight above the target.</summary>
    private const float HeightShare = 0.7f;

    public required Animator wingAnimator;

    /// <summary>The distance that it keeps.</summary>
    public float attackRange = 10;

    private EState animationState;

    public enum EState
    {
        Idle,
        Pull,
        Release,
    }

    /// <summary>Its bow is drawn or just loosed, while its body only flies.</summary>
    public override bool IsWindingUp => animationState != EState.Idle || base.IsWindingUp;

    protected override void Started() => SetFlying(true);

    protected override void OnCognition()
    {
        WorkBow();
        var gap = (Target.Position - Position) / new Vector2(1, HeightShare);
        MoveDir(gap.Length() >= attackRange ? gap : -gap, look: false);
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        Hand.ApplyStun();
        SetFlying(false);
    }

    protected override void EndStun()
    {
        base.EndStun();
        SetFlying(true);
    }

    private void WorkBow()
    {
        if (animationState == EState.Idle && !Hand.IsAttacking())
            AimAtTarget();

        switch (animationState)
        {
            case EState.Idle when IsInView && Cadence.IsDue(ref actionTimer, actionInterval):
                animationState = EState.Pull;
                Hand.OnStart();
                break;
            // A draw that has slipped out of sight is let down rather than loosed from where it cannot be seen.
            case EState.Pull when IsOutOfSight:
                (animationState, actionTimer) = (EState.Idle, 0);
                CallOff();
                break;
            case EState.Pull when Cadence.IsDue(ref actionTimer, PullSeconds):
                animationState = EState.Release;
                Hand.OnStop();
                break;
            case EState.Release when Cadence.IsDue(ref actionTimer, ReleaseSeconds):
                animationState = EState.Idle;
                break;
        }
    }

    private void SetFlying(bool flying) => wingAnimator.SetBool("Flying", flying);
}
