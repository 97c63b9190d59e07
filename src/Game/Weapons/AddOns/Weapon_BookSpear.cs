/*
 * OnHitTarget listens on the owner's hits from OnActivate to OnInactivate, and the activated flag
 * keeps a second activation from subscribing twice.
 */
namespace Undermaw;

/// <summary>A weapon hit may stun the foe it strikes.</summary>
public sealed class Weapon_BookSpear : Weapon_AddOn
{
    public float chance = 0.3f;
    public SceneObject? stunFxPrefab;
    public AudioClip? stunClip;

    [Transient]
    private bool activated;

    public override void OnActivate(Character_Hand hand)
    {
        base.OnActivate(hand);
        if (activated || hand.owner == null)
            return;
        hand.owner.onHitTargetDelegate += OnHitTarget;
        activated = true;
    }

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        if (hand.owner != null)
            hand.owner.onHitTargetDelegate -= OnHitTarget;
        activated = false;
    }

    private void OnHitTarget(Creature struck, Creature.HitData hit)
    {
        // A roll above chance ends it: with 0.3, a roll of 0.25 stuns and one of 0.35 does not.
        if (hit.attackFromType != Creature.HitData.AttackFromType.FROM_WEAPON || Rng.Range(0f, 1f) > chance)
            return;
        if (stunFxPrefab != null)
            Scene.Spawn(stunFxPrefab, struck.CenterPosition, 0);
        // The stun is only flagged on the hit data here; carrying it out is left to whoever reads
        // the hit afterwards.
        hit.applyStun = true;
        SoundManager.PlayFX(stunClip);
    }
}
