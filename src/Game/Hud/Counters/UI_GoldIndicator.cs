namespace Undermaw;

/// <summary>Shows the hero's gold.</summary>
public sealed class UI_GoldIndicator : HeroCounter
{
    protected override int Count(Player hero) => hero.run.Money;
}
