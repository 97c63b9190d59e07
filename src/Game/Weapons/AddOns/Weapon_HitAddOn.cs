namespace Undermaw;

/// <summary>An add-on that answers the wielder's hits, and listens for them only while its weapon is the one in hand.</summary>
public abstract class Weapon_HitAddOn : Weapon_AddOn
{
    /// <summary>Whether it is listening, so that a second activation does not make it answer each hit twice.</summary>
    [Transient]
    protected bool a;

    public override void OnActivate(Character_Hand hand)
    {
        base.OnActivate(hand);
        if (a || hand.owner == null)
            return;
        hand.owner.onHitTargetDelegate += OnHitTarget;
        a = true;
    }

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        if (!a)
            return;
        if (hand.owner != null)
            hand.owner.onHitTargetDelegate -= OnHitTarget;
        a = false;
    }

    protected abstract void OnHitTarget(Creature struck, Creature.HitData hit);
}
