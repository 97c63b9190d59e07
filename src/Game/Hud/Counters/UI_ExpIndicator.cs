namespace Undermaw;

/// <summary>Shows the hero's plain experience counter.</summary>
[Unplaced("nothing in the game adds to the experience that it counts")]
public sealed class UI_ExpIndicator : HeroCounter
{
    protected override int Count(Player hero) => hero.run.EXP;
}
