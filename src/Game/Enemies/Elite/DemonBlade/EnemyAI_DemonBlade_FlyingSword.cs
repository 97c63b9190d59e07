/*
 * Drives a sword through three kinds of control: a rising phase, orders from outside, and its own
 * hunting. OnCognition picks one of them per call, in that order, and a stun suspends the last
 * two. The Order_ methods set flags and timers, which FollowOrder turns into animator triggers and
 * movement, while HuntFreely does the same from attackTimer. The animator answers through the
 * event methods, which set isAttacking and isMove for the next call to act on. LateTick then holds
 * the sword inside the room.
 */
namespace Undermaw;

/// <summary>
/// One of the Demon Blade's swords. It rises out of a floor or a wall, then hunts its target and dashes at it on its own
/// timers, until the blade orders it: to teleport to a point of a formation, or to fly a course as an attack.
/// </summary>
[NeedsAnimationEvents(
    nameof(BeginAttackAnimation),
    nameof(EndAttackAnimation),
    nameof(On_Move),
    nameof(CheckCollision),
    nameof(CreateRisingShock),
    nameof(Off_RisingAction),
    nameof(Blink_MovePosition),
    nameof(EndBlink)
)]
public sealed class EnemyAI_DemonBlade_FlyingSword : EnemyAI_Basic
{
    private const string BlinkTrigger = "Blink";
    private const string AttackEndTrigger = "Attack_End";
    private const float ShockDepth = 1.03125f;
    private const float ArrivalReach = 0.5f;
    private const float HomingCutReach = 1;
    private const float HomingCutTime = 1;
    private const float ProbeLength = 0.1f;

    // Two cells of rock stand all round a room; a sword keeps its middle off them, and its point out of the floor.
    private const float RoomInset = 3;
    private const float FloorInset = 3.3f;

    public float _moveSpeed = 3;
    public bool isMove;
    public float attackMoveSpeed = 6;
    public float attackRadius = 2;
    public float attackInterval = 2;
    public float attackActiveTime = 2;
    public float homingAngleSpeed = 180;
    /// <summary>
    /// Seconds until homing turns at the full homingAngleSpeed; Home divides by it, so it must be
    /// above zero.
    /// </summary>
    public float homingAngleTime = 1;
    public float homingAngleTimer;
    public AudioClip? attackClip;
    public Vector2 attackDir;
    public float attackTimer;
    public float attackRandomTime;
    public bool isAttacking;
    public Bullet? risingShockPrefab;
    public bool isRisingAction = true;
    public bool beControl;
    /// <summary>
    /// A trigger is still owed to the animator for the current order; FollowOrder clears this on
    /// sending, so it is not sent again on the next call.
    /// </summary>
    public bool ready;
    public float orderTime;
    public float orderTimer;
    public SceneObject? blinkFXPrefab;
    public bool blinkOrder;
    public Vector2 blinkPos;
    public bool moveOrder;
    public bool moveAttack;
    public bool moveTarget;
    public bool moveHoming;
    public bool moveBounce;
    public float moveAddSpeed;
    public Vector2 _movePos;
    public Vector2 _moveDir;

    private bool isHeldInvincible;
    private bool isStunned;

    public bool IsAlive => !this.IsGone() && !IsDead;

    /// <summary>
    /// Stops the sword and tells a dash in progress to end, because FollowOrder sends the blink
    /// trigger only once isAttacking is false. The Blink_MovePosition event then makes the jump.
    /// Move orders are refused as long as blinkOrder is set.
    /// </summary>
    public void Order_Blink(Vector2 pos)
    {
        if (moveOrder && blinkOrder)
            return;
        blinkPos = pos;
        attackTimer = 0;
        blinkOrder = ready = true;
        isMove = false;
        Stop();
        if (isAttacking)
            Animator.SetTrigger(AttackEndTrigger);
        beControl = true;
    }

    /// <summary>
    /// Starts a timed course along dir, or does nothing while a blink is pending. The two variants
    /// below call it first and set their own flags afterwards, since it clears moveTarget and
    /// moveHoming.
    /// </summary>
    public void Order_Move_Dir(Vector2 dir, float orderTime, bool attack, float moveAddSpeed, bool moveBounce)
    {
        if (blinkOrder)
            return;
        moveTarget = moveHoming = false;
        _moveDir = dir;
        this.orderTime = orderTime;
        orderTimer = 0;
        moveOrder = true;
        this.moveBounce = moveBounce;
        attackTimer = 0;
        if (attack)
        {
            // A sword already in a dash keeps that animation and gets no second trigger. isMove is
            // left as it is, so a sword that stands still sets off at the On_Move event.
            ready = !isAttacking;
            moveAttack = true;
        }
        else
            isMove = true;
        this.moveAddSpeed = moveAddSpeed;
        beControl = true;
    }

    public void Order_Move_Homing(Vector2 dir, float orderTime, bool attack, float moveAddSpeed)
    {
        Order_Move_Dir(dir, orderTime, attack, moveAddSpeed, moveBounce: false);
        if (blinkOrder)
            return;
        moveHoming = true;
        homingAngleTimer = 0;
    }

