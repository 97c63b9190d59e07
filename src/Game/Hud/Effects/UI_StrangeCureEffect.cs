namespace Undermaw;

/// <summary>Counts down the seconds that the strange cure still heals.</summary>
public sealed class UI_StrangeCureEffect : UI_AdditionalEffectIcon
{
    public required Text text;
    public Accessory_StrangeCure? perk;

    public override string ToString_Description()
    {
        var text = base.ToString_Description();
        if (perk == null)
            return text;
        text = I.Convert(text, ":second:", $"{perk.heal_Interval:0.##}");
        return I.Convert(text, ":value:", $"{perk.heal_Value:0.##}");
    }

    protected override void Tick()
    {
        base.Tick();
        if (perk == null)
            return;
        text.ShowSeconds((int)MathF.Round(perk.GetCureSecond(), MidpointRounding.ToEven));
    }
}
