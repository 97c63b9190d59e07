namespace Undermaw;

/// <summary>
/// The grassland's elite: a walking, leaping war machine whose head aims and fires a laser of its own, that hovers
/// dropping fire, flies up to rain homing missiles and comes down on its foe, and overheats, drawing the hero in for a
/// blast, each time its health falls below a quarter more. It is invincible while it boots up.
/// </summary>
[NeedsAnimationEvents(
    nameof(ReadyEnd),
    nameof(BeginAttackAnimation),
    nameof(EndAttackAnimation),
    nameof(DoJump),
    nameof(Landing),
    nameof(CheckCollision_LandingAttack),
    nameof(StartHoverMode),
    nameof(EndHoverMode),
    nameof(StartBombing),
    nameof(EndBombing),
    nameof(Overheat)
)]
public sealed partial class EnemyAI_EnhancedMetalJumper : EnemyAI_Elite
{
    private const string JumpTrigger = "Jump";
    private const string DownJumpTrigger = "DownJump";
    private const string HoverTrigger = "HoverMode";
    private const string HoverEndTrigger = "HoverMode_End";
    private const string BombingTrigger = "Bombing";
    private const string BombingEndTrigger = "Bombing_End";
    private const string OverheatTrigger = "Overheat";
    private const string MoveDirFloat = "MoveDir";
    private const float ShakeTime = 0.5f;
    private const float ShakePower = 0.35f;
    private const float KnockUp = 4;

    /// <summary>Closer than this it backs away.</summary>
    public float moveRange = 3;

    /// <summary>Farther than this it comes nearer; the bombing and the leap need the target within it, the laser beyond.</summary>
    public float attackRange = 5;
    public float stopTime = 0.5f;

    [Transient]
    public float stopTimer;

    [Transient]
    public bool isStop;

    /// <summary>It boots up, invincible, until its introduction's <see cref="ReadyEnd"/>.</summary>
    [Transient]
    public bool beginAction = true;

    [Transient]
    public float savedMoveSpeed;

    [Transient]
    public float savedJumpVelocity;

    public SceneObject? JumpFxPrefab;
    public float jumpInterval = 3;

    [Transient]
    public float jumpTimer;

    [Transient]
    public bool jumpReady;

    [Transient]
    public bool jump;

    [Transient]
    public bool moveJump;

    public float landingAttackRange = 1;

    public AudioClip? jumpClip;
    public AudioClip? landingClip;

    private SpriteRenderer? _spriteRenderer;
    private FootSensor? _footSensor;

    /// <summary>The end of the introduction: from now on it can be hurt, senses and fights.</summary>
    public void ReadyEnd()
    {
        if (!beginAction)
            return;
        Creature.MakeInvincible(false);
        beginAction = false;
    }

    public void BeginAttackAnimation()
    {
        Stop();
        isAttack = true;
    }

    public void EndAttackAnimation() => isAttack = false;

    public void DoJump()
    {
        SoundManager.PlayFX(jumpClip);
        Motor.Jump();
    }

    public void MakeDust() => Tells.Show(JumpFxPrefab, Position);

    public void Landing()
    {
        SoundManager.PlayFX(landingClip);
        Stop();
        jump = false;
        moveJump = false;
    }

    public void CheckCollision_LandingAttack() => Blow(landingAttackRange, GameLayers.Player, push: 0);

    public void ShakeCamera()
    {
        if (GameCamera.Exists)
            GameCamera.Instance.bobber.Bob(ShakeTime, ShakePower);
    }

    protected override void Created()
    {
        base.Created();
        if (Get<Creature>() is { } own)
        {
            own.beHitDelegate_after += OnHit_Affter;
            own.MakeInvincible(true);
        }
        _spriteRenderer = Get<SpriteRenderer>();
        _footSensor = Get<FootSensor>();
        if (head != null)
        {
            headAnimator = head.Get<Animator>();
            head.fireDelegate += CreateBullet;
        }
    }

