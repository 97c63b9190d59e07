/*
 * Drives the panel that hands a pad to the second player, using two simulated pads in the town.
 * The constructor plugs both in and steps once before a test begins, and both start out with the
 * first player. Tests open the panel with a player's id and a callback, press through PressA, then
 * compare the panel's selection, the callback's count and each player's list of pads.
 */
namespace Undermaw.Tests.Panels;

/// <summary>The pad choice: a first press shows the pad, only a second press of the same pad gives it away.</summary>
public sealed class SelectControllerTests : IDisposable
{
    private readonly TestGame game = TestGame.InTown();
    /// <summary>
    /// Counts the callback's runs; xUnit builds a new instance for each test, so it starts at 0.
    /// </summary>
    private int chosen;

    public SelectControllerTests()
    {
        FakeInput.PlugPad(0);
        FakeInput.PlugPad(1);
        game.Step();
    }

    public void Dispose() => game.Dispose();

    private UI_SelectControllerPanel Panel => game.UI.selectControllerPanel!;

    private Pad PadNumber(int id) => Input.Pads.First(pad => pad.Id == id);

    [Fact]
    public void AnotherPadsPressSwitchesTheChoiceAndOnlyASecondPressOfTheSameGivesItAway()
    {
        Panel.OpenPanel(Input.Second.Id, () => chosen++);

        PressA(0);
        Assert.Same(PadNumber(0), Panel.selected);
        Assert.True(Panel.againText.SceneObject.IsActiveSelf && !Panel.titleText.SceneObject.IsActiveSelf);
        PressA(1);
        Assert.Same(PadNumber(1), Panel.selected);
        Assert.Equal(0, chosen);
        // Selecting moves nothing yet: both pads stay with the first player until the choice is
        // confirmed.
        Assert.Equal(2, Input.First.Pads.Count);

        PressA(1);

        Assert.Equal(1, chosen);
        Assert.False(Panel.IsOpened());
        Assert.Equal([PadNumber(1)], Input.Second.Pads);
        Assert.Equal([PadNumber(0)], Input.First.Pads);
    }

    [Fact]
    public void OpenedForNobodyItIgnoresEveryPress()
    {
        Panel.OpenPanel();

        // Two presses of one pad would confirm a choice if the panel had been opened for a player.
        PressA(0);
        PressA(0);

        Assert.True(Panel.IsOpened());
        Assert.Null(Panel.selected);
        Assert.Equal(2, Input.First.Pads.Count);
    }

    [Fact]
    public void CancellingAbandonsTheChoiceAndLosingEveryPadClosesIt()
    {
        Panel.OpenPanel(Input.Second.Id, () => chosen++);
        // One press leaves a choice half made, so Escape has something to abandon.
        PressA(0);
        FakeInput.Press(Key.Escape);
        game.Step(3);
        Assert.False(Panel.IsOpened());
        Assert.Empty(Input.Second.Pads);

        Panel.OpenPanel(Input.Second.Id, () => chosen++);
        FakeInput.UnplugPad(0);
        FakeInput.UnplugPad(1);
        game.Step(3);

        Assert.False(Panel.IsOpened());
        Assert.Equal(0, chosen);
    }

    [Fact]
    public void APadWithoutAPictureOfItsButtonShowsAMagentaSquare()
    {
        // With no controllers listed, no picture can be found for the button.
        MainEventSystem.Instance.controllerGlyphs.controllers = [];
        Panel.OpenPanel(Input.Second.Id, () => chosen++);

        PressA(1);

        var image = Panel.index0ButtonImage;
        Assert.Equal((new Color(1, 0, 1, 1), new Vector2(16, 16)), (image.color, UiRect.Of(image.SceneObject).Size));
        Assert.False(Panel.joystickImage.IsEnabled);
    }

    private void PressA(int padId)
    {
        FakeInput.Press(PadControl.A, padId);
        // The steps give the panel time to handle the press before anything is checked.
        game.Step(4);
    }
}
