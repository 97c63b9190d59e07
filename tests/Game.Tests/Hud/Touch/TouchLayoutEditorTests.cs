/*
 * Tests the panel in which the player moves and resizes the touch controls. Open brings the panel
 * up, a test drags controls or sets them directly, and then leaves by saving or by ignoring the
 * changes. What was stored in Preferences is then compared with the live controls. Positions are
 * in UI units on a screen of 320 by 180. A layout counts as sound when no circle overlaps another
 * and none reaches into a forbidden zone.
 */
namespace Undermaw.Tests.Hud.Touch;

public sealed class TouchLayoutEditorTests : IDisposable
{
    private const string Base = TouchControllerManager.LayoutKeyBase;

    private readonly TestGame game = TestGame.OnFloor(1);

    public TouchLayoutEditorTests()
    {
        DeviceSettings.TouchControls.IsOn = true;
        game.Do("tap ui 160 160; wait 0.5");
    }

    private UI_TouchUICustomPanel Editor => game.UI.touchUICustomPanel!;

    private TouchUICustomButton Jump => Control("Jump");

    private static string SizeKey => TouchControllerManager.CurrentLayoutKey();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstLayoutIsSoundWithEitherStick(bool floats)
    {
        // The stick is chosen before the check, as the floating and the fixed one bring different
        // zones. The failure message lists the names of the controls at fault.
        Open();
        Editor.fixedMoveToggleButton.IsOn = floats;
        Editor.buttons.ForEach(button => button.CheckErrorZone());
        game.Step();

        Assert.Empty(Editor.buttons.Where(button => button.GetError()).Select(button => button.SceneObject.Name));
    }

    [Fact]
    public void ItWillNotOpenInABattle()
    {
        game.UI.pausePanel.OpenPanel();
        // A battle count of 1 is enough to make the editor refuse. The pause panel closes all the
        // same, leaving only the narration to say why.
        game.Hero._creature.onBattleCount = 1;

        Editor.OpenPanel();

        Assert.False(Editor.IsOpened());
        Assert.False(game.UI.pausePanel.IsOpened());
        Assert.Equal(I._("UI_TouchLayout_InBattle"), game.UI.narrationText.text.text);
    }

    [Fact]
    public void ADraggedControlGoesWhereItIsSavedAndIsPlacedOnTheLiveOne()
    {
        Open();
        game.Do("swipe Work/Jump by 0 -14 0.2; lift; wait 2f");
        Assert.Same(Jump, Editor.curSelectedButton);
        game.Do("swipe Chosen/Size/Slider/Track/Knob by -12 0 0.2; lift; wait 2f");
        // Read before saving, so that the stored values and the live button can both be held
        // against what the editor showed.
        var (at, ratio) = (Jump.LocalPosition, Jump.touchRadiusRatio);
        Assert.Equal(new Vector2(298, 84), at);
        Assert.True(ratio < 1.5f);

        game.Do("tap Menu/Save");

        Assert.False(Editor.IsOpened());
        Assert.Equal(at.X, Preferences.GetFloat(SizeKey + "JumpPoint_x"));
        Assert.Equal(ratio, Preferences.GetFloat(SizeKey + "JumpPoint_r"));
        Assert.Equal(at, TouchControllerManager.Instance.circle_JumpButton.At);
        Assert.Equal(ratio * 22, TouchControllerManager.Instance.circle_JumpButton.Size.X, 3);
    }

    [Fact]
    public void ADragStopsWithTheCircleWhollyOnTheScreen()
    {
        Open();

        game.Do("swipe Work/Jump ui 319 179 0.2; lift");

        // The finger goes almost to the corner, but the circle has a radius of 14.5, so its middle
        // stops at 305.5, 165.5.
        Assert.Equal(new Vector2(320 - 14.5f, 180 - 14.5f), Jump.LocalPosition);
    }

    [Fact]
    public void CirclesThatTouchMayStandTogetherButOneThatTouchesAZoneMayNot()
    {
        Open();
        var dash = Control("Dash");
        // Both circles are 14.5 across from the middle.
        dash.LocalPosition = new Vector2(200, 140);
        // Two radii of 14.5 make 29, so circles exactly 29 apart touch without overlapping. At
        // 28.9 they overlap.
        Jump.LocalPosition = new Vector2(229, 140);
        Assert.False(Editor.CheckErrorButton(Jump));
        Jump.LocalPosition = new Vector2(228.9f, 140);
        Assert.True(Editor.CheckErrorButton(Jump));

        // The zone under the editor's own menu starts at 108.
        Assert.True(Editor.CheckErrorZone(new Vector2(160, 108 - 14.5f), 14.5f));
        // From a middle of 93.5 the circle reaches 108 and touches the zone, which already counts
        // as an error. From 93.4 it reaches 107.9 and is clear.
        Assert.False(Editor.CheckErrorZone(new Vector2(160, 108 - 14.6f), 14.5f));
    }

