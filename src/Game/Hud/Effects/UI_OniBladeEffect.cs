namespace Undermaw;

/// <summary>Green and full while the blade is ready; red and filling while it rests.</summary>
public sealed class UI_OniBladeEffect : UI_AdditionalEffectIcon
{
    public required Image time;
    public Accessory_OniBlade? oniBlade;

    public override string ToString_Description() => oniBlade != null ? oniBlade.ToString() : "";

    protected override void Tick()
    {
        base.Tick();
        if (oniBlade == null)
            return;
        time.color = oniBlade.cooldown ? Color.Red : Color.Green;
        time.fillAmount = oniBlade.cooldown ? oniBlade.cooldownTimer.Ratio : 1;
    }
}
