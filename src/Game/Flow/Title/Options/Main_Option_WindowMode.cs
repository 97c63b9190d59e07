namespace Undermaw;

/// <summary>Picks a window or the full screen, for the apply button to set.</summary>
public sealed class Main_Option_WindowMode : OptionPicker
{
    public required LocalizedText valueText;

    public WindowedMode Picked { get; private set; }

    /// <summary>Gives the window this mode, and keeps it for the next start.</summary>
    public void SetValue(WindowedMode mode)
    {
        DeviceSettings.FullScreen.IsOn = Screen.IsFullScreen = mode == WindowedMode.FULLSCREEN;
        Show(mode);
    }

    protected override void Enabled()
    {
        base.Enabled();
        Show(Screen.IsFullScreen ? WindowedMode.FULLSCREEN : WindowedMode.WINDOWED);
    }

    protected override void Step(int by) =>
        Show(Picked == WindowedMode.WINDOWED ? WindowedMode.FULLSCREEN : WindowedMode.WINDOWED);

    private void Show(WindowedMode mode)
    {
        Picked = mode;
        valueText.SetKey(
            Picked == WindowedMode.WINDOWED ? "UI_Settings_WindowMode_Windowed" : "UI_Settings_WindowMode_FullScreen"
        );
    }
}
