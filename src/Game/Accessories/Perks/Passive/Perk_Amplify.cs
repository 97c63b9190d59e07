namespace Undermaw;

/// <summary>The conditions that the hero causes hurt more each time.</summary>
public sealed class Perk_Amplify : ReversibleAccessory
{
    protected override void Shift(int sign) => Wearer.elementalDamageBonus += sign;
}
