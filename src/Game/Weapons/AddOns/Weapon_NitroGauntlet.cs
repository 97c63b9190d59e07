namespace Undermaw;

/// <summary>
/// A charged gauntlet. Without its set, the charged punch is a rocket flight along the aim, striking whatever the fist
/// meets; with it, the gauntlet shows a mark and its fist flies off to it on its own. It also rolls the hand's damage,
/// which a charge does not scale.
/// </summary>
public sealed class Weapon_NitroGauntlet : Weapon_AddOn, IDamageSettable
{
    private const string TurnOffBoosterTrigger = "TurnOffBooster";
    private const float ShortestFlightShare = 0.1f;
    private const float ShortestFistLifeShare = 0.33f;
    private const float StickDeadZone = 0.2f;
    private const float MarkReach = 7;
    private const float FastestRandomAcceleration = 1.5f;
    private const int FullPrecision = 100;
    private const float StrikeSeconds = 0.2f;

    [Transient]
    public Character_Hand? hand;

    [Transient]
    public Player? player;

    public AudioClip? setFireClip;

    [Transient]
    public bool isStartFlying;

    /// <summary>Seconds of flight at a full charge.</summary>
    public float maxFlyingTime = 1.6f;

    [Transient]
    public Timer flyingTimer = new();

    /// <summary>The flight strikes what the fist touches at each of its ends.</summary>
    [Transient]
    public Timer attackDelayTimer = new(StrikeSeconds);

    public float speed = 15;
    public float fromSpeed;
    public float toSpeed = 15;
    public Bullet? rocketPunchPrefab;

    /// <summary>Where the mark stands and the fist steers, in the world.</summary>
    [Transient]
    public Vector2 homingPosition;

    private CharacterController2D? Motor => hand.OrNull()?.owner.OrNull()?._controller2D;

    private SceneObject? Mark => WorldUIManager.Exists ? WorldUIManager.Instance.nitroGauntletUi : null;

    public override void OnActivate(Character_Hand hand)
    {
        base.OnActivate(hand);
        this.hand = hand;
        player = hand.owner.OrNull()?.Get<Player>();
        hand.onStun = OnStun;
        hand.damageSetter = this;
    }

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        TurnOffBooster();
        if (player != null && Mark.OrNull() is { IsActiveSelf: true } mark)
            mark.SetActive(false);
    }

    /// <summary>The charged punch takes off, unless the set turns it into the rocket fist.</summary>
    public void TurnOnBooster()
    {
        if (hand == null || hand.ActivateSetEffect)
            return;
        SoundManager.PlayFX(hand.fireClip);
        hand.LockAttack = true;
        if (isStartFlying || Motor.OrNull() is not { } motor)
            return;
        flyingTimer.SetTimer(0);
        flyingTimer.time = maxFlyingTime * Maths.Clamp(hand.chargeAttackRatio, ShortestFlightShare, 1);
        isStartFlying = true;
        motor.ApplyInputCount++;
        motor.flyModeCount++;
        motor._controller.IgnoreOneWayPlatformCount++;
    }

    public void TurnOffBooster()
    {
        hand.OrNull()?.LockAttack = false;
        if (!isStartFlying)
            return;
        isStartFlying = false;
        if (Motor.OrNull() is not { } motor)
            return;
        motor.ApplyInputCount--;
        motor.flyModeCount--;
        motor._controller.IgnoreOneWayPlatformCount--;
    }

    public void OnStun()
    {
        if (isStartFlying)
            hand.OrNull()?._animator.OrNull()?.ResetTrigger(TurnOffBoosterTrigger);
        TurnOffBooster();
    }

    /// <summary>Sends the fist off toward the mark, along the aim and with the owner's precision.</summary>
    public void FireRocketPunch()
    {
        if (hand == null || hand.connectedData is not { } data)
            return;
        var precision = hand.owner != null ? hand.owner.status.precision : 0;
        SoundManager.PlayFX(setFireClip);
        if (rocketPunchPrefab == null)
            return;
        var fist = Scene.Spawn(rocketPunchPrefab, hand.bulletFirePosition.Position, 0);
        var steadiness =
            precision < 0 ? 1 : (FullPrecision - Math.Min(precision, FullPrecision)) / (float)FullPrecision;
        fist.SetAngle(hand.angle + steadiness * Rng.Range(-0.5f, 0.5f) * data.attackError);
        fist.damage = GetDamage(hand.owner, hand);
        fist.attackFromType = Creature.HitData.AttackFromType.FROM_WEAPON;
        fist.SetSpeeds(fromSpeed, toSpeed);
        if (data.allowRandomAccSpeed)
            fist.accScale = Rng.Range(1, FastestRandomAcceleration);
        var isCharged = hand.GetInputType() == WeaponInputType.CHARGE;
        if (isCharged)
            fist.destroyTime *= Maths.Clamp(hand.chargeAttackRatio, ShortestFistLifeShare, 1);
        fist.chargePowerRate = isCharged ? hand.chargeAttackRatio : 1;
        fist.connectedHand = hand;
        hand.Enlist(fist);
        if (fist is Bullet_NitroGauntlet_RocketPunch rocket)
            rocket.nitroGauntlet = this;
    }

    public float GetDamage(Creature? parent, Character_Hand parentWeapon)
    {
        if (parentWeapon.useOwnerOffense)
        {
            var owner = parentWeapon.owner;
            return owner != null ? Rng.Range((float)owner.status.offense, owner.status.maxOffense) : 0;
        }
        if (parentWeapon.connectedData is not { } data)
            return 0;
        var (least, most) = parent != null ? (parent.status.offense, parent.status.maxOffense) : (0f, 0f);
        return parentWeapon.connectedInfo is { } item
            ? Rng.Range(least + item.power * data.damage, most + item.power * data.maxDamage)
            : Rng.Range(data.damage, data.maxDamage);
    }

    protected override void Tick()
    {
        if (hand == null)
            return;
        if (isStartFlying)
            Fly();
        homingPosition = AimPoint(hand);
        var isAiming = hand.ActivateSetEffect;
        hand.aimOnlyMoveStick = !isAiming;
        if (player == null || Mark.OrNull() is not { } mark)
            return;
        mark.SetActive(isAiming);
        if (isAiming)
            mark.Position = homingPosition;
    }

    private void Fly()
    {
        if (Motor.OrNull() is { } motor)
            motor.velocity = speed * Utility2D.GetVectorFromAngle(hand!.angle);
        if (attackDelayTimer.Update(Clock.Delta))
            hand!._CheckCollision(0, 1);
        if (!flyingTimer.Update(Clock.Delta))
            return;
        TurnOffBooster();
        hand!._animator.OrNull()?.SetTrigger(TurnOffBoosterTrigger);
    }

    /// <summary>The mouse, or a touch's attack point, or the pad's target, or the right stick's reach from the hand.</summary>
    private Vector2 AimPoint(Character_Hand hand)
    {
        if (player == null)
            return hand.attackPosition;
        if (!UI_Cursor.UsesPad)
        {
            // The pointer is turned into the world through the camera's own view, whatever the window's size.
            var mouseAim = GameManager.Exists && GameManager.Instance.allowMouseAim && Camera.Main != null;
            return mouseAim ? Camera.Main!.ScreenToWorld(Input.Pointer) : hand.attackPosition;
        }
        if (hand.targetSelector.OrNull()?.Target != null)
            return hand.targetSelector!.Position;
        var stick = hand.subInput;
        var tilt = stick.Length();
        if (tilt <= StickDeadZone)
            return homingPosition;
        return hand.Position + stick / tilt * MathF.Min(MarkReach * tilt, MarkReach);
    }
}
