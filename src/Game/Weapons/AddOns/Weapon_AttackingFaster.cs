/*
 * OnEquip builds one attack speed module for the hand's owner, and Tick scales it by how far the
 * two-second timer has run. The effect is also removed on unequip and on inactivation, while the
 * module itself is kept.
 */
namespace Undermaw;

/// <summary>Attack speed that grows over two seconds of attacking without a pause, and is gone at the first pause.</summary>
public sealed class Weapon_AttackingFaster : Weapon_AddOn
{
    private const float MostBonus = 80;

    [Transient]
    public StatusModule? atkSpeedModule;

    public Timer timer = new(2, resetOnTime: false, activeOnce: false);

    public override void OnEquip(Character_Hand hand)
    {
        base.OnEquip(hand);
        atkSpeedModule = new StatusModule_AttackSpeed(MostBonus);
        atkSpeedModule.Initialize(hand.owner);
    }

    public override void OnUnequip(Character_Hand hand)
    {
        base.OnUnequip(hand);
        atkSpeedModule?.RemoveEffect();
    }

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        atkSpeedModule?.RemoveEffect();
    }

    protected override void Tick()
    {
        if (target == null || atkSpeedModule == null)
            return;
        // A buffered attack input counts as attacking, so the gap between two swings does not
        // reset the build-up while the next one is queued.
        if (target.IsAttacking() || target.preInputAttack)
        {
            timer.Update(Clock.Delta);
            atkSpeedModule.Reapply(timer.Ratio);
            return;
        }
        // Zeroing the timer makes the next attack start again from the bottom.
        timer.SetTimer(0);
        atkSpeedModule.RemoveEffect();
    }
}
