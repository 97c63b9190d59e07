namespace Undermaw;

/// <summary>
/// A heavy guardian that never moves: it smashes what stands close, and throws a vortex at what does not, which drags
/// its foe in for the smash that always follows.
/// </summary>
[NeedsAnimationEvents(nameof(Pull), nameof(EndPullAnimation), nameof(CheckCollision), nameof(EndAttackAnimation))]
public sealed class EnemyAI_AbyssGuardian : EnemyAI_AbyssSwinger
{
    private const string PullTrigger = "Pull";
    private const float SmashAfterPull = 0.3f;
    private const float ShakeTime = 0.2f;
    private const float ShakePower = 0.2f;
    private const float Reach = 4;

    public Vector2 pullPosition;
    public required SceneObject pullerPrefab;

    public EnemyAI_AbyssGuardian()
        : base(Reach) { }

    protected override Vector2 SwingPush => Vector2.Zero;

    public void Attack() => Animator.SetTrigger(AttackParameter);

    public void BeginAttackAnimation() => BeginAction();

    public void BeginPullAnimation() => BeginAction();

    public void EndAttackAnimation() => EndAction();

    public void EndPullAnimation()
    {
        EndAction();
        Run(SmashAfter());
    }

    public void Pull() => Scene.Spawn(pullerPrefab, Ahead(pullPosition), rotation: 0);

    public void HitGround() => GameCamera.Shake(ShakeTime, ShakePower);

    protected override void OnCognition()
    {
        if (isAttacking)
            return;
        FaceTarget();
        if (!Cadence.IsDue(ref actionTimer, actionInterval))
            return;
        if (TargetDistance < attackRange)
            Attack();
        else
            Animator.SetTrigger(PullTrigger);
    }

    private IEnumerable<Wait> SmashAfter()
    {
        yield return Wait.Seconds(SmashAfterPull);
        Attack();
    }
}
