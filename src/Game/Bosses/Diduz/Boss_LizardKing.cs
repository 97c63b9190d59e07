namespace Undermaw;

/// <summary>
/// The body that both versions of the lizard king fight with: a heavy fighter on foot who jumps at the hero, strikes,
/// charges across the hall and drops on him from above. The jumps, strikes and runs are the animator's; its events
/// call the operations here, and the timed patterns of each version wait on the flags that those events set.
/// </summary>
public abstract partial class Boss_LizardKing : BossBasic
{
    protected const string JumpTrigger = "Jump";
    protected const string SmashTrigger = "DownwardSmash";
    protected const string ChargingFlag = "IsCharging";
    protected const string DieTrigger = "Die";
    protected const string BadTemplateLine = "A template of the fight is not as it should be";
    protected const float ApproachJumpVelocity = 38;
    protected const float SmashJumpVelocity = 30;
    protected const float AnimationGrace = 0.02f;
    protected const string ArrowCallTrigger = "ArrowCall";
    private const float JumpDistanceScale = 1.5f;
    private const float RainTopBelowCeiling = 5;

    /// <summary>The box of the charge and the smash, about his position; it is not turned with his facing.</summary>
    public Vector2 smashSize;
    public Vector2 smashOffset;

    /// <summary>The centre of his strikes, ahead of him by its x.</summary>
    public Vector2 attackOffset = new(2, 2);
    public float attackRadius = 2;
    public float jumpAttackRadius = 1;

    public AudioClip? landingClip;
    public AudioClip? shoutClip;
    public AudioClip? swingClip;
    public AudioClip? waveClip;
    public AudioClip? arrowClip;
    public AudioClip? chargeImpactClip;

    public SceneObject? wavePrefab;
    public SceneObject? pattern3ArrowPrefab;
    public SceneObject? chargeDustFxPrefab;

    public float waveDamage = 20;
    public float singleAttackDamage = 20;
    public float doubleAttackDamage = 12;
    public float arrowDamage = 15;
    public float smashDamage = 24;
    public float landingDamage = 8;
    public float chargeAttackDamage = 20;

    /// <summary>How long a charge that meets no wall runs.</summary>
    public Timer chargeAttackTimer = new(3);

    // Set and cleared by the animator's events.
    [Transient]
    public bool isAttacking;

    [Transient]
    public bool isMoving;

    [Transient]
    public bool isJumping;

    [Transient]
    public bool isDownWardSmashing;

    /// <summary>The charge or smash under way has already struck.</summary>
    [Transient]
    public bool hitSmsh;

    /// <summary>Forward (1) or backward (-1) of his facing.</summary>
    [Transient]
    public float moveDir = 1;

    public CharacterController2D? _controller2D { get; private set; }
    public FootSensor? _footSensor { get; private set; }

    protected bool IsCharging => _animator.OrNull()?.GetBool(ChargingFlag) ?? false;

    /// <summary>The room he fights in, whose corner is the world's origin.</summary>
    protected IRoom? Room =>
        bossEnterTrigger.OrNull()?.parentRoom.OrNull() ?? StageManager.CurrentNode.OrNull()?.RoomObject.OrNull();

    protected float RoomHeight => Room.OrNull()?.Height ?? 0;

    /// <summary>Where the arrows he calls start their fall, some way below the ceiling.</summary>
    protected float RainTop => RoomHeight - RainTopBelowCeiling;

    /// <summary>A jump's speed across a distance: the base, and on top a share of the distance up to the most.</summary>
    protected static float JumpSpeed(float distance, float most, float least) =>
        MathF.Min(MathF.Abs(distance) / JumpDistanceScale, most) + least;

    /// <summary>Whom he faces and jumps at; his own place when there is nobody.</summary>
    protected Vector2 PlayerPosition => player.OrNull()?.Position ?? Position;

    public void Move(float dir)
    {
        moveDir = dir;
        _animator.OrNull()?.SetTrigger(JumpTrigger);
    }

    public void SmashMove(float dir)
    {
        moveDir = dir;
        _animator.OrNull()?.SetTrigger(SmashTrigger);
    }

    protected override void Created()
    {
        base.Created();
        _controller2D = Get<CharacterController2D>();
        _footSensor = Get<FootSensor>();
    }

    /// <summary>The pattern loop, then the steps of his body in the order in which each version needs them.</summary>
    protected override void Tick()
    {
        base.Tick();
        BeforeMotion();
        if (isAttacking && IsCharging)
            UpdateCharge();
        Drive();
        if (isDownWardSmashing && _controller2D != null && _controller2D.velocity.Y < 0 && !hitSmsh)
            SmashDown();
        AfterMotion();
    }

    /// <summary>What a version does each frame before the charge is looked at.</summary>
    protected virtual void BeforeMotion() { }

    /// <summary>What a version does each frame after the smash is looked at.</summary>
    protected virtual void AfterMotion() { }

    /// <summary>Whether the animator's move carries him along: a dash counts for the version that dashes.</summary>
    protected virtual bool IsDriven => isMoving;

    private void Drive()
    {
        if (_controller2D == null)
            return;
        var driven = IsDriven && !isDownWardSmashing && !isDie;
        _controller2D.inputVelocity = _controller2D.inputVelocity with { X = driven ? moveDir * GetDirection() : 0 };
    }

    /// <summary>A jump of the given speed, cubic in its fall, forward or backward of his facing.</summary>
    protected void ApproachJump(float speed, float dir) => Leap(speed, ApproachJumpVelocity, dir);

    protected void Leap(float speed, float jumpVelocity, float dir)
    {
        SetMotor(speed, CharacterController2D.GravityType.SQUARE_ACCELERATION, jumpVelocity);
        Move(dir);
    }

    protected void SetMotor(float speed, CharacterController2D.GravityType gravity, float jumpVelocity)
    {
        if (_controller2D == null)
            return;
        _controller2D.moveSpeed = speed;
        _controller2D.gravityType = gravity;
        _controller2D.jumpVelocity = jumpVelocity;
    }

    /// <summary>Until the jump that was just asked for has begun and ended.</summary>
    protected IEnumerable<Wait> WaitForJump()
    {
        yield return Wait.Until(() => isJumping || isDie);
        yield return Wait.Until(() => !isJumping);
    }

    /// <summary>The grace that a clip has to raise its flag, then for as long as it holds.</summary>
    protected static IEnumerable<Wait> WhileFlag(Func<bool> flag, float grace = AnimationGrace)
    {
        yield return Wait.Seconds(grace);
        yield return Wait.Until(() => !flag());
    }

    protected void FacePlayer() => ChangeDirection(PlayerPosition.X - Position.X);

    protected void Freeze()
    {
        if (_controller2D == null)
            return;
        _controller2D.velocity = Vector2.Zero;
        _controller2D.BeginFlyMode();
    }
}
