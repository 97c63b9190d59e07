/*
 * Stays IDLE until OnHit names a striker, then passes through READY, DASH and STOP back to IDLE.
 * The StartDash animation event turns READY into DASH, a timer or a stun ends the dash, and the
 * skid lasts until it has almost come to rest. Each stage sets the motor's ground acceleration
 * from the value saved in Created.
 */
namespace Undermaw;

/// <summary>A beast that leaves everyone in peace until it is struck, and then runs the striker down.</summary>
[NeedsAnimationEvents(nameof(StartDash))]
public sealed class EnemyAI_StoneBuffalo : EnemyAI_Basic
{
    private const float DashGrip = 2;
    private const float SkidGrip = 0.2f;
    private const float StandstillSpeed = 0.03f;

    public Vector2 attackOffset;
    public float attackRadius;

    /// <summary>The length of a dash.</summary>
    public Timer attackTimer = new(2);

    private DashState dash;
    private float stopSpeed;
    private bool attacked;

    public enum DashState
    {
        IDLE,
        DASH,
        STOP,
        READY,
    }

    public void StartDash()
    {
        if (dash != DashState.READY)
            return;

        Enter(DashState.DASH);
        attacked = false;
        WalkAhead();
    }

    protected override void Created()
    {
        base.Created();
        stopSpeed = Motor.accelerationTimeGrounded;
    }

    protected override void OnHit(Creature? hitter, Creature.HitData hit)
    {
        base.OnHit(hitter, hit);
        // Only an idle beast picks a target, so blows during a dash or skid neither redirect nor
        // restart it. Harm without a hitter gives it nobody to chase.
        if (dash != DashState.IDLE || hitter == null)
            return;

        SetTarget(hitter);
        FaceTarget();
        Ready();
    }

    protected override void OnCognition()
    {
        if (dash == DashState.DASH)
            Dash();
        else if (dash == DashState.STOP && MathF.Abs(Motor.velocity.X) <= StandstillSpeed)
            Enter(DashState.IDLE);
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        StopDash();
    }

    private void Ready()
    {
        // Scaled from the saved value and not the current one, so the factors don't pile up. A
        // saved 10 gives 20 for each dash and 2 for each skid.
        Motor.accelerationTimeGrounded = stopSpeed * DashGrip;
        attackTimer.timer = 0;
        Enter(DashState.READY);
    }

    private void Dash()
    {
        if (attackTimer.Update(Clock.Delta))
            StopDash();
        if (attacked)
            return;

        foreach (var victim in Strikes.Victims(Ahead(attackOffset), attackRadius, GameLayers.Player))
        {
            Creature.Ram(victim, Motor.velocity);
            // Only a victim tagged as the player ends the search for this dash. The run itself
            // goes on until the timer is up.
            attacked |= victim.SceneObject.Tag == Tags.Player;
        }
    }

    private void StopDash()
    {
        if (dash != DashState.DASH)
            return;

        Stop();
        Motor.accelerationTimeGrounded = stopSpeed * SkidGrip;
        Enter(DashState.STOP);
    }

    private void Enter(DashState next)
    {
        dash = next;
        // IsDash covers READY, DASH and STOP alike, and IsStop singles out the skid.
        Animator.SetBool("IsDash", next != DashState.IDLE);
        Animator.SetBool("IsStop", next == DashState.STOP);
    }
}
