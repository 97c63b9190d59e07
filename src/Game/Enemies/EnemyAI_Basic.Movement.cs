namespace Undermaw;

public partial class EnemyAI_Basic
{
    private const float TurningSlack = 0.15f;
    private const float ShortestAmble = 0.2f;
    private const float LongestAmble = 0.5f;

    private FootSensor? footSensor;
    private bool bMove;
    private Vector2 moveDir;
    private float moveSpeed;

    /// <summary>The motor, for a family that cannot do without one.</summary>
    protected CharacterController2D Motor => Controller2D != null ? Controller2D : Require<CharacterController2D>();

    /// <summary>The sensor of walls and ledges, for a family that cannot do without one.</summary>
    protected FootSensor Feet => footSensor != null ? footSensor : Require<FootSensor>();

    protected float TargetDistance => DistanceTo(Target);

    /// <summary>So nearly above or below the target that turning after it would only make the figure flicker.</summary>
    protected bool IsInLineWithTarget => MathF.Abs(Target.Position.X - Position.X) < TurningSlack;

    public void Stop()
    {
        bMove = false;
        if (Controller2D != null)
            Controller2D.inputVelocity = Vector2.Zero;
    }

    /// <summary>Keeps moving this way until told otherwise. A motor goes at its own speed, and ignores this one.</summary>
    public void MoveDir(Vector2 direction, float speed = 0, bool look = true)
    {
        direction = direction.Normalized();
        if (Controller2D != null)
            Controller2D.inputVelocity = direction;
        else
            (bMove, moveDir, moveSpeed) = (true, direction, speed);

        if (look)
            ChangeDirection(direction.X);
    }

    public void MoveTo(Vector2 goal, float speed = 0, bool look = true) => MoveDir(goal - Position, speed, look);

    /// <summary>Faces the way of a horizontal velocity; 0 changes nothing.</summary>
    public void ChangeDirection(float velocityX) => SceneObject.Face(velocityX);

    /// <summary>1 when it faces right, and -1 when it faces left.</summary>
    public int GetDirection() => SceneObject.Facing;

    /// <summary>The point at an offset that is written for an enemy facing right.</summary>
    protected Vector2 Ahead(Vector2 offset) => SceneObject.Ahead(offset);

    protected float DistanceTo(Component other) => Vector2.Distance(Position, other.Position);

    protected void FaceTarget() => ChangeDirection(Target.Position.X - Position.X);

    protected void TurnAround() => ChangeDirection(-GetDirection());

    protected void WalkAhead() => MoveDir(new Vector2(GetDirection(), 0));

    protected void WalkToTarget() => MoveDir(new Vector2(IsInLineWithTarget ? 0 : Target.Position.X - Position.X, 0));

    /// <summary>Walks after the target, over walls and through platforms that lie within this angle of straight up.</summary>
    protected void ChaseOnFoot(float climbAngle = Footwork.ClimbAngle)
    {
        WalkToTarget();
        Footwork.Pursue(Motor, Feet, Target.Position, climbAngle);
    }

    /// <summary>A few steps to one side, or none, for an enemy with nothing to do.</summary>
    protected IEnumerable<Wait> Amble()
    {
        var side = Dice.Side();
        var seconds = Rng.Range(0, LongestAmble);
        if (seconds > ShortestAmble)
            MoveDir(new Vector2(side, 0));
        yield return Wait.Seconds(seconds);
        Stop();
    }

    /// <summary>Roots the motor for an attack, or frees it again. A stun outranks both.</summary>
    protected void SetMotorAttacking(bool attacking)
    {
        if (!IsMotorStunned && !IsDead)
            Motor.state = attacking ? CharacterController2D.State.ATTACK : CharacterController2D.State.IDLE;
    }

    protected void SetAcceleration(float acceleration) =>
        Motor.accelerationTimeGrounded = Motor.accelerationTimeAirborne = acceleration;

    /// <summary>Ends a flight for good: the body falls through platforms to solid ground.</summary>
    protected void FallFromTheAir()
    {
        if (Controller2D == null)
            return;

        Controller2D.EndFlyMode();
        Controller2D._controller.ignoreOneWayPlatform = true;
    }

    private void Drift()
    {
        if (bMove && Controller2D == null)
            Position += moveDir * (moveSpeed * Clock.Delta);
    }
}
