namespace Undermaw;

/// <summary>An add-on that answers the wielder's hits, and listens for them only while its weapon is the one in hand.</summary>
public abstract class Weapon_HitAddOn : Weapon_AddOn
{
    public override void OnActivate(Character_Hand hand)
    {
        base.OnActivate(hand);
        if (hand.owner != null)
            hand.owner.onHitTargetDelegate += OnHitTarget;
    }

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        if (hand.owner != null)
            hand.owner.onHitTargetDelegate -= OnHitTarget;
    }

    protected abstract void OnHitTarget(Creature struck, Creature.HitData hit);
}
