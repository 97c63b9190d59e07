/*
 * Adds 10 to the wearer's bleedPower for sign 1 and takes it back for -1.
 */
namespace Undermaw;

/// <summary>Hits sometimes cause bleeding.</summary>
public sealed class Perk_Bleed : ReversibleAccessory
{
    private const float BleedPercent = 10;

    protected override void Shift(int sign) => Wearer.status.bleedPower += sign * BleedPercent;
}
