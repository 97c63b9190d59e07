namespace Undermaw;

/// <summary>
/// Fires for as long as the button is held, walking its owner and, if it is told to, lifting him off the ground, with a
/// firing sound that loops. With the hold-before-attack mode it spins up first, for <see cref="Character_Hand.chargeTime"/>.
/// </summary>
public class Character_Hand_GatlingGun : Character_Hand
{
    protected const string InputDownFlag = "InputDown";
    private const string IsAttackingFlag = "IsAttacking";
    private const string WarmUpValue = "WarmUp";

    public bool walkOnAttack = true;
    public bool flyOnAttack;
    public AudioClip? warmUpClip;

    [Transient]
    public AudioSource? _audio;

    /// <summary>It holds one of the owner's requests to fly, and one to pass one-way platforms.</summary>
    public bool fly;

    protected bool IsSpunUpNow => !onceAndContinue_StopAttackBeforeCharge || chargeTimer >= chargeTime;

    private CharacterController2D? Motor => owner.OrNull()?._controller2D;

    public override void OnStart()
    {
        base.OnStart();
        if (isReloading)
            return;
        SoundManager.PlayFX(warmUpClip);
        if (_audio != null)
            _audio.volume = SoundManager.FXVolume;
    }

    public override void OnStop()
    {
        base.OnStop();
        StopAttack();
    }

    /// <summary>Ends the firing state: the owner lands and stops walking, and the sound stops.</summary>
    public virtual void StopAttack()
    {
        Settle();
        SetFlag(InputDownFlag, false);
    }

    public override void ApplyStun()
    {
        base.ApplyStun();
        Settle();
    }

    protected override void Created()
    {
        base.Created();
        _audio = Get<AudioSource>();
        if (_audio != null)
            _audio.loop = true;
    }

    protected override void Tick()
    {
        base.Tick();
        if (isReloading)
            StopAttack();
        else if (preInputAttack)
            KeepFiring();
        if (_audio != null && _audio.IsPlaying && GameManager.Exists && GameManager.Instance.Paused)
            _audio.Stop();
    }

    protected override void OnCompleteReload()
    {
        base.OnCompleteReload();
        if (preInputAttack)
            SoundManager.PlayFX(warmUpClip);
    }

    /// <summary>Sets an animator flag only where the weapon's controller has it.</summary>
    protected void SetFlag(string name, bool value)
    {
        if (_animator != null && _animator.HasParameter(name))
            _animator.SetBool(name, value);
    }

    private void KeepFiring()
    {
        SetFlag(InputDownFlag, true);
        if (walkOnAttack && Motor.OrNull() is { } walker)
            walker.inputWalk = true;
        if (!IsSpunUpNow)
            return;
        if (flyOnAttack && !fly && Motor.OrNull() is { } flyer)
        {
            fly = true;
            flyer.flyModeCount++;
            flyer._controller.IgnoreOneWayPlatformCount++;
        }
        if (_audio != null && !_audio.IsPlaying)
        {
            _audio.volume = SoundManager.FXVolume;
            _audio.Play();
        }
        SetFlag(IsAttackingFlag, true);
        if (_animator != null && _animator.HasParameter(WarmUpValue))
            _animator.SetFloat(WarmUpValue, chargeTimer);
    }

    private void Settle()
    {
        if (fly)
        {
            fly = false;
            if (Motor.OrNull() is { } flyer)
            {
                flyer.flyModeCount--;
                flyer._controller.IgnoreOneWayPlatformCount--;
            }
        }
        if (_audio != null && _audio.IsPlaying)
            _audio.Stop();
        SetFlag(IsAttackingFlag, false);
        if (_animator != null && _animator.HasParameter(WarmUpValue))
            _animator.SetFloat(WarmUpValue, 0);
        if (walkOnAttack && Motor.OrNull() is { } walker)
            walker.inputWalk = false;
    }
}
