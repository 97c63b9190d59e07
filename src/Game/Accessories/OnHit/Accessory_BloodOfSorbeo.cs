/*
 * A critical hit heals and closes canHeal, which TickWorn opens again when healTimer comes round.
 */
namespace Undermaw;

/// <summary>Critical hits heal a little, with a short rest after each.</summary>
public sealed class Accessory_BloodOfSorbeo : HitAccessory
{
    private const int HealAmount = 1;

    public Timer healTimer = new(0.5f);

    private bool canHeal = true;

    public override string ToString() =>
        Describe((":cooldown:", Units.Seconds(Figures.Write(healTimer.time))), (":amount:", HealAmount));

    protected override void OnHitTarget(Creature target, Creature.HitData hit)
    {
        // A hit that is refused here leaves canHeal as it was, so ordinary hits and props never
        // cost a rest.
        if (!canHeal || !hit.isCriticalAttack || target.SceneObject.Tag == Tags.Prop)
            return;
        canHeal = false;
        Wearer.Heal(HealAmount);
        SoundManager.PlayFX(useClip);
    }

    /// <summary>
    /// The timer is updated only while canHeal is false, so time spent ready does not count towards
    /// the next rest.
    /// </summary>
    protected override void TickWorn() => canHeal = canHeal || healTimer.Update(Clock.Delta);
}
