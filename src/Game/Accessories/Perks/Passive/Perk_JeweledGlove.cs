namespace Undermaw;

/// <summary>The elemental conditions that the hero causes last twice as long.</summary>
public sealed class Perk_JeweledGlove : ReversibleAccessory
{
    private const int DurationPercent = 100;

    protected override void Shift(int sign) =>
        Wearer.fourElementalConditionDurationBonusPercent += sign * DurationPercent;
}
