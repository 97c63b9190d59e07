/*
 * Polls the perk every frame for the seconds left, and builds the description in two passes, one
 * for each mark it fills.
 */
namespace Undermaw;

/// <summary>Counts down the seconds that the strange cure still heals.</summary>
public sealed class UI_StrangeCureEffect : UI_AdditionalEffectIcon
{
    public required Text text;
    public Accessory_StrangeCure? perk;

    public override string ToString_Description()
    {
        // Inside this method the name means the string, not the Text field.
        var text = base.ToString_Description();
        if (perk == null)
            return text;
        text = I.Convert(text, ":second:", Figures.Write(perk.heal_Interval, Figures.Hundredths));
        return I.Convert(text, ":value:", Figures.Write(perk.heal_Value, Figures.Hundredths));
    }

    protected override void Tick()
    {
        base.Tick();
        if (perk == null)
            return;
        // Halves go to the even neighbour: 2.5 seconds show as 2, and 3.5 as 4.
        text.ShowSeconds((int)MathF.Round(perk.GetCureSecond(), MidpointRounding.ToEven));
    }
}
