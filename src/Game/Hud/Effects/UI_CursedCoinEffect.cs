namespace Undermaw;

/// <summary>The cursed coin's present value, to the nearest whole.</summary>
public sealed class UI_CursedCoinEffect : UI_AdditionalEffectIcon
{
    public required Text text;
    public Accessory_CursedCoin? coin;

    protected override void Tick()
    {
        base.Tick();
        if (coin != null)
            text.ShowNumber((int)MathF.Round(coin.currentValue, MidpointRounding.ToEven));
    }
}
