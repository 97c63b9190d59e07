/*
 * Polls a timer that belongs to the accessory's player, so without a player the fill stays as it
 * was; a ratio of 0.25 shows 0.75.
 */
namespace Undermaw;

/// <summary>How much of the held dash remains.</summary>
public sealed class UI_SlowDashEffect : UI_AdditionalEffectIcon
{
    public required Image time;
    public Accessory_SlowDash? slowDash;

    protected override void Tick()
    {
        base.Tick();
        if (slowDash != null && slowDash.player != null)
            time.fillAmount = 1 - slowDash.player.mouseDashSlowTimer.Ratio;
    }
}
