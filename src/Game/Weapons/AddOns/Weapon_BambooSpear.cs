namespace Undermaw;

/// <summary>Power that grows while the spear is drawn, is knocked back by every weapon hit, and falls to nothing when it has grown full.</summary>
public sealed class Weapon_BambooSpear : Weapon_AddOn
{
    private const float SecondsLostPerHit = 2.5f;

    public int maxPower = 500;

    /// <summary>How long the power takes to grow; with its reset off, the power stays at its most once grown.</summary>
    public Timer timer = new(20);

    [Transient]
    public StatusModule? powerModule;

    [Transient]
    public UI_BambooSpearEffect? bambooSpearEffectIcon;

    [Transient]
    private bool a;

    public override string GetDescription() => I.Convert(base.GetDescription(), ":power:", $"{maxPower}");

    public override void OnActivate(Character_Hand hand)
    {
        base.OnActivate(hand);
        if (!a && hand.owner != null)
        {
            hand.owner.onHitTargetDelegate += OnHitTarget;
            a = true;
        }
        powerModule?.RemoveEffect();
        powerModule = new StatusModule_Power(1);
        powerModule.Initialize(hand.owner);
    }

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        if (hand.owner != null)
            hand.owner.onHitTargetDelegate -= OnHitTarget;
        a = false;
        powerModule?.RemoveEffect();
    }

    protected override void InitializeEffectIcon(UI_AdditionalEffectIcon icon)
    {
        bambooSpearEffectIcon = icon as UI_BambooSpearEffect;
        if (bambooSpearEffectIcon != null)
            bambooSpearEffectIcon.bambooSpear = this;
    }

    protected override void Tick()
    {
        timer.Update(Clock.Delta);
        if (powerModule == null)
            return;
        powerModule.Reapply(timer.Ratio * maxPower);
        // Only the hero's own spear has an icon to write to.
        var shown = (int)powerModule.AmplifyRatio;
        if (bambooSpearEffectIcon != null && bambooSpearEffectIcon.Value != shown)
            bambooSpearEffectIcon.SetValue(shown);
    }

    private void OnHitTarget(Creature struck, Creature.HitData hit)
    {
        if (hit.attackFromType == Creature.HitData.AttackFromType.FROM_WEAPON)
            timer.RemoveTimer(SecondsLostPerHit);
    }
}