    [Fact]
    public void AnUnsoundLayoutIsRefusedAndNothingIsStored()
    {
        Open();
        var stored = Preferences.GetFloat(SizeKey + "JumpPoint_x");
        Jump.LocalPosition = Control("Dash").LocalPosition;
        game.Step();

        // ClosePanel also saves, so an unsound layout keeps the panel open and leaves the stored
        // place as it was.
        Editor.ClosePanel();

        Assert.True(Editor.IsOpened());
        Assert.True(Jump.errorImageObject!.IsActiveSelf);
        Assert.Equal(I._("UI_TouchLayout_CantSave"), game.UI.narrationText.text.text);
        Assert.Equal(stored, Preferences.GetFloat(SizeKey + "JumpPoint_x"));
    }

    [Fact]
    public void LeavingAfterAResetKeepsWhatWasStored()
    {
        // Stored before the panel opens, because opening is when the editor takes up the saved
        // layout.
        Preferences.Set(SizeKey + "JumpPoint_x", 250f);
        Preferences.Set(Base + "CanvasAlpha", 0.9f);
        Open();
        Assert.Equal(250, Jump.LocalPosition.X);

        Editor.ResetButtonPosition();
        Assert.Equal(Preferences.GetFloat(SizeKey + "JumpPoint_Default_x"), Jump.LocalPosition.X);
        Assert.Equal(0.6f, Editor.curCanvasAlpha);
        // The reset only changed what the editor showed. Leaving this way must drop it, so both
        // the stored values and the editor's own button end at 250.
        Editor.ClosePanel_IgnoreChanges();

        Assert.False(Editor.IsOpened());
        Assert.True(game.UI.canOpenPausePanel);
        Assert.Equal(250, Preferences.GetFloat(SizeKey + "JumpPoint_x"));
        Assert.Equal(0.9f, Preferences.GetFloat(Base + "CanvasAlpha"));
        Assert.Equal(250, Jump.LocalPosition.X);
    }

    /// <summary>
    /// Percents are cut and not rounded: 0.289 shows as 28%, not 29%.
    /// </summary>
    [Theory]
    [InlineData(0.289f, "28%")]
    [InlineData(1.5f, "150%")]
    public void TheSizeAndTransparencyShowWholePercents(float value, string shown)
    {
        Open();
        Editor.SetCurSelectedButton(Jump);

        Editor.OnValueChanged_Radius(value);
        Editor.OnValueChanged_Alpha(value);

        Assert.Equal(shown, Editor.radiusRatioText.text);
        Assert.Equal(shown, Editor.alphaText.text);
    }

    [Fact]
    public void ChoosingTheFixedStickShowsItsZonesAndChoosesIt()
    {
        Open();

        Editor.fixedMoveToggleButton.IsOn = false;

        Assert.Same(Editor.fixedMoveStick, Editor.curSelectedButton);
        Assert.False(Editor.moveStick.SceneObject.IsActiveSelf);
        Assert.All(Editor.moveStickErrorZones, zone => Assert.False(zone.IsActiveSelf));
        Editor.ClosePanel();
        // The choice reaches the live controls when the panel closes. It is stored under a key
        // without a screen size, so it holds for all of them.
        Assert.True(TouchControllerManager.Instance.isFixedPositionDPad);
        Assert.Equal(1, Preferences.GetInt("DPadFixedPosition"));
    }

    [Fact]
    public void AWindowResizedWhileItIsOpenSavesUnderItsNewSize()
    {
        Open();
        Screen.WindowSize = new Cell(800, 600);
        game.Step(2);
        // Moved after the resize has settled, so the save must use the key of the size in force at
        // closing, 800 by 450.
        Jump.LocalPosition = new Vector2(290, 90);

        Editor.ClosePanel();

        Assert.Equal(290, Preferences.GetFloat($"{Base}800_450_JumpPoint_x"));
        Assert.Equal(new Vector2(290, 90), TouchControllerManager.Instance.circle_JumpButton.At);
    }

    /// <summary>
    /// Opens the editor and makes sure it did open. While it is up the pause panel must be barred,
    /// and leaving the editor lifts that.
    /// </summary>
    private void Open()
    {
        Editor.OpenPanel();
        game.Step();
        Assert.True(Editor.IsOpened());
        Assert.False(game.UI.canOpenPausePanel);
    }

    /// <summary>
    /// Single throws when no control or more than one has the name, so a renamed control fails here
    /// and not in a later check.
    /// </summary>
    private TouchUICustomButton Control(string name) =>
        Editor.buttons.Single(button => button.SceneObject.Name == name);
}
