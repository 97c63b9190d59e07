namespace Undermaw;

/// <summary>One costume in a list of the workshop. Its name scrolls only while it is chosen.</summary>
public sealed class UI_SteamWorkshopCostumeIcon : Component
{
    public required Text nameText;
    public ScrollText? scrollText;

    [Transient]
    public Action<WorkshopCustomCostumeData>? onClick;

    [Transient]
    public WorkshopCustomCostumeData? costumeData;

    public void SetName(string name)
    {
        if (scrollText != null)
            scrollText.SetText(name);
        else
            nameText.text = name;
    }

    public void OnClick()
    {
        if (costumeData != null)
            onClick?.Invoke(costumeData);
    }

    protected override void Tick()
    {
        if (scrollText != null)
            scrollText.IsEnabled = EventSystem.Selected == SceneObject;
    }
}
