namespace Undermaw;

/// <summary>A title and a description beside an icon.</summary>
public sealed class UI_SimplePopup : UI_BasicPopup
{
    public required Text titleText;
    public required Text descriptionText;

    public void OpenPopup(string title, string description, UiRect? target)
    {
        titleText.text = title;
        descriptionText.text = description;
        OpenPopup(target);
    }
}
