/*
 * Shifts the run's meal discount by sign and adds or removes one accessory slot to match; the dash
 * comes from ExtraDashPerk.
 */
namespace Undermaw;

/// <summary>Another accessory slot, lighter meals and another dash.</summary>
public sealed class Perk_Lavish : ExtraDashPerk
{
    private const float SatietyDiscount = 0.07f;

    protected override void Shift(int sign)
    {
        player.run.satietyDiscount += sign * SatietyDiscount;
        if (sign > 0)
            player.run.AddAccessorySlot(inDungeon: false);
        else
            player.run.RemoveAccessorySlot();
    }
}
