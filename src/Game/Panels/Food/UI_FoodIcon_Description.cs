namespace Undermaw;

/// <summary>The part of a menu line that opens the dish's tooltip.</summary>
public sealed class UI_FoodIcon_Description : UI_SelectableIcon
{
    public required UI_FoodIcon parent;

    public override void OnSelect() => parent.panel.popup.OpenPopup(parent.Food, UiRect);

    public override void OnDeselect() => parent.panel.popup.ClosePopup();
}
