namespace Undermaw;

/// <summary>
/// Walks, flies, jumps and dashes. Whoever drives it writes <see cref="inputVelocity"/>; each frame it turns that,
/// gravity and pushes into one move of the motor.
/// </summary>
[TickPriority(TickOrder)]
public sealed partial class CharacterController2D : Component
{
    public enum State
    {
        IDLE,
        RUN,
        JUMP,
        DIE,
        ATTACK,
        STUN,
    }

    public enum GravityType
    {
        NORMAL_ACCELERATION,

        /// <summary>Hangs at the top of a jump, then drops like a stone.</summary>
        SQUARE_ACCELERATION,
    }

    /// <summary>Characters move before anything looks at where they are.</summary>
    public const int TickOrder = -10;
    public const float GRAVITY = 42.5f;

    /// <summary>From this mass on, nothing pushes a character.</summary>
    public const float ImmovableMass = 1000;

    private const float InstantAcceleration = 100;
    private const float MaxFallSpeed = 30;
    private const float CubedSpeedScale = 1000;
    private const float WalkShare = 0.5f;
    private const float GlideRiseShare = 0.66f;
    private const float GlideFallSpeed = 2;

    public float mass = 1;
    public float moveSpeed = 10;

    /// <summary>Percent more speed.</summary>
    public float speedBonus;

    /// <summary>The share of its speed that is taken away, from 0 to 1.</summary>
    public float applySlowRatio;

    // In units a second squared; 100 or more is instant. Flight uses the grounded one.
    public float accelerationTimeGrounded = 50;
    public float accelerationTimeAirborne = 40;

    public float gravityScale = 1;
    public GravityType gravityType;

    /// <summary>False ignores the input and refuses jumps and dashes. Gravity and pushes still act.</summary>
    public bool canMove = true;
    public bool canFly = true;

    /// <summary>Requests to fly.</summary>
    public int flyModeCount;

    /// <summary>Requests to glide: it still falls, but the input steers it up and down.</summary>
    public int unstableFlyModeCount;

    /// <summary>False leaves the velocity to pushes and dashes, without even braking.</summary>
    public bool applyInput = true;
    public BasicModule[] modules = [];

    /// <summary>Where it wants to go, each axis from -1 to 1.</summary>
    public Vector2 inputVelocity;
    public bool inputWalk;

    [Transient]
    public State state;

    public Vector2 velocity;

    /// <summary>The velocity of the last move, after the gravity type and the cap on falling.</summary>
    [Transient]
    public Vector2 realVelocity;

    // Raised in every frame that ends in their state.
    public Action? idleDelegate;
    public Action? runDelegate;

    public AdvancedBasicController _controller { get; private set; } = null!;
    public Creature? Creature { get; private set; }

    /// <summary>Requests with the effect of <see cref="applyInput"/>.</summary>
    public int ApplyInputCount { get; set; }

    public int FlyModeCount
    {
        get => flyModeCount;
        set => flyModeCount = value;
    }

    /// <summary>1 when it faces right, -1 when left.</summary>
    public int Direction => SceneObject.LocalScale.X >= 0 ? 1 : -1;
    public bool IsFlyMode => flyModeCount >= 1 && canFly;

    /// <remarks>One that only floats, such as the rush's Vivid, has no collision controller, and stands on nothing.</remarks>
    public bool IsGrounded => _controller != null && _controller.collisions.below;

    private bool AppliesInput => applyInput || ApplyInputCount > 0;
    private bool IsOnFoot => state is State.IDLE or State.RUN;

    public void BeginFlyMode() => flyModeCount++;

    public void EndFlyMode() => flyModeCount--;

    public void AddForce(Vector2 vel, ForceMode mode = ForceMode.Force)
    {
        if (mass >= ImmovableMass)
            return;

        var push = vel / mass;
        if (mode == ForceMode.Force)
            velocity += push;
        else
            velocity = new Vector2(push.X != 0 ? push.X : velocity.X, push.Y != 0 ? push.Y : velocity.Y);
    }

