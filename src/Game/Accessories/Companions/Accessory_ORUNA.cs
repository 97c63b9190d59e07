/*
 * Raises the hero's maxShield from two separate sources: a share that follows the friends' bonus,
 * checked in Act, and a fixed amount for the set, switched in SetActiveEffect. The fields added
 * and setShield remember what has been given, so that Detach can take back just that much.
 */
namespace Undermaw;

/// <summary>A pet that keeps a shield over the hero, stronger with his friends' bonus and in its set.</summary>
public sealed class Accessory_ORUNA : FriendPet
{
    private const float ShieldByFriends = 35;
    private const float SetShield = 35;
    private static readonly Vector2 ShieldOffset = new(0, 0.6f);

    public SceneObject? shieldFxPrefab;

    [Transient]
    public SceneObject? shieldFxInstantiated;

    [Transient]
    public int currentFriendDamage;

    /// <summary>The shield that the friends' bonus has added.</summary>
    [Transient]
    public float added;

    [Transient]
    private bool setShield;

    protected override void Attach()
    {
        base.Attach();
        if (shieldFxPrefab != null)
            shieldFxInstantiated = Scene.Spawn(
                shieldFxPrefab,
                player.Position + ShieldOffset,
                parent: player.SceneObject
            );
    }

    protected override void Act()
    {
        var bonus = FriendDamageBonusPercent;
        if (bonus == currentFriendDamage)
            return;
        // A bonus of 40 gives 14 shield. If it then falls to 20, shield is 7 and the next line
        // adds 7 - 14 = -7, so shares never pile up.
        var shield = bonus / 100f * ShieldByFriends;
        Wearer.status.maxShield += shield - added;
        added = shield;
        currentFriendDamage = bonus;
        Log.Info($"Shield pet: {shield} shield from friends");
    }

    public override void SetActiveEffect(bool active, bool applyFirst)
    {
        base.SetActiveEffect(active, applyFirst);
        // Repeated calls with the same state stop here; otherwise the set's shield would be added
        // or removed twice.
        if (player == null || active == setShield)
            return;
        setShield = active;
        Wearer.status.maxShield += active ? SetShield : -SetShield;
    }

    protected override void Detach()
    {
        shieldFxInstantiated.OrNull()?.Destroy();
        shieldFxInstantiated = null;
        if (setShield)
            Wearer.status.maxShield -= SetShield;
        setShield = false;
        if (added > 0)
            Wearer.status.maxShield -= added;
        (added, currentFriendDamage) = (0, 0);
    }
}
