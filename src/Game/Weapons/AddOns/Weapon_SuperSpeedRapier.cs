namespace Undermaw;

/// <summary>The rapier flinches with its wielder: each hit he takes and lives through plays its startle on the blade.</summary>
public sealed class Weapon_SuperSpeedRapier : Weapon_AddOn
{
    public const string HitFlag = "Hit";

    [Transient]
    private Creature? wielder;

    public override void OnEquip(Character_Hand hand)
    {
        base.OnEquip(hand);
        wielder = hand.owner;
        if (wielder != null)
            wielder.beHitDelegate_after += OnBeHit;
    }

    public override void OnUnequip(Character_Hand hand)
    {
        base.OnUnequip(hand);
        if (wielder != null)
            wielder.beHitDelegate_after -= OnBeHit;
        wielder = null;
    }

    /// <summary>Ends the startle; the clip calls it as it finishes.</summary>
    public void ReesetHit() => target.OrNull()?._animator.OrNull()?.SetBool(HitFlag, false);

    private void OnBeHit(Creature? hitter, Creature.HitData hit) => target._animator.OrNull()?.SetBool(HitFlag, true);
}
