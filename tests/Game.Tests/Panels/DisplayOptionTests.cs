/*
 * Drives the language, resolution, window mode and frame rate rows of the option panel through
 * faked input, then checks the screen and the settings. Each test opens the panel with
 * OpenOptions, and Work finds a row by name and steps or presses it. The prefix given to Work
 * chooses the device: empty for the keyboard, the pad's prefix for the pad, null for the mouse.
 * xUnit builds a new instance for each case, so no two cases share a game.
 */
namespace Undermaw.Tests;

/// <summary>The language and the window's settings, changed through the input layer.</summary>
public sealed class DisplayOptionTests : IDisposable
{
    private readonly TestGame game = TestGame.OnFloor(1);

    public DisplayOptionTests() => FakeInput.PlugPad();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("Pad.DPad")]
    [InlineData(null)]
    public void ChoicesApplyAndOutlastARestart(string? arrows)
    {
        OpenOptions();
        var (language, title) = (MyLocalization.Instance.GetCurrentLanguage(), I._("UI_Option_LanguageName"));

        Work("Language", arrows);
        Work("Resolution", arrows);
        Work("WindowMode", arrows);
        // Stepping the window mode must leave the screen alone until Apply is pressed, after which
        // full screen is expected below.
        Assert.False(Screen.IsFullScreen);
        Work("Apply", arrows);
        Work("FrameRate", arrows);

        var chosen = Settings();
        Assert.NotEqual(language, chosen.Language);
        Assert.NotEqual(title, Row("Language").FindChild("Value")!.Require<Text>().text);
        Assert.Equal((new Cell(1600, 900), true, 80), (chosen.Size, chosen.IsFullScreen, chosen.Rate));
        game.Do("restart; wait 5f");
        Assert.Equal(chosen, Settings());
    }

    [Theory]
    [InlineData("Left", 1600)]
    [InlineData("Right", 1920)]
    public void AWindowResizedByHandStepsToTheNearestSize(string key, int width)
    {
        // 1700 wide lies between two listed sizes, so Left must give 1600 and Right 1920.
        Screen.WindowSize = new Cell(1700, 950);
        OpenOptions();
        EventSystem.Selected = Row("Resolution");

        game.Press(key);

        Assert.Equal(width, Row("Resolution").Require<Main_Option_Resolution>().Picked?.X);
    }

    private static (string Language, Cell? Size, bool IsFullScreen, int Rate) Settings() =>
        (
            MyLocalization.Instance.GetCurrentLanguage(),
            DeviceSettings.WindowSize,
            Screen.IsFullScreen,
            Screen.TargetFrameRate
        );

    private void OpenOptions()
    {
        game.UI.OpenSettingPanel();
        game.Step(2);
    }

    private SceneObject Row(string name) => game.UI.optionPanel.scrollRect.content.SceneObject.FindChild(name)!;

    /// <summary>Steps a row on, or presses it, with the arrows of this prefix, or without any by the mouse.</summary>
    private void Work(string name, string? arrows)
    {
        var row = Row(name);
        var button = row.Get<Button>();
        if (arrows == null)
        {
            // The mouse is aimed at the button's centre, so the row has to be in view and laid out
            // first.
            game.UI.optionPanel.scrollRect.ScrollTo(UiRect.Of(row));
            game.Step();
            game.Click(button != null ? button : row.FindChild("Next")!.Require<Button>());
            return;
        }

        // The row's index caps the presses, so a row that can't be reached ends in a failed
        // assertion and not in an endless loop.
        for (var moves = 0; moves < row.SiblingIndex && EventSystem.Selected != row; moves++)
            game.Press($"{arrows}Down");
        var submit = arrows == "" ? "Enter" : "Pad.A";
        game.Press(button != null ? submit : $"{arrows}Right");
    }
}
