namespace Undermaw;

/// <summary>
/// The flight of a sword that ends in an earthquake: its clip's events leap, and the sword holds its wielder at the top
/// for <see cref="prepareTimer"/>, slams him down, pins him where he lands and lets him go. A stun or putting it away
/// undoes whatever part of that is in force.
/// </summary>
public sealed class Weapon_UpgradedStoneSword : Weapon_AddOn
{
    private const string GroundedFlag = "IsGrounded";
    private const string FallTrigger = "Fall";
    private const float LeapSpeed = 12;
    private const float SlamSpeed = -10;
    private const float HangSeconds = 1;

    /// <summary>Rising slower than this, the leap is at its top.</summary>
    private const float TopSpeed = 0.3f;

    public Animator? animator;

    /// <summary>Held at the top of the leap, without gravity.</summary>
    [Transient]
    public bool stop;

    /// <summary>Between the leap and the slam.</summary>
    [Transient]
    public bool prepareFalling;

    /// <summary>From the leap to the end: the weapons cannot be swapped.</summary>
    [Transient]
    public bool skillMotion;

    /// <summary>Landed: the wielder cannot move.</summary>
    [Transient]
    public bool groundDelay;

    public Timer prepareTimer = new(HangSeconds);

    /// <summary>Slamming down, and no flight may hold him up.</summary>
    [Transient]
    public bool falling;

    private CharacterController2D? Motor => target.OrNull()?.owner.OrNull()?._controller2D;
    private Player? Hero => target.OrNull()?.owner.OrNull()?.Get<Player>();

    public override void OnEquip(Character_Hand hand)
    {
        base.OnEquip(hand);
        hand.onStun += OnStun;
    }

    public override void OnUnequip(Character_Hand hand)
    {
        base.OnUnequip(hand);
        hand.onStun -= OnStun;
    }

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        Cancel();
    }

    /// <summary>A refresh of the weapons in hand puts its clip back to rest, so the motion stops with it.</summary>
    public override void OnUpdateData(Character_Hand hand)
    {
        base.OnUpdateData(hand);
        Cancel();
    }

    public void BeginEarthquake()
    {
        if (Motor.OrNull() is not { } motor)
            return;
        // A leap begun over one still in force would count its hang twice and leave the wielder afloat.
        Cancel();
        motor.velocity.Y = LeapSpeed;
        Hero.OrNull()?.lockSwap = true;
        prepareFalling = true;
        prepareTimer.Ratio = 0;
        stop = false;
        skillMotion = true;
    }

    public void OnGrounded()
    {
        groundDelay = true;
        Motor.OrNull()?.canMove = false;
    }

    public void EndEarthquake()
    {
        falling = false;
        Motor.OrNull()?.canFly = true;
        groundDelay = false;
        Motor.OrNull()?.canMove = true;
        skillMotion = false;
        Hero.OrNull()?.lockSwap = false;
    }

    public void OnStun() => Cancel();

    protected override void Tick()
    {
        if (Motor.OrNull() is not { } motor)
            return;
        animator.OrNull()?.SetBool(GroundedFlag, motor.IsGrounded);
        if (!prepareFalling)
            return;
        if (!stop)
        {
            if (motor.velocity.Y > TopSpeed)
                return;
            stop = true;
            motor.velocity.Y = 0;
            motor.flyModeCount++;
        }
        if (!prepareTimer.Update(Clock.Delta))
            return;
        stop = false;
        prepareFalling = false;
        motor.velocity.Y = SlamSpeed;
        motor.flyModeCount--;
        animator.OrNull()?.SetTrigger(FallTrigger);
        falling = true;
        motor.canFly = false;
    }

    /// <summary>Takes back exactly what the motion has put in force, so that a cancel at any point leaves nothing.</summary>
    private void Cancel()
    {
        var motor = Motor.OrNull();
        if (prepareFalling)
        {
            prepareFalling = false;
            if (stop)
            {
                stop = false;
                motor.OrNull()?.flyModeCount -= 1;
            }
        }
        if (falling)
        {
            falling = false;
            motor.OrNull()?.canFly = true;
        }
        if (skillMotion)
        {
            skillMotion = false;
            Hero.OrNull()?.lockSwap = false;
        }
        if (groundDelay)
        {
            groundDelay = false;
            motor.OrNull()?.canMove = true;
        }
    }
}
