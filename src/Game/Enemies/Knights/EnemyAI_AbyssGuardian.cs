namespace Undermaw;

/// <summary>
/// A heavy guardian that never moves: it smashes what stands close, and throws a vortex at what does not, which drags
/// its foe in for the smash that always follows.
/// </summary>
[NeedsAnimationEvents(nameof(Pull), nameof(EndPullAnimation), nameof(CheckCollision), nameof(EndAttackAnimation))]
public sealed class EnemyAI_AbyssGuardian : EnemyAI_Basic
{
    private const string PullTrigger = "Pull";
    private const float SmashAfterPull = 0.3f;
    private const float ShakeTime = 0.2f;
    private const float ShakePower = 0.2f;

    public float attackRange = 4;
    public float actionInterval = 2;
    public Vector2 attackPosition;
    public float attackRadius = 1;
    public SceneObject? slashFx;
    public Vector2 pullPosition;
    public required SceneObject pullerPrefab;

    private float actionTimer;
    private bool isAttacking;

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

    public void CheckCollision() =>
        Knightly.StrikeAround(Creature, Ahead(attackPosition), attackRadius, Vector2.Zero, slashFx);

    protected override void Started()
    {
        isAttacking = false;
        actionTimer = actionInterval;
    }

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

    protected override void BeginStun()
    {
        base.BeginStun();
        isAttacking = false;
    }

    private void BeginAction()
    {
        isAttacking = true;
        SetMotorAttacking(true);
    }

    private void EndAction()
    {
        isAttacking = false;
        SetMotorAttacking(false);
    }

    private IEnumerable<Wait> SmashAfter()
    {
        yield return Wait.Seconds(SmashAfterPull);
        Attack();
    }
}
