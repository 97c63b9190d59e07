/*
 * Keeps one power module from equip to unequip and sets its strength from the wielder's final
 * defence at each data update. Putting the shield away or taking it off removes the bonus.
 */
namespace Undermaw;

/// <summary>Turns a share of its bearer's defence into damage, reckoned each time the shield is drawn.</summary>
public sealed class Weapon_SpikeShield : Weapon_AddOn
{
    [Transient]
    public StatusModule? powerModule;

    public float bonusPer = 0.5f;

    public override void OnEquip(Character_Hand hand)
    {
        base.OnEquip(hand);
        powerModule = new StatusModule_Power(1);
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

    /// <summary>
    /// Does nothing until OnEquip has made the module. The share is cut to a whole number: a
    /// defence of 15 at 0.5 gives 7.5, applied as 7.
    /// </summary>
    public override void OnUpdateData(Character_Hand hand)
    {
        base.OnUpdateData(hand);
        if (powerModule != null && hand.owner != null)
            powerModule.Reapply(MathF.Truncate(hand.owner.GetFinalDEF() * bonusPer));
    }

    public override string GetDescription() =>
        I.Convert(base.GetDescription(), ":per:", Figures.Write(bonusPer * 100, Figures.Tenths));
}
