/*
 * Checks that the display keeps to the device the player is using, and that buttons, pointer and
 * the text popup take input as they should. xUnit builds a new instance for each test case, so
 * every case plays in its own game on floor 1 and disposes of it afterwards. Input goes in as
 * scripted commands through Do, and the results are read straight off the scene objects.
 */
namespace Undermaw.Tests.Hud;

public sealed class DeviceTests : IDisposable
{
    private readonly TestGame game = TestGame.OnFloor(1);

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryControlHasAGlyph()
    {
        var system = MainEventSystem.Instance;

        Assert.All(
            Enum.GetValues<Key>().Except([Key.None]),
            key => Assert.NotNull(system.keyboardAndMouseGlyphs.GetKeyGlyph(key))
        );
        Assert.All(
            Enum.GetValues<MouseButton>(),
            button => Assert.NotNull(system.keyboardAndMouseGlyphs.GetMouseGlyph((int)button))
        );
        // A fresh Guid matches no pad already known, so a glyph has to be found whatever the id of
        // the controller.
        Assert.All(
            Enum.GetValues<PadControl>(),
            control => Assert.NotNull(system.controllerGlyphs.GetGlyph(Guid.NewGuid(), (int)control))
        );
    }

    [Fact]
    public void PromptsAndTheCursorFollowTheLastDevice()
    {
        var prompt = Scene.Spawn(Resources.Load<Image>("UI/Hud/Glyph"), game.UI.SceneObject);

        game.Do("press Pad.A");
        // The press only changes the device. The prompt goes on showing its own control, so A on
        // the pad brings up X, and Space on the keyboard brings up F.
        Assert.Same(Resources.Load<Sprite>("Art/Hud/Pad/X"), prompt.sprite);
        Assert.False(Screen.IsCursorVisible);

        game.Do("press Space");
        Assert.Same(Resources.Load<Sprite>("Art/Hud/Keys/F"), prompt.sprite);
        Assert.True(Screen.IsCursorVisible);
    }

    [Fact]
    public void TheControlsGuideIsAboutTheDeviceInUseAndFollowsItWhileOpen()
    {
        var guide = game.UI.mobileGuide!;
        var keyboard = Part("Device/Keyboard");
        guide.OpenPanel();
        game.Step();
        Assert.Equal((true, false), Shown("Device/Keyboard", "Device/Pad"));
        Assert.Equal((true, false), Shown("Keys/Moving/Walk/OnKeys", "Keys/Moving/Walk/OnPad"));

        game.Do("press Pad.DPadRight");
        Assert.Equal((false, true), Shown("Device/Keyboard", "Device/Pad"));
        Assert.Equal((false, true), Shown("Keys/Moving/Walk/OnKeys", "Keys/Moving/Walk/OnPad"));

        game.Do("press Space");
        // No step runs between this assignment and the asserts, so the guide has to change while
        // touchPad is being set.
        UI_Cursor.Instance.touchPad = true;
        Assert.Equal((false, true), Shown("Keys", "Touch"));
        Assert.Same(Resources.Load<Sprite>("Art/Hud/Devices/Phone"), keyboard.Require<Image>().sprite);

        UI_Cursor.Instance.touchPad = false;
        Assert.Equal((true, false), Shown("Keys", "Touch"));
        Assert.Same(Resources.Load<Sprite>("Art/Hud/Devices/Keyboard"), keyboard.Require<Image>().sprite);
        Assert.True(guide.IsOpened());

        SceneObject Part(string path) => guide.SceneObject.FindChild($"Window/Body/{path}")!;

        (bool, bool) Shown(string first, string second) => (Part(first).IsActiveSelf, Part(second).IsActiveSelf);
    }

    [Fact]
    public void TheDisplayNeverTakesThePointer()
    {
        game.Do("wait 1");

        for (var x = 0; x < Screen.Width; x += 20)
        {
            for (var y = 0; y < Screen.Height; y += 20)
                Assert.Null(EventSystem.ObjectAt(new Vector2(x, y)));
        }
    }

    [Theory]
    [InlineData(0.9f, 0)]
    [InlineData(2.5f, 1)]
    public void AHeldButtonActsOnceAfterASecond(float seconds, int expected)
    {
        var presses = 0;
        var button = Scene.Spawn(Resources.Load<Button>("Interface/Kit/Button"), game.UI.SceneObject);
        button.onClick.Add(() => presses++);
        button.SceneObject.Add<UI_DelayedButtonClickAction>();
        button.Select();
        // The hold is measured with the game paused, so its second must still run out there.
        game.Manager.PauseGame();
        game.Step();

        // A hold of 2.5 seconds has room for two actions and must give one. The wait after the
        // release would show a late one.
        game.Do($"press UISubmit {seconds}; wait 1");

        Assert.Equal(expected, presses);
    }

    [Theory]
    [InlineData("OK", "Vivid")]
    [InlineData("Cancel", "declined")]
    public void TheInputPopupKeepsTheKeysAndGivesItsAnswer(string button, string expected)
    {
        string? answer = null;
        game.UI.OpenInputFieldPopup("Name?", text => answer = text, () => answer = "declined");

        // V is pressed as a key after the typing: the answer must still be exactly the typed word,
        // and no GUI may be left open.
        game.Do($"wait 1f; click Field; type Vivid; press V; click Frame/{button}");

        Assert.Equal(expected, answer);
        Assert.False(game.UI.GetGUIOpened());
    }
}
