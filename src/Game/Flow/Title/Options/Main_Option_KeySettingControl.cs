namespace Undermaw;

/// <summary>The page of the options on which controls are bound. It takes the place of the main list.</summary>
public sealed class Main_Option_KeySettingControl : UI_PanelControl
{
    public required SceneObject mainSettings;

    public override void OpenPanel()
    {
        mainSettings.SetActive(false);
        base.OpenPanel();
    }

    public override void ClosePanel()
    {
        mainSettings.SetActive(true);
        base.ClosePanel();
    }
}
