/*
 * OnCognition raises the attack flag of the animator, and the animation's events drive the rest:
 * BeginAttackAnimation speeds the bat up, Attack fixes the direction and arms the spike, and
 * EndAttackAnimation restores the speed and lets it flutter again. Between the last two, OnUpdate
 * runs Dive until attackEndTimer is up.
 */
namespace Undermaw;

/// <summary>A bat that hangs still for a moment and then dives, needle first, at where its target is.</summary>
[NeedsAnimationEvents(nameof(BeginAttackAnimation), nameof(Attack), nameof(EndAttackAnimation))]
public sealed class EnemyAI_Batsquito : FlutteringBat
{
    private const float DiveSpeedFactor = 5;

    /// <summary>The longest dive.</summary>
    public Timer attackEndTimer = new(0.8f);

    private EnemyModule_Spike spikeModule = null!;
    private float baseSpeed;
    private Vector2 actionMoveDir;
    private bool isDiving;

    /// <summary>
    /// Worked out from baseSpeed rather than the current speed, so repeated events do not compound:
    /// 3 gives 15 each time, not 75.
    /// </summary>
    public void BeginAttackAnimation() => Motor.moveSpeed = baseSpeed * DiveSpeedFactor;

    public void Attack()
    {
        spikeModule.IsEnabled = true;
        isDiving = true;
        actionMoveDir = CognizedTarget != null ? Target.Position - Position : new Vector2(GetDirection(), 0);
    }

    public void EndAttackAnimation()
    {
        IsActing = isDiving = false;
        spikeModule.IsEnabled = false;
        Motor.moveSpeed = baseSpeed;
    }

    protected override void Created()
    {
        base.Created();
        spikeModule = Require<EnemyModule_Spike>();
        spikeModule.onHitTarget += OnHitTarget;
        baseSpeed = Motor.moveSpeed;
    }

    protected override void OnUpdate()
    {
        if (!IsActing)
            Flutter();
        else if (isDiving)
            Dive();
    }

    protected override void OnCognition()
    {
        if (TryBeginAction())
            Animator.SetBool(AttackParameter, true);
        if (!isDiving)
            FaceTarget();
    }

    private void Dive()
    {
        MoveDir(actionMoveDir);
        if (!attackEndTimer.Update(Clock.Delta))
            return;

        // IsActing stays on, so the bat does not flutter until EndAttackAnimation clears it.
        isDiving = false;
        Animator.SetBool(AttackParameter, false);
        Stop();
    }

    private void OnHitTarget(Creature victim)
    {
        Animator.SetBool(AttackParameter, false);
        // With the spike off, the rest of the dive does not strike again.
        spikeModule.IsEnabled = false;
    }
}
