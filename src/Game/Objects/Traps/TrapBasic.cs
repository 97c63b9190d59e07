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

    /// <summary>Hits as a trap does: by nobody, without a push, and past all defence where the difficulty says so.</summary>
    public static void Strike(
        Creature victim,
        float damage,
        string name,
        Creature.HitType hitType = Creature.HitType.SPIKE,
        int trueDamage = 0
    )
    {
        if (DealsTrueDamage)
            (damage, trueDamage) = (0, trueDamage + (int)damage);
        victim.Hit(null, damage, hitPoint: victim.Position, hitterName: name, hitType: hitType, trueDamage: trueDamage);
    }

    /// <summary>Its room has become the current one.</summary>
    public virtual void Enter() { }

    /// <summary>Its room has stopped being the current one.</summary>
    public virtual void Exit() { }

    /// <summary>A battle has begun; may be called again before it ends.</summary>
    public virtual void Activate() => isActivated = true;

    public virtual void Inactivate() => isActivated = false;

    protected override void Created() => GetInParent<IRoom>()?.Traps.Add(this);
}
