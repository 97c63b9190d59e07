/*
 * Gives the hero a flight mode limited by flyTimer, the fuel in seconds. OnJump and TickWorn both
 * start and end flight, but only through BeginFlyMode and EndFlyMode, whose isFlying guard keeps
 * the changes to the motor in pairs. Fuel starts at zero, so the hero must stand on the ground for
 * a while before the first take-off.
 */
namespace Undermaw;

/// <summary>A second pair of wings: flight that burns fuel, refilled by standing on the ground.</summary>
public sealed class Accessory_Wing2 : ReversibleAccessory
{
    public const string FlyAnimationParamKey = "Flying";

    // The least fuel that takes off: a fifth of the tank.
    private const float LeastFuelRatio = 0.2f;
    private const float FallingSpeed = -0.2f;

    public float flyTime = 10;
    public float flyRestoreTime = 2;
    public UI_Wing2Effect? wingEffectPrefab;

    [Transient]
    public Animator? animator;

    [Transient]
    public float flyTimer;

    [Transient]
    public bool isFlying;

    /// <summary>
    /// Holds back only the automatic take-off in TickWorn. OnJump does not read it, so another jump
    /// in the air can still take off if the fuel suffices.
    /// </summary>
    [Transient]
    public bool manualDisableFlying;

    [Transient]
    public UI_Wing2Effect? wingEffectObject;

    public float FlyTimerRatio => flyTimer / flyTime;

    public void BeginFlyMode()
    {
        if (isFlying)
            return;
        isFlying = true;
        // This is a count, not a switch, so each increase needs exactly one decrease; the isFlying
        // guard sees to that.
        Motor._controller.IgnoreOneWayPlatformCount++;
        Motor.BeginFlyMode();
    }

    public void EndFlyMode()
    {
        if (!isFlying)
            return;
        isFlying = false;
        Motor._controller.IgnoreOneWayPlatformCount--;
        Motor.EndFlyMode();
    }

    /// <summary>A jump in the air takes off; a jump in flight folds the wings until the next landing.</summary>
    public void OnJump()
    {
        if (isFlying)
        {
            manualDisableFlying = true;
            EndFlyMode();
        }
        else if (FlyTimerRatio >= LeastFuelRatio && !Motor.IsGrounded)
            BeginFlyMode();
    }

    protected override void Created() => animator = Get<Animator>();

    protected override void Attach()
    {
        Motor.OnRequestJump += OnJump;
        // It explains itself on the tooltip; its gauge needs no announcement.
        if (wingEffectPrefab != null && UIManager.Exists)
        {
            wingEffectObject = Scene.Spawn(wingEffectPrefab, UIManager.Instance.GetAdditionalEffectsZone().SceneObject);
            wingEffectObject.wing2 = this;
        }
    }

    protected override void Detach()
    {
        Motor.OnRequestJump -= OnJump;
        // Ends a flight in progress, or the motor would stay in fly mode without the wings.
        EndFlyMode();
        wingEffectObject.OrNull()?.SceneObject.Destroy();
        wingEffectObject = null;
    }

    protected override void TickWorn()
    {
        if (isFlying)
        {
            flyTimer -= Clock.Delta;
            if (flyTimer <= 0)
            {
                flyTimer = 0;
                EndFlyMode();
            }
            if (Motor.IsGrounded)
                EndFlyMode();
        }
        else
        {
            if (Motor.IsGrounded)
            {
                manualDisableFlying = false;
                // With the defaults, fuel returns at 10 / 2 = 5 a second: the fifth needed for
                // take-off takes 0.4 seconds, a full tank 2, and Min stops it there.
                flyTimer = MathF.Min(flyTimer + flyTime / flyRestoreTime * Clock.Delta, flyTime);
            }
            if (
                !manualDisableFlying
                && FlyTimerRatio >= LeastFuelRatio
                && !Motor.IsGrounded
                && Motor.velocity.Y < FallingSpeed
            )
                BeginFlyMode();
        }
        animator.OrNull()?.SetBool(FlyAnimationParamKey, Motor.IsFlyMode);
    }
}
