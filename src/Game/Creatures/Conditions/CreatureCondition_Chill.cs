/*
 * Slows a creature by adding a share to its controller's applySlowRatio in OnBegin and taking the
 * same share out in OnEnd. An enhanced chill also applies a module that lowers power by 25. The
 * stacking rule is left at its default, so a second chill prolongs the first.
 */
namespace Undermaw;

/// <summary>Chill: it slows, and an enhanced chill also weakens.</summary>
public sealed class CreatureCondition_Chill : CreatureCondition
{
    public const string Id = "COLD";

    private const float BaseSlow = 0.3f;
    private const float MaxSlow = 0.95f;
    private const int EnhancedPowerLoss = 25;

    private readonly StatusModule bonusModule = new StatusModule_Power(-EnhancedPowerLoss);
    /// <summary>
    /// Kept from OnBegin so that OnEnd takes away exactly what was added, even if the hitter's
    /// bonus has changed since.
    /// </summary>
    private float slowValue;

    public override string GetID() => Id;

    protected override SceneObject GetFX() => Resources.Load<SceneObject>("FX/Conditions/Chill");

    protected override bool ImmuneCriteria() => _creature.status.immuneChill > 0;

    protected override int DurationBonusPercent(Creature hitter) =>
        hitter.status.chillDuration + hitter.fourElementalConditionDurationBonusPercent;

    protected override void OnBegin()
    {
        bonusModule.Initialize(_creature);
        if (hitter != null && hitter.status.enhancedChill > 0)
            bonusModule.ApplyEffect();

        var strongerPercent = hitter != null ? hitter.status.chillDecreaseSpeed : 0;
        // A bonus of 50 gives 0.3 * 1.5 = 0.45; from about 217 the cap of 0.95 holds.
        slowValue = MathF.Min(BaseSlow * (1 + strongerPercent / 100f), MaxSlow);
        Slow(slowValue);
    }

    protected override void OnEnd()
    {
        Slow(-slowValue);
        bonusModule.RemoveEffect();
    }

    private void Slow(float share)
    {
        if (_creature._controller2D != null)
            _creature._controller2D.applySlowRatio += share;
    }
}
