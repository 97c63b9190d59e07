/*
 * The collector's counter and goal feed both the icon, refreshed every frame, and the description,
 * which puts them in place of :count: when it is asked for.
 */
namespace Undermaw;

/// <summary>Counts the souls gathered toward the goal of this try.</summary>
public sealed class UI_SoulCollectorEffect : UI_AdditionalEffectIcon
{
    public required Text valueText;
    public Accessory_SoulCollector? collector;

    /// <summary>
    /// Without a collector the text comes back unconverted, with its :count: mark still in it.
    /// </summary>
    public override string ToString_Description() =>
        collector == null
            ? base.ToString_Description()
            : I.Convert(
                base.ToString_Description(),
                ":count:",
                string.Format(HudExtensions.FractionFormat, collector.SoulCounter, collector.Goal)
            );

    protected override void Created() => base.Created();

    protected override void Tick()
    {
        base.Tick();
        if (collector != null)
            valueText.ShowFraction(collector.SoulCounter, collector.Goal);
    }
}
