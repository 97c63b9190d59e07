/*
 * The frypan hand raises onDestroyBullet, and OnBlockBullet answers by spawning the buff on the
 * owner or by restarting the one in currentBuff.
 */
namespace Undermaw;

/// <summary>Every bullet that the pan bats away starts its full-swing buff, or makes the running one last again.</summary>
public sealed class Weapon_Frypan : Weapon_AddOn
{
    public float fullSwingBuffTime = 10;
    public Skill_Buff_FullSwing? fullSwingBuffPrefab;

    [Transient]
    public Skill_Buff_FullSwing? currentBuff;

    [Transient]
    public Character_Hand_Frypan? fryPan;

    public override void OnEquip(Character_Hand hand)
    {
        base.OnEquip(hand);
        // A hand of another kind leaves fryPan null, and then nothing is subscribed or removed.
        fryPan = hand as Character_Hand_Frypan;
        if (fryPan != null)
            fryPan.onDestroyBullet += OnBlockBullet;
    }

    public override void OnUnequip(Character_Hand hand)
    {
        base.OnUnequip(hand);
        if (fryPan != null)
            fryPan.onDestroyBullet -= OnBlockBullet;
    }

    private void OnBlockBullet()
    {
        // currentBuff is not cleared in this class; the OrNull check decides whether the last buff
        // still counts, so one buff at a time is kept from this weapon.
        if (currentBuff.OrNull() is { } running)
        {
            running.ResetDuration();
            return;
        }
        if (fullSwingBuffPrefab == null || target.owner.OrNull() is not { } owner)
            return;
        currentBuff = Scene.Spawn(fullSwingBuffPrefab, owner.SceneObject);
        currentBuff.Activate(owner, fullSwingBuffTime);
    }
}
