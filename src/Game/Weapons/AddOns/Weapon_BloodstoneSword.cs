namespace Undermaw;

/// <summary>Ten power for every fifty of the wielder's most health, counted again whenever the weapons are refreshed.</summary>
public sealed class Weapon_BloodstoneSword : Weapon_AddOn
{
    private const int PowerPerStep = 10;
    private const int HealthPerStep = 50;

    [Transient]
    public StatusModule? powerModule;

    public override void OnEquip(Character_Hand hand)
    {
        base.OnEquip(hand);
        powerModule?.RemoveEffect();
        powerModule = new StatusModule_Power(PowerPerStep);
        powerModule.Initialize(hand.owner);
    }

    public override void OnUnequip(Character_Hand hand)
    {
        base.OnUnequip(hand);
        powerModule?.RemoveEffect();
    }

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        powerModule?.RemoveEffect();
    }

    public override void OnUpdateData(Character_Hand hand)
    {
        if (powerModule == null || hand.owner == null)
            return;
        powerModule.Reapply(Steps(hand.owner.status.GetMAXHP()));
    }

    /// <summary>Whole fifties in the health, counted down so that a fraction of one never counts.</summary>
    public static int Steps(float maxHealth)
    {
        var steps = 0;
        for (var rest = maxHealth; rest >= HealthPerStep; rest -= HealthPerStep)
            steps++;
        return steps;
    }
}
