namespace Undermaw;

/// <summary>A coin whose power follows the hero's hunger: strong when he is fed, and a burden when he starves.</summary>
public sealed class Accessory_CursedCoin : ReversibleAccessory
{
    public int maxPower = 20;
    public int minPower = -50;
    public UI_CursedCoinEffect? effectPrefab;

    /// <summary>The power it gives at the moment.</summary>
    [Transient]
    public float currentValue = 1;

    [Transient]
    public StatusModule? powerModule;

    protected override void Attach()
    {
        powerModule = Bind(new StatusModule_Power(1));
        if (effectPrefab != null)
            ShowIcon(effectPrefab, icon => icon.coin = this);
    }

    protected override void TickWorn()
    {
        var fed = Maths.Clamp01((float)player.run.satiety / player.maxSatiety);
        currentValue = minPower + (maxPower - minPower) * fed;
        if (powerModule!.AmplifyRatio != currentValue || !powerModule.Applied)
            powerModule.Reapply(currentValue);
    }
}
