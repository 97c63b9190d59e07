namespace Undermaw;

/// <summary>The wings' fuel: red while too little is left to take off.</summary>
public sealed class UI_Wing2Effect : UI_AdditionalEffectIcon
{
    // Below this much fuel the wings cannot take off.
    private const float LeastFuelRatio = 0.2f;

    public Color cooldownColor = Color.Red;
    public Color flyingColor = Color.Green;
    public required Image valueBarImage;
    public Accessory_Wing2? wing2;

    protected override void Tick()
    {
        base.Tick();
        if (wing2 == null)
            return;
        valueBarImage.fillAmount = wing2.FlyTimerRatio;
        valueBarImage.color = valueBarImage.fillAmount < LeastFuelRatio ? cooldownColor : flyingColor;
    }
}
