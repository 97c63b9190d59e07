/*
 * Adds its value to the creature's goldDamageBonus; the gold step and the cap are not passed on,
 * only shown in the tooltip.
 */
namespace Undermaw;

/// <summary>Percent more damage for each <see cref="Gold"/> gold carried, up to <see cref="MaxValue"/> percent.</summary>
public sealed class StatusModule_GoldDamage(int baseValue) : StatModule<int>("GOLD_DAMAGE", baseValue)
{
    public const int Gold = 2000;
    public const int MaxValue = 60;

    private const string GoldColor = "#f7b73dff";

    public override string ToString()
    {
        var damage = StatusLine.BySign(value, value.ToString(StatusLine.WholeFormat) + "%");
        // The damage goes in first, already coloured by its sign; the next two conversions then
        // fill the gold and cap placeholders of that same text.
        var line = StatusLine.Filled("StatusModule_GoldDamage_New", ":damage:", damage + " ");
        line = I.Convert(line, ":gold:", StatusLine.Colored(GoldColor, $"{Gold}"));
        return I.Convert(line, ":max:", $"+{MaxValue}%");
    }

    protected override void Add(Creature creature, int amount) => creature.goldDamageBonus += amount;
}
