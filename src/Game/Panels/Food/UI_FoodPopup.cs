/*
 * Fills a tooltip from a dish and shows it beside the menu line that asked.
 * UI_FoodIcon_Description opens and closes it as the selection moves, and the base class places it
 * on each late tick.
 */
namespace Undermaw;

/// <summary>A dish's tooltip.</summary>
public sealed class UI_FoodPopup : UI_BasicPopup
{
    public required Text nameText;
    public required Text descriptionText;
    public required Text effectText;
    public required Image foodImage;
    public Text? goldValueText;
    public Text? satietyValueText;
    public TextBox? hpText;

    public void OpenPopup(MyFood food, UiRect? beside)
    {
        OpenPopup(beside);
        nameText.text = I._(food.BaseData.aName);
        descriptionText.text = I._(food.BaseData.aDescription);
        effectText.ShowUnlessEmpty(DishTexts.Effects(food));
        foodImage.ShowOrClear(food.BaseData.icon);
        goldValueText.OrNull()?.text = $"{food.GetPrice()}";
        if (satietyValueText != null)
            DishTexts.ShowSatiety(satietyValueText, food);
        if (hpText != null)
            DishTexts.ShowHeal(hpText, food);
        // The new texts can change the popup's size, which placement measures to keep it on
        // screen.
        UiRect.RebuildLayout();
    }
}
