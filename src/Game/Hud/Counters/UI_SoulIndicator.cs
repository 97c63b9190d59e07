namespace Undermaw;

/// <summary>Shows the hero's souls, once the town has a place to spend them.</summary>
public sealed class UI_SoulIndicator : HeroCounter
{
    public void UpdateIndicator() =>
        Require<UiGroup>().alpha =
            SaveManager.GetCurrent().GetValue(Builder.StateKey(BuildData.SoulHouseId), 0) == 1 ? 1 : 0;

    protected override int Count(Player hero) => hero.run.Soul;
}
