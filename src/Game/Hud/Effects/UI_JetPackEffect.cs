/*
 * Polls the module every frame, and turns its timer into a fuel level and its enhancedFuel flag
 * into one of two pictures.
 */
namespace Undermaw;

/// <summary>The jet pack's fuel, and which fuel it burns.</summary>
public sealed class UI_JetPackEffect : UI_AdditionalEffectIcon
{
    public required Image JetPackImage;
    public required Image valueImage;
    public Sprite? normalJetPack;
    public Sprite? enhancedJetPack;
    public JetPackModule? jetPack;

    protected override void Tick()
    {
        base.Tick();
        if (jetPack == null)
            return;
        // The timer measures what is spent: a ratio of 0.3 leaves the bar at 0.7.
        valueImage.fillAmount = 1 - jetPack.jetPackTimer.Ratio;
        var shown = jetPack.enhancedFuel ? enhancedJetPack : normalJetPack;
        if (JetPackImage.sprite != shown)
            JetPackImage.sprite = shown;
    }
}
