/*
 * Grows the magazine limit of the main-hand weapon and loads the same number of shots; Detach runs
 * the same steps with the number negated.
 */
namespace Undermaw;

/// <summary>A larger magazine, whose new room is filled at once.</summary>
public sealed class StatusModule_Perk_AdditionalShots(int shots) : StatusModule_Perk("ADDITIONAL_SHOTS", shots)
{
    public override EffectType GetEffectType() => EffectType.NORMAL;

    public override string ToString() => StatusLine.Filled("StatusModule_Perk_AdditionalShots", ":shots:", value);

    protected override void Attach(Character_Hand hand, Creature wielder) => Enlarge(hand, value);

    protected override void Detach(Character_Hand hand, Creature wielder) => Enlarge(hand, -value);

    private static void Enlarge(Character_Hand hand, int shots)
    {
        // Comes before AddShots, which clamps to GetMaxShots: a full magazine would otherwise gain
        // nothing.
        hand.additionalMaxShots += shots;
        AddShots(hand, shots);
    }
}
