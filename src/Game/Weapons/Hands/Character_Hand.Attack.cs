namespace Undermaw;

public partial class Character_Hand
{
    // A tap counts once this share of the running attack's interval has passed.
    private const float TapBufferShare = 0.5f;

    // With hold-to-attack on, a tap released before this share of the interval is forgotten.
    private const float HeldTapShare = 0.4f;

    // Weapons this fast do not repeat under hold-to-attack: their rate is meant to be the player's finger.
    private const float FastestHeldInterval = 0.15f;

    protected const float ShortestChargeRatio = 0.2f;
    private const float LongAgo = 9999;

    public FireType fireType;

    /// <summary>The owner stands still during the attack clip.</summary>
    public bool stopOnAttacking;

    /// <summary>Seconds since the last attack, scaled by attack speed.</summary>
    public float attackTimer;

    /// <summary>Seconds since the current attack began, scaled by attack speed.</summary>
    public float attackingTimer;

    public float animationAttackBonusSpeed;
    public float localAttackBonusSpeed;

    /// <summary>An attack has started and is not yet released: for a charge weapon, all the time that it is held.</summary>
    public bool isAttack;

    public bool isAttackingAnimation;

    /// <summary>An attack is wanted: a buffered tap, or a held button.</summary>
    public bool preInputAttack;

    public bool atkButtonDown;

    /// <summary>Above zero, a weapon that fires once a press fires while held.</summary>
    public int autoAttackValue;

    /// <summary>The weapon must be held for <see cref="chargeTime"/> before its first attack, as if spinning up.</summary>
    public bool onceAndContinue_StopAttackBeforeCharge;

    public float chargeTime = 1;
    public float minChargeRatio = 0.3f;
    public float chargeTimer;
    public float chargeAttackRatio;
    public bool chargeComplete;
    public SceneObject? chargeCompleteFx;

    /// <summary>Loops while the weapon attacks.</summary>
    public AudioSource? attackingAudioSource;

    public AudioClip? stopAttackClip;

    public Action<Character_Hand>? onBeginAttack;
    public Action? onBeginCharge;
    public Action<float>? onCharging;
    public Action? onEndCharge;

    private bool stopAttackClipPlayed;
    private bool holdsOwnerStill;

    /// <summary>While set no attack starts, and no press is dropped.</summary>
    public bool LockAttack { get; set; }

    /// <summary>Grants nest: every true must be taken back by a false.</summary>
    public bool AllowAutomaticAttack
    {
        get => autoAttackValue > 0;
        set => autoAttackValue += value ? 1 : -1;
    }

    public bool PreInputAttack => preInputAttack;
    public float ChargeAttackRatio => chargeAttackRatio;
    public bool IsChargeComplete => chargeComplete;

    private static bool HoldRepeats => GameManager.Exists && GameManager.Instance.holdAttack;

    /// <summary>The share of its full force that the last released charge carries.</summary>
    protected float ChargeFactor => Maths.Clamp(chargeAttackRatio, minChargeRatio, 1);

    private bool OwnerCanAttack => owner == null || owner.canAttack;
    private bool IsSpunUp => !onceAndContinue_StopAttackBeforeCharge || chargeTimer >= chargeTime;

    public bool IsAttacking() => isAttack || isAttackingAnimation;

    public WeaponInputType GetInputType() =>
        connectedData is null || (connectedData.inputType == WeaponInputType.ONCE && AllowAutomaticAttack)
            ? WeaponInputType.CONTINUE
            : connectedData.inputType;

    /// <summary>The fire button went down.</summary>
    public virtual void OnStart()
    {
        atkButtonDown = true;
        if (!OwnerCanAttack || connectedData is not { } data)
            return;
        if (isReloading && data.reloadType == WeaponReloadType.RELOAD_ONESHOT && remainingShots > 0)
            CancelReload();

        if (!isReloading && IsEmpty)
            Reload(false);
        else if (GetInputType() != WeaponInputType.ONCE)
            preInputAttack = true;
        else if (isReloading)
            preInputAttack = false;
        else if (!isAttack || attackingTimer >= TapBufferShare * data.attackIntervalTime)
            preInputAttack = true;
    }

    /// <summary>The fire button came up.</summary>
    public virtual void OnStop()
    {
        atkButtonDown = false;
        if (connectedData is null)
            return;
        var mode = GetInputType();
        if (preInputAttack && mode != WeaponInputType.CHARGE && onceAndContinue_StopAttackBeforeCharge)
            EndCharge();
        if (mode != WeaponInputType.ONCE || isReloading)
            preInputAttack = false;
        _animator.OrNull()?.SetBool(HoldFlag, false);
    }

    /// <summary>Releases one attack. A charge let go too early comes to nothing.</summary>
    public virtual void _Attack()
    {
        isAttack = false;
        chargeAttackRatio = Maths.Ratio(chargeTimer, chargeTime);
        if (GetInputType() == WeaponInputType.CHARGE)
        {
            EndCharge();
            if (chargeAttackRatio <= ShortestChargeRatio)
            {
                attackTimer = LongAgo;
                ApplyStun();
                return;
            }
        }
        _animator.OrNull()?.SetTrigger(AttackTrigger);
        _animator.OrNull()?.SetBool(HoldFlag, false);
        if (fireType != FireType.FireImmediately)
            return;
        _Fire(0, 1);
        attackTimer = 0;
    }

