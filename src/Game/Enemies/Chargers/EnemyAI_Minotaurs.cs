/*
 * Faces its target until actionInterval has passed, then ChooseAttack either triggers a swing or
 * raises the animator's charge flag. Animation events take over from there: BeginAttackAnimation
 * blocks new decisions, CheckCollision lands the swing, and BeginChargedAttack speeds up the
 * motor. During a charge, Tick looks for contact until a hit or chargeTime lowers the flag.
 * EndAttackAnimation then clears the attack state and restores the speed saved in Started.
 */
namespace Undermaw;

/// <summary>An axe fighter that swings at what is near, and charges at what is not with a stunning blow.</summary>
[NeedsAnimationEvents(
    nameof(BeginAttackAnimation),
    nameof(CheckCollision),
    nameof(BeginChargedAttack),
    nameof(EndAttackAnimation)
)]
public sealed class EnemyAI_Minotaurs : EnemyAI_Basic
{
    private const string ChargeFlag = "ChargedAttack";
    private const float ChargeVelocity = 18;
    private const float ChargeAcceleration = 50;
    private const float ChargeSpeed = 25;
    private const float ShadowChargeSpeed = 38;
    private const float ShadowAcceleration = 90;
    private const float ShadowLunge = 25;
    private const float SwingLift = 4;

    public required SceneObject chargedAttackFX;
    public SceneObject? slashFx;
    public AIType aiType;
    public float actionInterval = 2;
    public float attackRange = 4;
    public Vector2 attackPosition;
    public float attackRadius = 1;
    public Vector2 chargeAttackPosition;
    public float chargeAttackRadius = 1;

    /// <summary>The longest charge.</summary>
    public float chargeTime = 3;

    private float actionTimer;
    private float chargeTimer;
    private float basicSpeed;
    private bool isAttacking;
    private bool isChargedAttacking;
    private bool hitted;

    public enum AIType
    {
        /// <summary>Stands its ground between attacks.</summary>
        NORMAL,

        /// <summary>Stalks its target, lunges with its swing, and charges at close range too.</summary>
        SHADOW,
    }

    private bool IsShadow => aiType == AIType.SHADOW;

    public void BeginAttackAnimation()
    {
        isAttacking = true;
        hitted = false;
        chargeTimer = 0;
        Stop();
    }

    public void CheckCollision()
    {
        if (IsShadow)
            Motor.velocity.X = GetDirection() * ShadowLunge;
        foreach (var victim in Strikes.Victims(Ahead(attackPosition), attackRadius, GameLayers.Player))
        {
            Creature.Strike(victim, Vector2.Up * SwingLift);
            Creature.ShowSlash(slashFx, victim);
        }
    }

    public void BeginChargedAttack()
    {
        Motor.accelerationTimeGrounded = ChargeAcceleration;
        Motor.moveSpeed = IsShadow ? ShadowChargeSpeed : ChargeSpeed;
        isChargedAttacking = true;
        Tells.LeaveTrace(chargedAttackFX, SceneObject);
    }

    public void EndAttackAnimation()
    {
        SetMotorAttacking(false);
        Stop();

        // Every charge closes with a swing.
        if (isChargedAttacking)
            Animator.SetTrigger(AttackParameter);
        // Must follow the test above, since it clears isChargedAttacking. The closing swing then
        // finds the flag down when it ends and does not set off another.
        EndAttack();
    }

    protected override void Started()
    {
        // NORMAL starts with a full timer and may attack as soon as it notices a target, while
        // SHADOW has to wait out the interval first.
        actionTimer = IsShadow ? 0 : actionInterval;
        basicSpeed = Motor.moveSpeed;
    }

    protected override void Tick()
    {
        base.Tick();
        if (IsDead)
            return;

        if (isChargedAttacking)
        {
            CheckCollisionChargedAttack();
            // Running out of time only lowers the animator flag. isChargedAttacking stays set
            // until the clip ends or a stun comes, so a charge that has hit nobody can still
            // connect while it winds down.
            if (Cadence.IsDue(ref chargeTimer, chargeTime))
                StopChargedAttack();
        }
        // Tied to the animator flag and not to isChargedAttacking, so the forward push begins as
        // soon as the charge is chosen and ceases once the flag falls. Velocity is set anew on
        // each tick.
        if (Animator.GetBool(ChargeFlag))
            Motor.velocity.X = GetDirection() * ChargeVelocity;
    }

    protected override void OnCognition()
    {
        if (isAttacking)
            return;

        FaceTarget();
        if (Cadence.IsDue(ref actionTimer, actionInterval))
            ChooseAttack();
        else if (IsShadow)
        {
            Motor.accelerationTimeGrounded = ShadowAcceleration;
            WalkToTarget();
        }
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        // A stun may keep EndAttackAnimation from arriving, so both the animator flag and the
        // attack state are cleared here.
        StopChargedAttack();
        EndAttack();
    }

    private void ChooseAttack()
    {
        // With a range of 4, a target at 4 is charged and one at 3.9 gets the swing. For SHADOW a
        // toss of the dice can turn the near case into a charge as well.
        if (TargetDistance >= attackRange || (IsShadow && Dice.Side() > 0))
            Animator.SetBool(ChargeFlag, true);
        else
            Animator.SetTrigger(AttackParameter);
    }

    private void CheckCollisionChargedAttack()
    {
        if (hitted)
            return;

        foreach (var victim in Strikes.Touching(Ahead(chargeAttackPosition), chargeAttackRadius, GameLayers.Player))
        {
            if (Strikes.IsLivingHero(victim))
                Gore(victim);
        }
    }

    private void Gore(Creature victim)
    {
        // The extra stun power is lent to this one blow and taken back at once, so ordinary swings
        // don't stun any harder.
        Creature.status.stunPower++;
        Creature.Ram(victim, Motor.velocity);
        Creature.status.stunPower--;
        Creature.ShowSlash(slashFx, victim);
        StopChargedAttack();
        hitted = true;
    }

    private void StopChargedAttack() => Animator.SetBool(ChargeFlag, false);

    private void EndAttack()
    {
        // Only a charge changes moveSpeed, so a plain swing leaves it alone. The flag has to be
        // read before the next statement clears it.
        if (isChargedAttacking)
            Motor.moveSpeed = basicSpeed;
        isAttacking = isChargedAttacking = false;
    }
}
