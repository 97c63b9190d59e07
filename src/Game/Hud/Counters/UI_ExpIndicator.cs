namespace Undermaw;

/// <summary>Shows the experience gathered on this run.</summary>
public sealed class UI_ExpIndicator : HeroCounter
{
    protected override int Count(Player hero) => hero.EXP;
}