    public virtual void BeginAttackAnimation() => BeginAnimation(0);

    public virtual void BeginAttackAnimationWithSpeed(float attackSpeed) => BeginAnimation(attackSpeed);

    public virtual void EndAttackAnimation()
    {
        isAttackingAnimation = false;
        EndSkillPose();
        ReleaseOwner();
    }

    /// <summary>An attack starts only while this holds.</summary>
    protected virtual bool AttackCriteria() => true;

    protected override void Tick()
    {
        if (connectedData is not { } data)
            return;
        AdvanceAttackTimers();
        ReloadUpdate(Clock.Delta);
        if (!isReloading && !LockAttack)
        {
            if (attackTimer >= data.attackIntervalTime && !(OwnerCanAttack && AttackCriteria()))
            {
                OnStop();
                return;
            }
            FollowInput(data.attackIntervalTime);
        }
        UpdateAttackSound();
    }

    private void AdvanceAttackTimers()
    {
        var delta = Clock.Delta;
        if (owner != null)
            delta *= 1 + (owner.atkSpeedBonus + animationAttackBonusSpeed + localAttackBonusSpeed) / 100;
        attackTimer += delta;
        if (IsAttacking())
            attackingTimer += delta;
    }

    private void FollowInput(float interval)
    {
        var mode = GetInputType();
        if (attackTimer >= interval && preInputAttack && !isAttack && IsSpunUp)
            StartAttack(mode, interval);
        else if (mode == WeaponInputType.ONCE && attackTimer < HeldTapShare * interval && HoldRepeats)
            preInputAttack &= atkButtonDown;

        if (mode == WeaponInputType.CHARGE && !preInputAttack)
            ReleaseCharge();
        else if (preInputAttack && onceAndContinue_StopAttackBeforeCharge)
            SpinUp();
        else if (mode == WeaponInputType.CHARGE && isAttack)
            Charge();
    }

    private void StartAttack(WeaponInputType mode, float interval)
    {
        isAttack = true;
        attackingTimer = 0;
        autoFillReloadTimer.SetTimer(0);
        chargeComplete = false;
        if (!onceAndContinue_StopAttackBeforeCharge)
            onBeginAttack?.Invoke(this);
        if (mode == WeaponInputType.CHARGE)
        {
            _animator.OrNull()?.SetBool(HoldFlag, true);
            return;
        }
        _Attack();
        if (mode == WeaponInputType.ONCE)
            preInputAttack &= HoldRepeats && atkButtonDown && interval > FastestHeldInterval;
    }

    private void Charge()
    {
        AddCharge();
        if (!chargeComplete && chargeTimer >= chargeTime)
        {
            if (chargeCompleteFx != null)
                Scene.Spawn(chargeCompleteFx, bulletFirePosition.Position, SceneObject.Rotation);
            chargeTimer = chargeTime;
            chargeComplete = true;
        }
        onCharging?.Invoke(Maths.Ratio(chargeTimer, chargeTime));
    }

    private void SpinUp()
    {
        if (isReloading)
            return;
        if (chargeTimer == 0)
            onBeginAttack?.Invoke(this);
        AddCharge();
        onCharging?.Invoke(Maths.Ratio(chargeTimer, chargeTime));
        _animator.OrNull()?.SetBool(HoldFlag, true);
    }

    private void AddCharge()
    {
        if (chargeTimer == 0)
            onBeginCharge?.Invoke();
        chargeTimer += Clock.Delta * (1 + (owner != null ? owner.WeaponChargeBonus / 100f : 0));
    }

    private void ReleaseCharge()
    {
        if (isAttack)
            _Attack();
        else
            chargeTimer = 0;
    }

    private void EndCharge()
    {
        chargeTimer = 0;
        onEndCharge?.Invoke();
    }

    private void UpdateAttackSound()
    {
        var isBusy = !isReloading && (IsAttacking() || preInputAttack);
        if (attackingAudioSource != null)
            KeepPlaying(attackingAudioSource, isBusy && !(GameManager.Exists && GameManager.Instance.Paused));
        if (!isBusy && !stopAttackClipPlayed)
            SoundManager.PlayFX(stopAttackClip);
        stopAttackClipPlayed = !isBusy;
    }

    private static void KeepPlaying(AudioSource source, bool shouldPlay)
    {
        if (source.IsPlaying == shouldPlay)
            return;
        source.volume = SoundManager.FXVolume;
        if (shouldPlay)
            source.Play();
        else
            source.Stop();
    }

    private void BeginAnimation(float bonusSpeed)
    {
        isAttackingAnimation = true;
        animationAttackBonusSpeed = bonusSpeed;
        attackTimer = 0;
        if (!stopOnAttacking || owner == null || owner._controller2D == null)
            return;
        owner._controller2D.state = CharacterController2D.State.ATTACK;
        holdsOwnerStill = true;
    }

    private void DropAttack()
    {
        isAttack = false;
        isAttackingAnimation = false;
        ReleaseOwner();
    }

    private void ReleaseOwner()
    {
        if (!holdsOwnerStill)
            return;
        holdsOwnerStill = false;
        if (owner.OrNull()?._controller2D.OrNull() is { state: CharacterController2D.State.ATTACK } motor)
            motor.state = CharacterController2D.State.IDLE;
    }
}
