/*
 * Runs a dog through four phases in a ring, with one timer that Enter sets back to zero at each
 * change. OnCognition does the work of the current phase; a subclass says how to chase, what
 * happens at take-off and how to fly. A stun breaks off the current phase and begins the round
 * again with the chase.
 */
namespace Undermaw;

/// <summary>The round that every skeleton dog goes: chase, crouch, leap, catch its breath.</summary>
public abstract class LeapingDog : EnemyAI_Basic
{
    public float attackRange = 2;
    public Vector2 attackOffset;

    // How long it chases at least, crouches, and rests after landing.
    public float attackTime = 2;
    public float attackReadyTime = 0.25f;
    public float attackEndTime = 1;

    private Phase phase;
    private float phaseTimer;
    private float originSpeed;

    private enum Phase
    {
        Chase,
        Crouch,
        Leap,
        Rest,
    }

    protected abstract float LeapSpeedFactor { get; }

    protected abstract void Chase();

    protected virtual void Crouch() => Animator.SetTrigger(AttackParameter);

    protected abstract void TakeOff();

    /// <summary>Runs in every frame of the leap.</summary>
    protected abstract void Fly();

    protected override void OnCognition()
    {
        switch (phase)
        {
            case Phase.Chase:
                ChaseUntilInReach();
                break;
            case Phase.Crouch:
                WaitFor(attackReadyTime, Phase.Leap);
                break;
            case Phase.Leap:
                Fly();
                if (Motor.IsGrounded)
                    Enter(Phase.Rest);
                break;
            case Phase.Rest:
                WaitFor(attackEndTime, Phase.Chase);
                break;
        }
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        Enter(Phase.Chase);
    }

    private void ChaseUntilInReach()
    {
        Chase();
        // The timer is asked before the distance, so it is also consulted in frames where the
        // target is far off.
        if (!Cadence.IsReady(ref phaseTimer, attackTime) || TargetDistance > attackRange)
            return;

        Enter(Phase.Crouch);
        Crouch();
    }

    private void WaitFor(float seconds, Phase next)
    {
        Stop();
        if (Cadence.IsReady(ref phaseTimer, seconds))
            Enter(next);
    }

    private void Enter(Phase next)
    {
        // Tested before phase changes, so every way out of a leap, a stun included, gives back the
        // walking speed: with a factor of 1.4, a speed of 5 becomes 7 in the air and 5 again after
        // it.
        if (phase == Phase.Leap)
            Motor.moveSpeed = originSpeed;
        phase = next;
        phaseTimer = 0;
        if (next != Phase.Leap)
            return;

        originSpeed = Motor.moveSpeed;
        Motor.moveSpeed *= LeapSpeedFactor;
        Motor.Jump();
        TakeOff();
    }
}
