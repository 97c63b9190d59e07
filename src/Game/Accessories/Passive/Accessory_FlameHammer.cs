namespace Undermaw;

/// <summary>Prolongs the hero's burns, and opens the way to the hidden fourteenth floor.</summary>
public sealed class Accessory_FlameHammer : ReversibleAccessory
{
    public const int BurnDurationPercent = 30;

    public required UI_FlameHammerEffect effectPrefab;

    protected override void Attach() => ShowIcon(effectPrefab);

    protected override void Shift(int sign)
    {
        Wearer.status.burnDuration += sign * BurnDurationPercent;
        if (StageManager.Exists)
            StageManager.Instance.golemHammer = sign > 0;
    }
}
