/*
 * SetFood has to run before the icon is selected, since OnSelect hands the stored meal to the
 * popup; with no popup, selecting and deselecting do nothing.
 */
namespace Undermaw;

/// <summary>A meal of this run on the character sheet.</summary>
public sealed class UI_StatusFoodIcon : UI_SelectableIcon
{
    public required LocalizedText nameText;

    private MyFood food = null!;
    private UI_FoodPopup? popup;

    public void SetFood(MyFood eaten, UI_FoodPopup? tooltip)
    {
        (food, popup) = (eaten, tooltip);
        nameText.SetKey(eaten.BaseData.aName);
    }

    public override void OnSelect() => popup.OrNull()?.OpenPopup(food, null);

    public override void OnDeselect() => popup.OrNull()?.ClosePopup();
}
