namespace Undermaw;

/// <summary>Shows the hero's souls, once the town has a place to spend them.</summary>
public sealed class UI_SoulIndicator : HeroCounter
{
    private const string SoulBuildingKey = "Builder_14_state";

    public void UpdateIndicator() =>
        Require<UiGroup>().alpha = SaveManager.GetCurrent().GetValue(SoulBuildingKey, 0) == 1 ? 1 : 0;

    protected override int Count(Player hero) => hero.Soul;
}