    protected override void Created()
    {
        _controller = Get<AdvancedBasicController>()!;
        _animator = Get<Animator>();
        _spriteRenderer = Get<SpriteRenderer>();
        Creature = Get<Creature>();
        foreach (var module in modules)
            module.OnAwake(this);

        if (Creature == null)
            return;
        Creature.dieDelegate += OnDie;
        Creature.reviveDelegate += OnRevive;
    }

    protected override void Started() => ramainingDashCount = maxDashCount;

    protected override void Tick()
    {
        if (_controller == null || Clock.Scale <= 0)
            return;

        RechargeDash();
        StopAtContacts();
        var target = TargetVelocity();
        var wantsToRun = target.X != 0;
        UpdateModules();
        UpdateRunState(wantsToRun);
        if (!isDashing)
            Accelerate(target);

        Move();
        if (isDashing)
            UpdateDash();
        Animate(wantsToRun);
        if (IsGrounded)
            UpdateOnGround();
        else
            UpdateInAir();
        SignalState();
    }

    private void StopAtContacts()
    {
        ref readonly var contacts = ref _controller.collisions;
        if (velocity.Y > 0 ? contacts.above : contacts.below)
            velocity.Y = 0;
        if (velocity.X > 0 ? contacts.right : contacts.left)
            velocity.X = 0;
    }

    private Vector2 TargetVelocity()
    {
        if (!canMove || isDashing || state is State.DIE or State.ATTACK or State.STUN)
            return Vector2.Zero;

        var speed = moveSpeed * (1 + speedBonus / 100) * (1 - applySlowRatio);
        return inputVelocity * (inputWalk ? speed * WalkShare : speed);
    }

    private void UpdateModules()
    {
        foreach (var module in modules)
            if (module != null && module.activate)
                module.OnUpdate();
    }

    private void UpdateRunState(bool wantsToRun)
    {
        if (IsOnFoot)
            state = wantsToRun ? State.RUN : State.IDLE;
    }

    private void Accelerate(Vector2 target)
    {
        if (IsFlyMode)
        {
            velocity.X = Steered(velocity.X, target.X, accelerationTimeGrounded);
            velocity.Y = Steered(velocity.Y, target.Y, accelerationTimeGrounded);
            return;
        }

        velocity.X = Steered(velocity.X, target.X, IsGrounded ? accelerationTimeGrounded : accelerationTimeAirborne);
        Fall();
        if (unstableFlyModeCount > 0)
            Glide(target.Y);
    }

    private float Steered(float speed, float target, float acceleration)
    {
        if (!AppliesInput)
            return speed;
        return MathF.Abs(acceleration) >= InstantAcceleration
            ? target
            : Maths.MoveTowards(speed, target, acceleration * Clock.Delta);
    }

    private void Fall()
    {
        velocity.Y -= GRAVITY * gravityScale * (jumpPressed ? HeldJumpGravity : 1) * Clock.Delta;
        jumpPressed = false;
    }

    private void Glide(float targetY) =>
        velocity.Y = targetY switch
        {
            > 0 => targetY * GlideRiseShare,
            < 0 => targetY,
            _ => MathF.Max(velocity.Y, -GlideFallSpeed),
        };

    private void Move()
    {
        var speedY = velocity.Y;
        if (gravityType == GravityType.SQUARE_ACCELERATION)
            speedY = speedY * speedY * speedY / CubedSpeedScale;
        realVelocity = new Vector2(velocity.X, MathF.Max(speedY, -MaxFallSpeed));
        _controller.Move(realVelocity * Clock.Delta);
    }

    private void SignalState()
    {
        if (state == State.RUN)
        {
            runDelegate?.Invoke();
            KickUpDust();
        }
        else if (state == State.IDLE)
            idleDelegate?.Invoke();
    }

    private void OnDie(Creature? hitter, string hitterName)
    {
        state = State.DIE;
        PlayIfPresent("Die");
    }

    private void OnRevive()
    {
        state = State.IDLE;
        PlayIfPresent("Idle");
    }
}
