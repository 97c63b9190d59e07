/*
 * Writes a dish's satiety, healing and effects into labels. Satiety is what the party's run makes
 * of the dish, so the same dish can read differently from one run to another.
 */
namespace Undermaw;

/// <summary>What the menu and the tooltip say about a dish.</summary>
public static class DishTexts
{
    /// <summary>The colour of whatever leaves the hero hungrier.</summary>
    public static readonly Color Appetising = Color.FromBytes(116, 177, 238);

    private const float LeastWholeHeal = 10;

    public static void ShowSatiety(Text label, MyFood dish)
    {
        var gain = Party.Run.SatietyFrom(dish);
        label.text = $"{gain}";
        // A dish that lowers satiety takes its own colour whatever the discount. Otherwise the
        // sign of the discount picks green, red or white.
        label.color =
            gain < 0
                ? Appetising
                : Party.Run.satietyDiscount switch
                {
                    > 0 => Color.Green,
                    < 0 => Color.Red,
                    _ => Color.White,
                };
    }

    public static void ShowHeal(TextBox box, MyFood dish)
    {
        var percent = dish.GetHealPercent();
        box.SetShown(percent > 0);
        // From 10 upwards the percentage is written whole, so 12.4 reads 12%. Smaller ones go
        // through Figures in tenths.
        box.SetText(percent >= LeastWholeHeal ? $"{percent:0}%" : $"{Figures.Write(percent, Figures.Tenths)}%");
    }

    public static string Effects(MyFood dish)
    {
        // PowerEffect may be null, and OfType drops nulls before the lines are made.
        StatusModule?[] modules = [dish.PowerEffect, .. dish.Effects];
        var lines = modules.OfType<StatusModule>().Select(module => EffectLines.Bullet(module.ToString()));
        var rule = dish.BaseData.resourcePrefab.OrNull()?.Get<FoodObject>();
        if (rule != null)
            lines = lines.Prepend(EffectLines.Bullet(rule.ToString(), StatusModule.EffectType.POSITIVE));
        return string.Join('\n', lines);
    }
}
