/*
 * Adds 30 to the run's discountRatio, and takes it back for a negative sign.
 */
namespace Undermaw;

/// <summary>Shops ask less.</summary>
public sealed class Perk_Speechcraft : ReversibleAccessory
{
    public float ratio = 30;

    public override string ToString() => Describe((":ratio:", ratio));

    protected override void Shift(int sign) => player.run.discountRatio += sign * ratio;
}
