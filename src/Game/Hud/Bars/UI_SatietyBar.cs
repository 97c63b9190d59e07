/*
 * Polls the hero's satiety each tick and redraws the fill and label only when the current value or
 * the limit has changed.
 */
namespace Undermaw;

/// <summary>Shows how full the hero is, in red when over the limit.</summary>
public sealed class UI_SatietyBar : Component
{
    public required Image valueImage;
    public Text? valueText;
    public string slash = " / ";

    private (int Satiety, int Most)? shown;

    protected override void Tick()
    {
        var hero = Party.Hero;
        // shown starts null and equals no pair, so the first tick with a hero draws.
        if (hero == null || shown == (hero.run.satiety, hero.maxSatiety))
            return;
        shown = (hero.run.satiety, hero.maxSatiety);
        valueImage.fillAmount = Maths.Ratio(hero.run.satiety, hero.maxSatiety);
        var eaten =
            hero.run.satiety > hero.maxSatiety ? $"<color=red>{hero.run.satiety}</color>" : $"{hero.run.satiety}";
        valueText.OrNull()?.text = $"{eaten}{slash}{hero.maxSatiety}";
    }
}
