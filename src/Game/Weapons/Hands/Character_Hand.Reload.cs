namespace Undermaw;

public partial class Character_Hand
{
    private const string ReloadTrigger = "Reload";
    private const string ReloadingFlag = "IsReloading";
    private const int LargestMagazine = 99999;

    // The stretch of a reload in which a second press finishes it at once.
    private const float RapidWindowStart = 0.63f;
    private const float RapidWindowEnd = 0.78f;
    private const float RapidWindowMiddle = 0.705f;

    public int remainingShots;
    public int additionalMaxShots;
    public bool isReloading;
    public float reloadTimer;

    /// <summary>Extra reload progress, in frames for each frame, until the reload completes.</summary>
    public float temporaryReloadBonus;

    public bool forceReloadOnInfinityBullet;
    public bool rapidReloadFailed;
    public bool rapidReloadSuccess;

    /// <summary>The pause after an attack before a self-filling weapon begins to fill.</summary>
    public Timer autoFillReloadTimer = new(1.5f, false, false);

    public AudioClip? reloadClip;
    public AudioClip? reloadCompleteClip;

    /// <summary>The steps of a shot-by-shot reload have sounds of their own.</summary>
    public bool overrideSeparateReloadClip;

    public AudioClip? separateReloadClip;
    public AudioClip? separateReloadCompleteClip;

    public Action? onReloadDelegate;
    public Action? onCancelReloadDelegate;

    /// <summary>After each reload, or step of one; told whether it was rapid.</summary>
    public Action<bool>? onCompleteReloadDelegate;

    public bool IsInfinityBullet => owner != null && owner.infinityShot > 0;
    public bool IsReloading => isReloading;

    public float ReloadTimer
    {
        get => reloadTimer;
        set => reloadTimer = value;
    }

    /// <summary>Whether the running step is the first of a shot-by-shot reload.</summary>
    public bool OneShotReload_Trigger { get; private set; }

    /// <summary>The seconds that the running reload, or its running step, takes.</summary>
    public float ReloadLength =>
        connectedData switch
        {
            null => 0,
            { reloadType: WeaponReloadType.RELOAD_ONESHOT } when OneShotReload_Trigger =>
                connectedData.reloadDelayOneShot,
            _ => connectedData.reloadTime,
        };

    public float ReloadProgress => Maths.Ratio(reloadTimer, ReloadLength);

    private bool IsEmpty => remainingShots < 1 && GetMaxShots() > 0;
    private bool LoadsShotByShot => connectedData?.reloadType == WeaponReloadType.RELOAD_ONESHOT;

    /// <summary>The size of the magazine; 0 for a weapon that needs none.</summary>
    public int GetMaxShots() =>
        connectedData switch
        {
            null => 1,
            { maxShots: 0 } => 0,
            _ => Maths.Clamp(connectedData.maxShots + additionalMaxShots, 1, LargestMagazine),
        };

    /// <summary>Starts a reload or, while one runs, tries to finish it rapidly.</summary>
    /// <param name="beforeReload">This is a further step of a shot-by-shot reload.</param>
    public void Reload(bool beforeReload)
    {
        if (connectedData is null or { reloadType: WeaponReloadType.NONE or WeaponReloadType.AUTO_FILL })
            return;
        var isNeeded = remainingShots < GetMaxShots() || (IsInfinityBullet && forceReloadOnInfinityBullet);
        if (!isNeeded || rapidReloadFailed)
            return;
        if (isReloading)
            TryRapidReload();
        else
            StartReload(beforeReload);
    }

    /// <summary>Advances the reload. An owner may call it for a weapon that is put away.</summary>
    public void ReloadUpdate(float deltaTime)
    {
        var speed = 1 + (owner != null ? owner.reloadSpeedBonus / 100f : 0);
        var progress = deltaTime * speed + temporaryReloadBonus * Clock.Delta;
        if (connectedData?.reloadType == WeaponReloadType.AUTO_FILL)
            FillByItself(progress);
        else if (isReloading)
            AdvanceReload(progress);
    }

    public void CompleteReload(bool rapidReload)
    {
        temporaryReloadBonus = 0;
        StopReloading();
        remainingShots = LoadsShotByShot ? Math.Min(remainingShots + 1, GetMaxShots()) : GetMaxShots();
        if (remainingShots < GetMaxShots())
        {
            SoundManager.PlayFX(separateReloadCompleteClip);
            Reload(true);
        }
        else
        {
            SoundManager.PlayFX(reloadCompleteClip);
            rapidReloadSuccess = false;
        }
        OnCompleteReload();
        onCompleteReloadDelegate?.Invoke(rapidReload);
    }

    /// <summary>Abandons a running reload. The shots already loaded stay.</summary>
    public virtual void CancelReload()
    {
        if (!isReloading)
            return;
        onCancelReloadDelegate?.Invoke();
        StopReloading();
        rapidReloadSuccess = false;
    }

    protected virtual void OnCompleteReload() { }

    private void SpendShot(MyWeaponData data)
    {
        if (GetMaxShots() < 1)
            return;
        if (!IsInfinityBullet)
            remainingShots--;
        if (remainingShots > 0)
            return;
        if (data.reloadType == WeaponReloadType.AUTO_FILL)
            preInputAttack = false;
        else
            Reload(false);
    }

    private void StartReload(bool isFurtherStep)
    {
        DropAttack();
        chargeComplete = false;
        onEndCharge?.Invoke();
        _animator.OrNull()?.SetBool(HoldFlag, false);
        if (SceneObject.IsActive)
            _animator.OrNull()?.SetTrigger(ReloadTrigger);
        _animator.OrNull()?.SetBool(ReloadingFlag, true);

        rapidReloadSuccess &= isFurtherStep;
        isReloading = true;
        reloadTimer = 0;
        OneShotReload_Trigger = !isFurtherStep;
        SoundManager.PlayFX(LoadsShotByShot && isFurtherStep ? separateReloadClip : reloadClip);
        onReloadDelegate?.Invoke();
        if (GetInputType() == WeaponInputType.ONCE)
            preInputAttack = false;
        chargeTimer = 0;
    }

    private void StopReloading()
    {
        isReloading = false;
        reloadTimer = 0;
        rapidReloadFailed = false;
        _animator.OrNull()?.SetBool(ReloadingFlag, false);
    }

    private void TryRapidReload()
    {
        if (owner == null || !owner.allowRapidReload || rapidReloadSuccess)
            return;
        if (ReloadProgress is >= RapidWindowStart and <= RapidWindowEnd)
        {
            CompleteRapidly(owner);
            rapidReloadSuccess = true;
            return;
        }
        SoundManager.PlayFX(owner.rapidReloadFailedClip);
        rapidReloadFailed = true;
    }

    private void AdvanceReload(float progress)
    {
        reloadTimer += progress;
        // One well-timed press speeds up all the remaining steps of a shot-by-shot reload.
        if (rapidReloadSuccess && owner != null && owner.allowRapidReload && ReloadProgress >= RapidWindowMiddle)
            CompleteRapidly(owner);
        else if (reloadTimer >= ReloadLength)
            CompleteReload(false);
    }

    private void CompleteRapidly(Creature reloader)
    {
        SoundManager.PlayFX(reloader.rapidReloadSucceededClip);
        CompleteReload(true);
    }

    private void FillByItself(float progress)
    {
        if (!autoFillReloadTimer.Update(Clock.Delta))
            return;
        reloadTimer += progress;
        if (reloadTimer < ReloadLength)
            return;
        remainingShots = Math.Min(remainingShots + 1, GetMaxShots());
        reloadTimer = 0;
    }
}
