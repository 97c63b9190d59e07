namespace Undermaw;

/// <summary>Shows how long the full swing still lasts.</summary>
public sealed class UI_FrypanEffect : UI_AdditionalEffectIcon
{
    public required Image valueImage;
    public Skill_Buff_FullSwing? fullSwingBuff;

    protected override void Tick()
    {
        base.Tick();
        if (fullSwingBuff != null)
            valueImage.fillAmount = 1 - fullSwingBuff.RemainingDurationRatio;
    }
}
