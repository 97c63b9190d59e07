namespace Undermaw;

/// <summary>The damage of the conditions that the hero causes can be critical.</summary>
public sealed class Accessory_CrystalOfTheWitch : ReversibleAccessory
{
    protected override void Shift(int sign) => Wearer.activateElementalCritical += sign;
}
