namespace Undermaw;

/// <summary>Picks a window or the full screen, for the apply button to set.</summary>
public sealed class Main_Option_WindowMode : OptionPicker
{
    public required LocalizedText valueText;

    private WindowedMode mode;

    public void Apply() => Screen.IsFullScreen = mode == WindowedMode.FULLSCREEN;

    protected override void Enabled()
    {
        base.Enabled();
        Show(Screen.IsFullScreen ? WindowedMode.FULLSCREEN : WindowedMode.WINDOWED);
    }

    protected override void Step(int by) =>
        Show(mode == WindowedMode.WINDOWED ? WindowedMode.FULLSCREEN : WindowedMode.WINDOWED);

    private void Show(WindowedMode newMode)
    {
        mode = newMode;
        valueText.SetKey(
            mode == WindowedMode.WINDOWED ? "UI_Settings_WindowMode_Windowed" : "UI_Settings_WindowMode_FullScreen"
        );
    }
}
