namespace Undermaw;

/// <summary>A condition that hurts at intervals, by an amount that grows with its causer's elemental bonuses.</summary>
/// <param name="damageName">The text key that is blamed when it kills.</param>
/// <param name="firstTickAfter">The seconds until it first hurts.</param>
public abstract class DamagingCondition(string damageName, float damageTickTime, float firstTickAfter)
    : CreatureCondition
{
    private float untilTick = firstTickAfter;

    protected abstract float BaseDamage { get; }

    /// <summary>How many percent faster it ticks.</summary>
    protected virtual float SpeedBonus => 0;

    protected override void OnFrame()
    {
        untilTick -= Clock.Delta * (1 + SpeedBonus / 100);
        if (untilTick > 0)
            return;
        untilTick = damageTickTime;
        DealTick();
    }

    protected virtual void DealTick()
    {
        var element = GetConditionElement();
        Hurt(element.keyColor, tintsWarning: true);
        if (SceneObject.Tag == Tags.Enemy)
            SoundManager.PlayFX(element.tickDamageClip);
    }

    protected void Hurt(Color color, bool tintsWarning) =>
        _creature.ApplyDamage(
            hitter,
            TickDamage(),
            color,
            damageName,
            changeWarningColor: tintsWarning,
            playHitClip: false
        );

    private float TickDamage()
    {
        if (hitter == null)
            return BaseDamage;

        var damage = (BaseDamage + hitter.elementalDamageBonus) * (1 + hitter.elementalDamagePercent / 100);
        if (hitter.ElementalPower)
            damage *= 1 + hitter.status.power / 100f;
        if (hitter.activateElementalCritical > 0 && hitter.RollCritical())
            damage *= 1 + hitter.status.criticalDamageRate / 100;
        return damage;
    }
}
