/*
 * Reads the collector's counter every frame for the icon, and again for the description when that
 * is asked for.
 */
namespace Undermaw;

/// <summary>Counts the soul cookies gathered.</summary>
public sealed class UI_SoulCookieCollectorEffect : UI_AdditionalEffectIcon
{
    public required Text valueText;
    public Accessory_SoulCookieCollector? collector;

    /// <summary>
    /// Without a collector this says 0, while the number on the icon stays as it was.
    /// </summary>
    public override string ToString_Description() =>
        I.Convert(base.ToString_Description(), ":count:", $"{collector.OrNull()?.SoulCookieCounter ?? 0}");

    protected override void Created() => base.Created();

    protected override void Tick()
    {
        base.Tick();
        if (collector != null)
            valueText.ShowNumber(collector.SoulCookieCounter);
    }
}
