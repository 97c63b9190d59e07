namespace Undermaw;

/// <summary>The icon of a timed effect, whose owner writes its fill.</summary>
public sealed class UI_AddiCommon_CooldownIcon : UI_AdditionalEffectIcon
{
    public required Image valueImage;
}
