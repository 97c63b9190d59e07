namespace Undermaw;

/// <summary>
/// Every blow of the main weapon in a fight stirs in more power, up to a cap; out of the fight the pot cools to nothing.
/// </summary>
public sealed class Weapon_Ladle : Weapon_AddOn
{
    /// <summary>Percent of damage added per counted hit.</summary>
    public int addPower = 5;
    public int maxPower = 100;

    /// <summary>The bonus the last counted hit set; the icon's popup reads it even while the pot has cooled.</summary>
    public int currentPower;

    [Transient]
    public StatusModule_Power? powerModule;

    [Transient]
    public UI_LadleEffect? icon;

    [Transient]
    private bool activated;

    protected override void InitializeEffectIcon(UI_AdditionalEffectIcon effectIcon)
    {
        icon = effectIcon as UI_LadleEffect;
        if (icon == null)
            return;
        icon.ladle = this;
        icon.SetValue(currentPower);
    }

    public override void OnActivate(Character_Hand hand)
    {
        base.OnActivate(hand);
        if (activated)
            return;
        activated = true;
        powerModule?.RemoveEffect();
        powerModule = new StatusModule_Power(1);
        powerModule.Initialize(hand.owner);
        powerModule.ApplyEffect();
        if (hand.owner != null)
            hand.owner.onHitTargetDelegate += OnHitTarget;
    }

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        if (!activated)
            return;
        activated = false;
        powerModule?.RemoveEffect();
        powerModule = null;
        if (hand.owner != null)
            hand.owner.onHitTargetDelegate -= OnHitTarget;
    }

    protected override void Tick()
    {
        if (powerModule == null || target == null || target.owner == null || target.owner.IsOnBattle)
            return;
        if (powerModule.value != 0 || !powerModule.Amplified)
            powerModule.Reapply(0);
        // Only the hero's ladle has an icon to write to.
        if (icon != null && icon.Value != 0)
            icon.SetValue(0);
    }

    private void OnHitTarget(Creature struck, Creature.HitData hit)
    {
        if (hit.attackFromType != Creature.HitData.AttackFromType.FROM_WEAPON || !hit.isMainWeapon)
            return;
        if (powerModule == null || target.owner == null || !target.owner.IsOnBattle)
            return;
        if (powerModule.value == maxPower)
            return;
        currentPower = Math.Min(powerModule.value + addPower, maxPower);
        powerModule.Reapply(currentPower);
        icon.OrNull()?.SetValue(currentPower);
    }
}
