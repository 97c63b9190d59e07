namespace Undermaw;

/// <summary>
/// A bat that flies out along its set course, swings through a half-turn, spits once at the turn's middle and wears
/// itself out in the air.
/// </summary>
[NeedsAnimationEvents(nameof(FireBullet), nameof(EndAttackAnimation))]
public sealed class EnemyAI_Task_4_bat : SpittingTrialBat
{
    private const float HalfTurn = 180;
    private const float ShotAt = 90;
    private const float WearDamage = 100;

    public Vector3 attackOffset = new(0, 0.5f, 0);
    public float attackRadius = 0.3f;

    /// <summary>Seconds of flight between two of the blows that it deals itself.</summary>
    public float dieTime = 2;

    /// <summary>Seconds from its making until the half-turn begins.</summary>
    public float turnTime = 1.5f;
    public bool canAttack = true;
    public bool UP;
    public bool DOWN;
    public bool LEFT;
    public bool RIGHT;
    public float turnAngleSpeed = 90;

    private Timer dieTimer = new();
    private Timer TurnTimer = new();
    private Vector2 velocity;
    private float turnAngle;

    public float TurnAngle => turnAngle;

    protected override void Created()
    {
        base.Created();
        dieTimer = new Timer(dieTime);
        TurnTimer = new Timer(turnTime, resetOnTime: false, activeOnce: false);
    }

    protected override void OnStateChanged(State state)
    {
        base.OnStateChanged(state);
        if (state != State.COGNITION)
            return;

        if (UP)
            velocity += new Vector2(0, 1);
        if (DOWN)
            velocity += new Vector2(0, -1);
        if (LEFT)
            velocity += new Vector2(-1, 0);
        if (RIGHT)
            velocity += new Vector2(1, 0);
    }

    protected override void OnUpdate()
    {
        if (action)
        {
            MoveDir(Vector2.Zero);
            return;
        }

        if (!TurnTimer.Update(Clock.Delta))
            MoveDir(velocity);
        else
            Turn();

        if (dieTimer.Update(Clock.Delta))
            Creature.ApplyDamage(null, WearDamage, Color.Clear, "", playHitClip: false);
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        action = false;
    }

    private void Turn()
    {
        turnAngle = MathF.Min(turnAngle + turnAngleSpeed * Clock.Delta, HalfTurn);
        // Its one shot waits for the picture, so that the spit is never from beyond its edge.
        if (turnAngle >= ShotAt && canAttack && IsInView)
        {
            canAttack = false;
            action = true;
            Animator.SetTrigger(AttackParameter);
        }

        // Each course turns the same way, and with several flags the last one steers.
        if (UP)
            MoveDir(Aim.Direction(turnAngle));
        if (DOWN)
            MoveDir(Aim.Direction(turnAngle + 180));
        if (LEFT)
            MoveDir(Aim.Direction(turnAngle + 90));
        if (RIGHT)
            MoveDir(Aim.Direction(turnAngle + 270));
    }
}