    protected override void Started()
    {
        base.Started();
        savedMoveSpeed = Motor.moveSpeed;
        savedJumpVelocity = Motor.jumpVelocity;
    }

    protected override void Tick()
    {
        base.Tick();
        if (beginAction || IsDead)
            return;
        CountIntervals();
        CountAttack();
        CountStop();
        UpdateLaser();
        UpdateWarningLine();
    }

    protected override void LateTick()
    {
        // The figure is mirrored by its scale; the animator is told which way that is.
        Animator.SetFloat(MoveDirFloat, GetDirection());
    }

    protected override void Destroyed()
    {
        ClearLaserTells();
        base.Destroyed();
    }

    protected override void OnIdle()
    {
        if (!beginAction)
            base.OnIdle();
    }

    protected override void OnHit(Creature? hitter, Creature.HitData hit)
    {
        if (!beginAction)
            base.OnHit(hitter, hit);
    }

    protected override void OnCognition()
    {
        var distance = TargetDistance;
        SetWalkInput();
        // It opens an attack only in the picture, so that its wind-up is seen; out of it, it walks into it.
        if (isAttack)
            CarryOnAttack();
        else if (!(IsInView && ChooseAttack(distance)) && !jump)
            Tracking(distance);
        if (gatlingAttackReady && !overheatReady && distance > attackRange && IsInView)
            StartLaser();
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        // A stun cuts the introduction short, and with it the event that ends it.
        ReadyEnd();
        isAttack = false;
        Motor.moveSpeed = savedMoveSpeed;
        Stop();
        gatlingAttack = false;
        gatlingTracking = false;
        laserFireDelay = false;
        laserFireAfterDelay = false;
        ClearLaserTells();
        headAnimator.OrNull()?.SetTrigger(HeadInactiveTrigger);
        EndToughness();
        hoverMode = false;
        if (bombing)
        {
            bombing = false;
            bombingTimer = 0;
            bombingMissileFireCounter = 0;
            Motor.EndFlyMode();
            Motor.jumpVelocity = savedJumpVelocity;
        }
        overheatPull = false;
        jump = false;
        moveJump = false;
        // An end asked for just before the stun would otherwise cut the next hover or flight short.
        Animator.ResetTrigger(HoverEndTrigger);
        Animator.ResetTrigger(BombingEndTrigger);
    }

    /// <summary>Walks slowly on the ground, and flies on at full speed the way it faces during a leap.</summary>
    private void SetWalkInput()
    {
        if (hoverMode || bombing)
        {
            Motor.inputWalk = false;
            return;
        }
        Motor.inputWalk = true;
        if (jump && moveJump && !Motor.IsGrounded)
        {
            MoveDir(new Vector2(GetDirection(), 0));
            Motor.inputWalk = false;
        }
    }

    private void CarryOnAttack()
    {
        if (hoverMode)
            MoveDir(new Vector2(Target.Position.X - Position.X, 0));
        else if (bombing)
            MoveDir(Vector2.UnitY, look: false);
        else if (overheatPull)
            OverheatPull();
    }

    /// <summary>Starts the first ready attack, by a fixed priority; false when none could start.</summary>
    private bool ChooseAttack(float distance)
    {
        if (overheatReady)
        {
            overheatReady = false;
            Animator.SetTrigger(OverheatTrigger);
            overheatPull = true;
            overheatCurPullPower = overheatPullPowerMax;
            BeginToughness();
            return true;
        }
        if (hoverModeReady)
        {
            hoverModeReady = false;
            Animator.SetTrigger(HoverTrigger);
            return true;
        }
        if (bombingReady && distance < attackRange)
        {
            bombingReady = false;
            Motor.jumpVelocity = bombingJumpVelocity;
            Motor.moveSpeed = bombingHorizontalMoveSpeed;
            Animator.SetTrigger(BombingTrigger);
            FaceSide(Target.Position.X - Position.X >= 0 ? 1 : -1);
            ReadyJump(move: true, down: false);
            // The flight's own clip takes off; a leap asked for beside it would follow the landing.
            Animator.ResetTrigger(JumpTrigger);
            return true;
        }
        if (jumpReady && distance < attackRange)
        {
            if (distance < moveRange)
                FaceRandomSide();
            ReadyJump(move: true, down: false);
            jumpReady = false;
            return true;
        }
        return false;
    }

