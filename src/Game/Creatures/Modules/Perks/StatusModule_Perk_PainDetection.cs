/*
 * Listens to the wielder rather than the weapon, but loads the weapon that was in the chosen hand
 * when the perk was applied.
 */
namespace Undermaw;

/// <summary>Being attacked loads shots, even when the attack is then dodged.</summary>
public sealed class StatusModule_Perk_PainDetection(int shots, bool subWeapon)
    : StatusModule_Perk("PAIN_DETECTION", shots, subWeapon)
{
    public override string ToString() => StatusLine.Filled("StatusModule_Perk_PainDetection", ":shots:", value);

    protected override void Attach(Character_Hand hand, Creature wielder) => wielder.beHitDelegate += OnHit;

    protected override void Detach(Character_Hand hand, Creature wielder) => wielder.beHitDelegate -= OnHit;

    private void OnHit(Creature? hitter, Creature.HitData hitData)
    {
        // The weapon can be destroyed while the wielder is still being hit.
        if (currentHand != null)
            AddShots(currentHand, value);
    }
}
