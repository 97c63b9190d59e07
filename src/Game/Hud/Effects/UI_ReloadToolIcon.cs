namespace Undermaw;

/// <summary>Shows the reloading tools in hand, and how near the next one is.</summary>
public sealed class UI_ReloadToolIcon : UI_AdditionalEffectIcon
{
    public required Image cooldownImage;
    public required Text valueText;
    public Perk_ReloadTool? reloadTool;

    protected override void Tick()
    {
        base.Tick();
        if (reloadTool == null)
            return;
        cooldownImage.fillAmount = reloadTool.timer.Ratio;
        valueText.ShowNumber(reloadTool.reloadToolCount);
    }
}
