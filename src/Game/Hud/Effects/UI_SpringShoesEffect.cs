namespace Undermaw;

/// <summary>The shoes' bonus to the next blow, in percent.</summary>
public sealed class UI_SpringShoesEffect : UI_AdditionalEffectIcon
{
    public required Text text;
    public Accessory_SpringShoes? spring;

    protected override void Tick()
    {
        base.Tick();
        if (spring != null)
            text.ShowNumber((int)MathF.Round(spring.additionalDamageRatio * 100 - 100, MidpointRounding.ToEven), "%");
    }
}
