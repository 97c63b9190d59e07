namespace Undermaw;

// TODO: the dishes and eating them.
/// <summary>The restaurant's menu.</summary>
public sealed class UI_FoodBuffPanel : UI_BasicPanel
{
    public UI_CreatureHPBar? hpBar;
}
