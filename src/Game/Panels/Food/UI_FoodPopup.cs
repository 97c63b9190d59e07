namespace Undermaw;

// TODO: the dish's name, effects and satiety.
/// <summary>A dish's tooltip.</summary>
public sealed class UI_FoodPopup : UI_BasicPopup
{
    public void OpenPopup(MyFood food, UiRect? beside) => OpenPopup(beside);
}
