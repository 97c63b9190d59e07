namespace Undermaw;

/// <summary>Shows that the hero carries the flame hammer.</summary>
public sealed class UI_FlameHammerEffect : UI_AdditionalEffectIcon
{
    public override string ToString_Description() =>
        I.Convert(base.ToString_Description(), ":duration:", $"{Accessory_FlameHammer.BurnDurationPercent}");
}