    private void ReadyJump(bool move, bool down)
    {
        jump = true;
        moveJump = move;
        Animator.SetTrigger(down ? DownJumpTrigger : JumpTrigger);
    }

    /// <summary>Keeps a comfortable distance, and leaps or drops after a target that it cannot walk to.</summary>
    private void Tracking(float distance)
    {
        if (!isStop)
        {
            if (distance > attackRange)
                MoveDir(new Vector2(Target.Position.X - Position.X, 0));
            else if (distance < moveRange)
                MoveDir(new Vector2(Position.X - Target.Position.X, 0));
            else
            {
                FaceTarget();
                Stop();
                isStop = true;
            }
        }

        var wallAhead = _footSensor != null && _footSensor.frontCast() is not null;
        if (distance > attackRange)
        {
            if (wallAhead)
                ReadyJump(move: true, down: false);
            else if (
                distance >= HighTargetDistance
                && MathF.Abs(Aim.Between(Position, Target.Position)) <= HighTargetAngle
            )
                ReadyJump(move: true, down: false);
            else if (Target.Position.Y - Position.Y < -LowTargetDrop && Motor._controller.collisions.belowOneWay)
            {
                Motor.DownJump();
                ReadyJump(move: false, down: true);
            }
        }
        if (distance < moveRange && wallAhead)
        {
            FaceRandomSide();
            ReadyJump(move: true, down: false);
        }
    }

    private const float HighTargetDistance = 1.5f;
    private const float HighTargetAngle = 50;
    private const float LowTargetDrop = 1.5f;

    private void FaceRandomSide() => FaceSide(Rng.Range(0, 2) == 1 ? -1 : 1);

    private void FaceSide(int side) => ChangeDirection(side);

    /// <summary>The intervals of the hover, the flight and the laser, and of the leap, which pauses during attacks.</summary>
    private void CountIntervals()
    {
        if (!hoverModeReady && !bombingReady)
        {
            if (!hoverMode && Cadence.IsDue(ref hoverModeTimer, hoverModeInterval))
                hoverModeReady = true;
            if (!hoverModeReady && !bombing && Cadence.IsDue(ref bombingTimer, bombingInterval))
                bombingReady = true;
        }
        if (!gatlingAttack && Cadence.IsDue(ref gatlingAttackTimer, gatlingAttackInterval))
            gatlingAttackReady = true;
    }

    private void CountAttack()
    {
        if (isAttack)
        {
            if (hoverMode)
                KeepHovering();
            if (bombing)
                KeepBombing();
        }
        else if (!jumpReady && Cadence.IsDue(ref jumpTimer, jumpInterval))
            jumpReady = true;
    }

    private void CountStop()
    {
        if (isStop && Cadence.IsDue(ref stopTimer, stopTime))
            isStop = false;
    }

    /// <summary>A hit for the offense that throws the victim up, on what stands in a circle about it.</summary>
    private void Blow(float radius, LayerMask layers, float push)
    {
        foreach (var victim in Strikes.Victims(Position, radius, layers))
        {
            victim.Hit(
                Creature,
                Creature.status.offense,
                Up * KnockUp,
                victim.Position,
                "",
                ForceMode.Force,
                Creature.HitType.MELEE
            );
            if (push > 0 && victim.Get<CharacterController2D>() is { } motor)
                motor.AddForce((victim.Position - Position).Normalized() * push, ForceMode.Impulse);
        }
    }

    private Vector2 Up => Aim.Direction(SceneObject.Rotation);
}
