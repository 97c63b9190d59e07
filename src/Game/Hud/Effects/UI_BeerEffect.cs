/*
 * Colour and power text change only when the three notification methods are called, while Tick
 * polls the beer and sets nothing but the fill. The bar can therefore move on in an old colour if
 * a notification is left out.
 */
namespace Undermaw;

/// <summary>Shows the beer's next rush filling up, and the present one running out.</summary>
public sealed class UI_BeerEffect : UI_AdditionalEffectIcon
{
    public required Text powerText;
    public required Image valueBarImage;
    public Color cooldownColor = Color.Red;
    public Color powerColor = Color.Green;
    public AudioClip? activateClip;
    public FoodObject_Beer? beer;

    public override string ToString_Description() => beer != null ? beer.ToString() : "";

    public void OnActivateModule()
    {
        valueBarImage.color = powerColor;
        // A null power is written as nothing, so without a beer this reads just "+".
        powerText.text = $"+{beer.OrNull()?.addPower}";
        SoundManager.PlayFX(activateClip);
    }

    public void OnInactivatedModule()
    {
        valueBarImage.color = cooldownColor;
        powerText.text = "";
    }

    public void OnCharged() => valueBarImage.color = powerColor;

    protected override void Tick()
    {
        base.Tick();
        // An applied rush is tested first: at a duration ratio of 0.25 the bar shows 0.75,
        // whatever isReady says.
        if (beer != null)
            valueBarImage.fillAmount =
                beer.Module is { Applied: true } ? 1 - beer.duration.Ratio
                : beer.isReady ? 1
                : beer.cooldown.Ratio;
    }
}
