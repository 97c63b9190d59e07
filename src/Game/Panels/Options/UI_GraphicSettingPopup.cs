namespace Undermaw;

/// <summary>A tutorial message's offer to switch the costly graphics off.</summary>
public sealed class UI_GraphicSettingPopup : Component
{
    public required UI_PanelControl parent;

    public void SetLowGraphicSetting()
    {
        parent.ClosePanel();
        DeviceSettings.Light.IsOn = false;
        DeviceSettings.PostProcessing.IsOn = false;
        GameManager.SetLight(false);
        GameManager.SetPostProcessing(false);
    }
}
