namespace Undermaw;

/// <summary>Shows that the hero carries the flame hammer.</summary>
public sealed class UI_FlameHammerEffect : UI_AdditionalEffectIcon
{
    /// <summary>Its owner; the text needs nothing of it.</summary>
    public Accessory_FlameHammer? hammer;

    public override string ToString_Description() =>
        I.Convert(base.ToString_Description(), ":duration:", $"{Accessory_FlameHammer.BurnDurationPercent}");
}
