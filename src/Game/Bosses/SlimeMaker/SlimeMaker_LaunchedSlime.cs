namespace Undermaw;

/// <summary>
/// A slime that rides in the Slime Maker's launcher for half a second, weightless and passing through everything,
/// then is thrown out into the hall on its own.
/// </summary>
public abstract class SlimeMaker_LaunchedSlime : SlimeMaker_LaneSlime
{
    protected const string FlyTrigger = "Fly";
    protected const string ExplodeTrigger = "Explode";
    private const float LaunchDelay = 0.5f;

    [Transient]
    public CharacterController2D? _characterController2D;

    [Transient]
    public Animator? _animator;

    [Transient]
    public bool explode;

    protected override void Created()
    {
        _characterController2D = Get<CharacterController2D>();
        _animator = Get<Animator>();
    }

    protected override void Started()
    {
        if (_characterController2D != null)
        {
            _characterController2D.BeginFlyMode();
            _characterController2D._controller.ignoreCollision = true;
        }
        After(LaunchDelay, Fly);
    }

    /// <summary>Leaves the launcher: the motor falls again, and the slime is the hall's.</summary>
    public abstract void Fly();

    /// <summary>Throws it left at a speed and with a jump, and lets go of it.</summary>
    protected void Throw(CharacterController2D motor, float moveSpeed, float jumpVelocity, float speedAfter)
    {
        motor.EndFlyMode();
        motor.moveSpeed = moveSpeed;
        motor.inputVelocity.X = -1;
        motor.jumpVelocity = jumpVelocity;
        motor.velocity.X = -moveSpeed;
        motor.moveSpeed = speedAfter;
        motor.Jump();
        // The launcher holds it in the air, where a motor refuses to jump: the throw is a jump all the same.
        motor.velocity.Y = jumpVelocity;
        _animator.OrNull()?.SetTrigger(FlyTrigger);
        SceneObject.SetParent(null);
    }

    /// <summary>
    /// Once it is falling, it takes the first floor at or below its lane: collision comes back as it passes the
    /// lane's height, and on landing it begins to burst.
    /// </summary>
    protected void LandOnLane(SlimeLanes lanes, int targetLane)
    {
        if (explode || _characterController2D.OrNull() is not { } motor || motor.IsFlyMode)
            return;
        if (motor._controller.ignoreCollision)
        {
            if (motor.velocity.Y < 0 && Position.Y <= lanes.Of(targetLane) + LaneMargin)
                motor._controller.ignoreCollision = false;
            return;
        }
        if (!motor.IsGrounded)
            return;
        motor.inputVelocity.X = 0;
        _animator.OrNull()?.SetTrigger(ExplodeTrigger);
        explode = true;
    }

    private const float LaneMargin = 0.5f;
}