    public void Order_Move_Target(Vector2 target, float orderTime, bool attack, float moveAddSpeed)
    {
        Order_Move_Dir(Vector2.Zero, orderTime, attack, moveAddSpeed, moveBounce: false);
        if (blinkOrder)
            return;
        _movePos = target;
        moveTarget = true;
    }

    public void ResetOrder()
    {
        beControl = ready = blinkOrder = moveOrder = moveTarget = moveHoming = moveBounce = false;
        orderTime = orderTimer = attackTimer = moveAddSpeed = homingAngleTimer = 0;
    }

    public void BeginAttackAnimation()
    {
        attackTimer = 0;
        isAttacking = true;
        // The direction is fixed here, so a free dash does not follow a target that steps aside.
        // Without a target it is zero, and HuntFreely then leaves the rotation alone.
        attackDir = CognizedTarget != null ? CognizedTarget.Position - Position : Vector2.Zero;
        SoundManager.PlayFX(attackClip);
    }

    public void EndAttackAnimation()
    {
        attackTimer = 0;
        isAttacking = false;
        SceneObject.Rotation = 0;
    }

    public void On_Move() => isMove = true;

    public void Off_Move()
    {
        isMove = false;
        Stop();
    }

    public void CheckCollision()
    {
        foreach (var victim in Strikes.Victims(Position, attackRadius, GameLayers.Player))
            victim.Hit(
                Creature,
                Creature.status.offense,
                Vector2.Zero,
                victim.Position,
                "",
                ForceMode.Force,
                Creature.HitType.MELEE
            );
    }

    public void CreateRisingShock()
    {
        if (risingShockPrefab == null)
            return;
        var rotation = SceneObject.Rotation;
        var shock = Scene.Spawn(
            risingShockPrefab,
            Position - ShockDepth * Utility2D.GetVectorFromAngle(rotation),
            rotation
        );
        shock.TakeSide(Creature, Tags.Player, GameLayers.Player | GameLayers.Prop);
        shock.damage = Creature.status.offense;
    }

    /// <summary>
    /// Ends the rise once, whether the animation event or a stun comes first; the guard keeps
    /// immuneStun from being lowered twice for one rise.
    /// </summary>
    public void Off_RisingAction()
    {
        if (!isRisingAction)
            return;
        Creature.status.immuneStun = Math.Max(0, Creature.status.immuneStun - 1);
        isRisingAction = false;
        isMove = true;
    }

    /// <summary>
    /// LateTick still clamps the new position, so a point in the outer rock ends at the nearest
    /// allowed place.
    /// </summary>
    public void Blink_MovePosition()
    {
        Position = blinkPos;
        SceneObject.Rotation = 0;
    }

    /// <summary>
    /// Leaves beControl set, so with no course pending the sword waits where it landed until a move
    /// order comes or ResetOrder is called.
    /// </summary>
    public void EndBlink() => blinkOrder = false;

    public void BlinkFX() => Tells.Show(blinkFXPrefab, Position);

    public void ResetAttack_EndTrigger() => Animator.ResetTrigger(AttackEndTrigger);

    protected override void Created()
    {
        base.Created();
        attackRandomTime = Rng.Range(0f, 2f);
    }

    /// <summary>
    /// It passes through walls, but a dash or a course never takes it out of the room or into its outer rock, where it
    /// would be out of the hero's reach and the fight could never end: it stops at the room's rock.
    /// </summary>
    protected override void LateTick()
    {
        if (StageManager.CurrentNode?.RoomObject.OrNull() is not { } room)
            return;
        var corner = room.SceneObject.Position;
        // For a room 30 wide and 20 high with its corner at (0, 0), X stays within 3 to 27 and Y
        // within 3.3 to 17. The range needs a room at least 6 wide and 6.3 high.
        Position = new Vector2(
            Maths.Clamp(Position.X, corner.X + RoomInset, corner.X + room.Width - RoomInset),
            Maths.Clamp(Position.Y, corner.Y + FloorInset, corner.Y + room.Height - RoomInset)
        );
    }

    protected override void OnCognition()
    {
        if (isRisingAction)
        {
            if (!isHeldInvincible)
            {
                Creature.MakeInvincible(true);
                isHeldInvincible = true;
            }
            HPBar.OrNull()?.Hide();
            return;
        }
        // Stands before the stun check, so a sword knocked out of its rise loses its invincibility
        // even while it is stunned.
        if (isHeldInvincible)
        {
            Creature.MakeInvincible(false);
            isHeldInvincible = false;
        }

        // Without a motor nothing else holds it still while it is stunned.
        if (isStunned)
            return;
        if (beControl)
            FollowOrder();
        else
            HuntFreely();
    }

    /// <summary>
    /// Breaks off a dash directly instead of waiting for its end event. An order is kept, and
    /// orderTimer stands still until the stun is over, because OnCognition returns before
    /// FollowOrder.
    /// </summary>
    protected override void BeginStun()
    {
        isStunned = true;
        base.BeginStun();
        EndAttackAnimation();
        attackRandomTime = Rng.Range(0f, 2f);
        isMove = false;
        // Off_RisingAction sets isMove again, so it has to come after the line that clears it; a
        // sword stunned in its rise can then move when the stun ends.
        if (isRisingAction)
            Off_RisingAction();
    }

