/*
 * OnHitTarget raises attackCount and rewinds disableTimer; Tick runs that timer only while applied
 * is true, and drops the count and the bonus when it completes. The module is built anew on each
 * activation, so a streak does not carry over from one activation to the next.
 */
namespace Undermaw;

/// <summary>Each weapon hit in a row adds attack speed, up to a cap; eight seconds without one and the count is lost.</summary>
public sealed class Weapon_DualSword : Weapon_HitAddOn
{
    public float baseAtk = 20;
    public int maxAttackCount = 5;
    public Timer disableTimer = new(8);

    [Transient]
    public StatusModule? module;

    [Transient]
    public int attackCount;

    [Transient]
    private bool applied;

    public override string GetDescription() =>
        I.Convert(I.Convert(base.GetDescription(), ":speed:", Figures.Write(baseAtk)), ":count:", $"{maxAttackCount}");

    public override void OnActivate(Character_Hand hand)
    {
        base.OnActivate(hand);
        attackCount = 0;
        applied = false;
        // The old module is emptied before the field is overwritten, since afterwards nothing here
        // could reach it to take its bonus away.
        module?.Reapply(0);
        module?.RemoveEffect();
        module = new StatusModule_AttackSpeed(baseAtk);
        module.Initialize(hand.owner);
    }

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        attackCount = 0;
        applied = false;
        Clear();
    }

    public override void OnUnequip(Character_Hand hand)
    {
        base.OnUnequip(hand);
        if (hand.owner != null)
            hand.owner.onHitTargetDelegate -= OnHitTarget;
        Clear();
    }

    protected override void Tick()
    {
        if (applied && disableTimer.Update(Clock.Delta))
        {
            attackCount = 0;
            Clear();
            applied = false;
        }
        // The icon is full right after a hit and drains as the timer runs; without a streak it is
        // empty.
        if (additionalEffectIconObject is UI_AddiCommon_CooldownIcon icon)
            icon.valueImage.fillAmount = applied ? 1 - disableTimer.Ratio : 0;
    }

    protected override void OnHitTarget(Creature struck, Creature.HitData hit)
    {
        if (hit.attackFromType != Creature.HitData.AttackFromType.FROM_WEAPON || module == null)
            return;
        applied = true;
        // With a cap of 5, the sixth hit still passes 5 to Reapply, but it rewinds the timer all
        // the same.
        attackCount = Math.Min(attackCount + 1, maxAttackCount);
        module.Reapply(attackCount);
        disableTimer.SetTimer(0);
    }

    private void Clear()
    {
        module?.RemoveEffect();
        module?.ClearAmplifyEffect();
    }
}
