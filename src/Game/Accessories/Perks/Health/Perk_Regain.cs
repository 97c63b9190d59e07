using static Undermaw.Creature.HitData;

namespace Undermaw;

/// <summary>Health just lost can be won back, for a moment, by hitting enemies that bleed.</summary>
public sealed class Perk_Regain : HitAccessory
{
    private const string BleedId = "BLEED";
    private const float DamageLostForGood = 4;
    private const float DamageForFullHealth = 300;
    private const float MostRegainedByAHit = 0.15f;
    private const float FadePerSecond = 0.1f;

    /// <summary>The bar starts this far behind the health that is missing, so that a trifle does not show.</summary>
    private const float BarLag = 0.1f;

    /// <summary>The share of full health that can still be won back.</summary>
    public float regainRatio;

    private static Image? Bar => UIManager.Exists ? UIManager.Instance.regainBarImage : null;

    protected override void Attach()
    {
        base.Attach();
        Wearer.beHitDelegate_after += BeHitAffter;
    }

    protected override void Detach()
    {
        base.Detach();
        Wearer.beHitDelegate_after -= BeHitAffter;
        Bar.SetShown(false);
    }

    protected override void OnHitTarget(Creature target, Creature.HitData hit)
    {
        if (regainRatio <= 0 || hit.attackFromType == AttackFromType.NONE)
            return;
        if (!target.conditions.Exists(condition => condition.GetID() == BleedId))
            return;
        var dealt = MathF.Max(0, hit.damage - hit.damageResist + hit.trueDamage);
        var regained = MathF.Min(regainRatio, MathF.Min(dealt / DamageForFullHealth, MostRegainedByAHit));
        regainRatio -= regained;
        Wearer.HealPercent(regained);
        SoundManager.PlayFX(useClip);
    }

    protected override void TickWorn()
    {
        regainRatio = Wearer.isDie ? 0 : MathF.Max(0, regainRatio - FadePerSecond * Clock.Delta);

        // The display hides the bar whenever it is given a hero, which is after his perks are attached.
        Bar.SetShown(true);
        var health = Wearer.status.GetCurHPRatio();
        Bar.OrNull()?.fillAmount = health - BarLag * (1 - health) + regainRatio;
    }

    private void BeHitAffter(Creature? hitter, Creature.HitData hit) =>
        regainRatio += (hit.damage - DamageLostForGood) / Wearer.status.GetMAXHP();
}