    protected override void EndStun()
    {
        isStunned = false;
        base.EndStun();
    }

    private void FollowOrder()
    {
        if (blinkOrder && ready && !isAttacking)
        {
            Animator.SetTrigger(BlinkTrigger);
            ready = false;
        }
        if (!moveOrder)
            return;
        if (moveAttack && ready && !isAttacking)
        {
            Animator.SetTrigger(AttackParameter);
            ready = false;
        }

        var arrived = false;
        if (isMove)
        {
            Vector2 heading;
            if (moveTarget)
            {
                heading = _movePos - Position;
                arrived = heading.Length() <= ArrivalReach;
            }
            else
            {
                if (moveHoming)
                    Home();
                if (moveBounce)
                    Bounce();
                heading = _moveDir;
            }
            var speed = (moveAttack ? attackMoveSpeed : _moveSpeed) + moveAddSpeed;
            MoveDir(heading, speed, look: false);
            if (moveAttack && heading != Vector2.Zero)
                SceneObject.Rotation = Utility2D.GetAngleFromVector(heading);
        }
        // The time runs even while isMove is false, so the wind-up before On_Move counts against
        // the course.
        orderTimer += Clock.Delta;
        if (!arrived && orderTimer < orderTime)
            return;

        if (moveAttack)
            Animator.SetTrigger(AttackEndTrigger);
        Stop();
        ResetOrder();
        // Neither ResetOrder nor a plain course clears moveAttack; left set, it would turn the
        // next plain course into an attack.
        moveAttack = false;
    }

    /// <summary>Turns the course toward the target, ever faster, and cuts it short once the target is close.</summary>
    private void Home()
    {
        if (CognizedTarget == null)
            return;
        if (Vector2.Distance(Position, CognizedTarget.Position) <= HomingCutReach)
        {
            // From here the sword flies straight on for one more second, whatever time was left,
            // and so passes the target rather than circling it.
            moveHoming = false;
            orderTime = HomingCutTime;
            orderTimer = 0;
            return;
        }
        homingAngleTimer = MathF.Min(homingAngleTimer + Clock.Delta, homingAngleTime);
        // With the defaults and a frame of 0.02 s, half a second of homing gives 180 * 0.5 * 0.02
        // = 1.8 degrees, and a full second or more gives 3.6. At 3.6, a difference of 30 turns by
        // 3.6, while one of 2 goes straight to the wanted angle.
        var step = homingAngleSpeed * (homingAngleTimer / homingAngleTime) * Clock.Delta;
        var now = Utility2D.GetAngleFromVector(_moveDir);
        var wanted = Utility2D.GetAngle(CognizedTarget.Position, Position);
        var difference = Maths.DeltaAngle(now, wanted);
        var turned = MathF.Abs(difference) <= step ? wanted : now + MathF.Sign(difference) * step;
        _moveDir = Utility2D.GetVectorFromAngle(turned);
    }

    /// <summary>
    /// Probes the two axes separately and flips the part that runs into ground: (1, -2) just above
    /// a floor becomes (1, 2), and in a corner both parts flip. An axis without motion has no side
    /// to probe.
    /// </summary>
    private void Bounce()
    {
        if (
            _moveDir.X != 0
            && Physics.Raycast(Position, new Vector2(MathF.Sign(_moveDir.X), 0), ProbeLength, GameLayers.Ground)
                is not null
        )
            _moveDir = _moveDir with { X = -_moveDir.X };
        if (
            _moveDir.Y != 0
            && Physics.Raycast(Position, new Vector2(0, MathF.Sign(_moveDir.Y)), ProbeLength, GameLayers.Ground)
                is not null
        )
            _moveDir = _moveDir with { Y = -_moveDir.Y };
    }

    private void HuntFreely()
    {
        if (isMove)
        {
            if (isAttacking)
            {
                MoveDir(attackDir, attackMoveSpeed, look: false);
                if (attackDir != Vector2.Zero)
                    SceneObject.Rotation = Utility2D.GetAngleFromVector(attackDir);
            }
            else
                MoveTo(Target.Position, _moveSpeed);
        }

        // One timer serves both phases. Each random part is drawn at the switch and applies to the
        // phase that follows, so with the defaults a wait lasts 2 to 4 seconds and a dash 1.5 to
        // 3.5.
        attackTimer += Clock.Delta;
        if (isAttacking && attackTimer >= attackActiveTime + attackRandomTime)
        {
            Animator.SetTrigger(AttackEndTrigger);
            attackRandomTime = Rng.Range(0f, 2f);
            attackTimer = 0;
        }
        else if (!isAttacking && attackTimer >= attackInterval + attackRandomTime)
        {
            Animator.SetTrigger(AttackParameter);
            attackRandomTime = Rng.Range(-0.5f, 1.5f);
            attackTimer = 0;
        }
    }
}
