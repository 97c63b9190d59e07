namespace Undermaw;

/// <summary>Green and full while the chakram is ready; red and filling while it comes back.</summary>
public sealed class UI_ChakramEffect : UI_AdditionalEffectIcon
{
    public required Image time;
    public Accessory_Chakram? chakram;

    protected override void Tick()
    {
        base.Tick();
        if (chakram == null)
            return;
        time.color = chakram.CanUse ? Color.Green : Color.Red;
        time.fillAmount = chakram.CanUse ? 1 : chakram.cooldownTimer.Ratio;
    }
}
