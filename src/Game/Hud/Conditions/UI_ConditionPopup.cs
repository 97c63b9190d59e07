namespace Undermaw;

/// <summary>Names and describes a condition that has just begun.</summary>
public sealed class UI_ConditionPopup : UI_BasicPopup
{
    private const float ShownTime = 3;

    public required Text nameText;
    public required Text descriptionText;

    private float timer;

    public void OpenPopup(string name, string description, UiRect icon)
    {
        OpenPopup(icon);
        timer = ShownTime;
        nameText.text = name;
        descriptionText.text = description;
    }

    /// <summary>Beside the icon, in the hero's corner, and not hung from it over the room.</summary>
    protected override void StandBy(UiRect element) => PopupPlacement.Beside(UiRect, element, offset);

    protected override void Tick()
    {
        timer -= Clock.Delta;
        if (timer <= 0)
            ClosePopup();
    }
}
