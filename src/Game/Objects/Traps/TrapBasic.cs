namespace Undermaw;

/// <summary>A hazard that belongs to a room. A battle trap sleeps until the room wakes it for a fight.</summary>
public abstract class TrapBasic : Component
{
    public bool isBattleTrap = true;

    protected bool isActivated;

    public bool IsActive => !isBattleTrap || isActivated;

    /// <summary>Whether the difficulty makes traps ignore all defence.</summary>
    public static bool DealsTrueDamage =>
        GameManager.Exists && GameManager.Instance.currentHardMode is { trueDamageTrap: true };

    /// <summary>Its room has become the current one.</summary>
    public virtual void Enter() { }

    /// <summary>Its room has stopped being the current one.</summary>
    public virtual void Exit() { }

    /// <summary>A battle has begun; may be called again before it ends.</summary>
    public virtual void Activate() => isActivated = true;

    public virtual void Inactivate() => isActivated = false;

    protected override void Created() => GetInParent<IRoom>()?.Traps.Add(this);
}
