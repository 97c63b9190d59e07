/*
 * Works the on-screen controls of a game on floor 1: when they show, where they stand, and what
 * they make the hero do. Each test starts with touch switched on and one tap made, so the controls
 * are already up. Layouts live in Preferences under two kinds of key: places and sizes under a key
 * that holds the screen size, and the player's shared settings under the plain base key. Tests
 * change those values, have the manager read them again, and look at the live controls. Fingers
 * and keys go through the scripted commands of game.Do.
 */
using Undermaw.Engine.Tests;

namespace Undermaw.Tests.Hud.Touch;

/// <summary>The touch controls, worked with fingers through the input layer, as a touch screen works them.</summary>
public sealed class TouchControllerTests : IDisposable
{
    private const string Base = TouchControllerManager.LayoutKeyBase;

    private readonly TestGame game = TestGame.OnFloor(1);

    /// <summary>
    /// The order matters: a tap made while TouchControls is off changes nothing, so the setting
    /// comes before the tap that brings up the controls.
    /// </summary>
    public TouchControllerTests()
    {
        DeviceSettings.TouchControls.IsOn = true;
        game.Do("tap ui 160 160; wait 2f");
    }

    /// <summary>
    /// Looked up at each use, since another copy of the controls can take over as the instance.
    /// </summary>
    private static TouchControllerManager Manager => TouchControllerManager.Instance;

    /// <summary>
    /// Worked out from the screen size at the moment of the call. A test that resizes the window
    /// must keep the full key beforehand if it still wants the old size's values.
    /// </summary>
    private static string SizeKey => TouchControllerManager.CurrentLayoutKey();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AFingerBringsUpTheControlsAndAKeyTakesThemAway()
    {
        Assert.True(UI_Cursor.UsesTouch);
        Assert.True(Manager.buttonPool.IsActive);

        game.Do("press D");

        Assert.False(UI_Cursor.UsesTouch);
        Assert.False(Manager.buttonPool.IsActive);
        Assert.False(Manager.Controller.IsOn);
    }

    [Fact]
    public void TheQuestLinesStandClearOfTheControlsWhileTheyShowAndGoBackAfter()
    {
        var tracker = game.UI.questTracker;
        tracker.SceneObject.SetActive(true);
        tracker.trialQuestGuide.SetActive(true);
        tracker.trialQuestDescriptionText.text = "Pass the first trial.";
        game.Step(2);

        // The area is taken once, with the controls showing, and held against each control in
        // turn; a failure names the point that overlaps.
        var lines = UiRect.Of(tracker.SceneObject).WorldArea;
        Assert.All(
            TouchControllerManager.Points,
            point => Assert.False(lines.Overlaps(Manager.ControlOf(point.Point).WorldArea), point.Point)
        );

        // The key press takes the controls away, after which the quest lines must be back in the
        // top right corner with their text aligned to match.
        game.Do("press D; wait 2f");
        Assert.Equal(UiAnchor.TopRight, UiRect.Of(tracker.SceneObject).Anchor);
        Assert.Equal(TextAlignment.TopRight, tracker.trialQuestDescriptionText.alignment);
    }

    [Fact]
    public void WithoutThePlayersLeaveAFingerChangesNothing()
    {
        DeviceSettings.TouchControls.IsOn = false;
        game.Step();
        game.Do("tap ui 160 160");

        Assert.False(UI_Cursor.UsesTouch);
        Assert.False(UI_Cursor.UsesPad);
    }

    [Fact]
    public void TheFirstLayoutOfASizeIsTheScenesAndIsStoredOnce()
    {
        Assert.Equal($"{Base}{Screen.Width}_{Screen.Height}_", Manager.customUIKey);
        Assert.Equal(1, Preferences.GetInt(SizeKey + "Saved"));
        // A second marker, apart from "Saved", for the points that came later. A layout may have
        // the first and lack this one.
        Assert.Equal(1, Preferences.GetInt(SizeKey + "NewValue_2_2_Saved"));
        Assert.All(
            TouchControllerManager.Points,
            point =>
            {
                // For each point the live place, the stored place and the stored default must
                // agree. Size is the ratio times the point's factor: 1.5 with a factor of 22 gives
                // 33.
                var at = Manager.ControlOf(point.Point).At;
                Assert.Equal(at.X, Preferences.GetFloat(SizeKey + point.Point + "_Default_x"));
                Assert.Equal(at.Y, Preferences.GetFloat(SizeKey + point.Point + "_y"));
                Assert.Equal(point.DefaultRatio, Preferences.GetFloat(SizeKey + point.Point + "_r"));
                Assert.Equal(point.DefaultRatio * point.SizeFactor, Manager.ControlOf(point.Point).Size.X, 3);
            }
        );
        Assert.Equal(0.6f, Preferences.GetFloat(Base + "CanvasAlpha"));
        Assert.Equal(45, Preferences.GetFloat(Base + "JoystickJumpDistance"));
    }

    [Fact]
    public void ANewWindowSizeMeetsItsOwnLayoutAndKeepsThePlayersSharedSettings()
    {
        // Kept as a full string, because SizeKey will name another size once the window changes.
        var jumpAtFirstSize = SizeKey + "JumpPoint_x";
        Preferences.Set(jumpAtFirstSize, 100f);
        Preferences.Set(Base + "CanvasAlpha", 0.3f);
        Preferences.Set(Base + "JoystickJumpDistance", 60f);
        Preferences.Set(Base + "MoveStickJump", 0);

        Screen.WindowSize = new Cell(800, 600);
        game.Step(2);

        // The key follows the screen area and not the window: a window of 800 by 600 holds a 16:9
        // picture of 800 by 450.
        Assert.Equal($"{Base}800_450_", Manager.customUIKey);
        Assert.Equal(1, Preferences.GetInt(SizeKey + "Saved"));
        // Transparency, jump distance and the stick jump are stored without a size, so they carry
        // over to the new one. The guide stands as high as the jump distance, 60.
        Assert.Equal(0.3f, Manager.buttonCanvasGroup.alpha);
        Assert.Equal(60, Manager.moveJoystickJumpDistance);
        Assert.Equal(new Vector2(0, 60), UiRect.Of(Manager.jumpGuideCanvasGroup.SceneObject).At);
        Assert.False(Manager.isMoveStickJumpActive);
        Assert.Equal(100, Preferences.GetFloat(jumpAtFirstSize));

        Screen.WindowSize = new Cell(1280, 720);
        game.Step(2);
        // Back at the first size, its own stored place applies again, untouched by the layout made
        // for the other size.
        Assert.Equal(100, Manager.circle_JumpButton.At.X);
    }

    [Fact]
    public void ALayoutFromBeforeTheLaterPointsKeepsItsOwnAndTakesTheScenesForThem()
    {
        Preferences.Set(SizeKey + "JumpPoint_x", 100f);
        Preferences.Set(SizeKey + "NewSwapWeaponPoint_x", 5f);
        // Only the later marker goes and "Saved" stays, which makes this an older layout and not a
        // missing one. The 5 stored above for the swap button must then give way to the scene's
        // place, while the jump button's 100 is kept.
        Preferences.Delete(SizeKey + "NewValue_2_2_Saved");
        Preferences.Set(Base + "JumpButtonDash", 0);
        // Read before Initialize, while the button still stands where the scene put it.
        var sceneSwapX = Manager.circle_swapWeaponButton.At.X;

        Manager.Initialize();

        Assert.Equal(100, Manager.circle_JumpButton.At.X);
        Assert.Equal(sceneSwapX, Manager.circle_swapWeaponButton.At.X);
        Assert.Equal(sceneSwapX, Preferences.GetFloat(SizeKey + "NewSwapWeaponPoint_Default_x"));
        Assert.True(Manager.isJumpButtonDashActive);
    }

    [Fact]
    public void AResetShowsTheFirstLayoutWithoutStoringItAndAskForAFreshStart()
    {
        Preferences.Set(SizeKey + "JumpPoint_x", 100f);
        // Brings the stored 100 onto the live button first, so the reset has something to undo.
        Manager.UpdateUIPosition();

        Manager.SetReset();

        Assert.Equal(Preferences.GetFloat(SizeKey + "JumpPoint_Default_x"), Manager.circle_JumpButton.At.X);
        Assert.Equal(100, Preferences.GetFloat(SizeKey + "JumpPoint_x"));
        Assert.False(Manager.isInitialized);
        // Reading the layout again after a reset must still show the default, although 100 is
        // still stored.
        Manager.UpdateUIPosition();
        Assert.Equal(Preferences.GetFloat(SizeKey + "JumpPoint_Default_x"), Manager.circle_JumpButton.At.X);

        Manager.ResetCheat();
        Assert.Equal(0, Preferences.GetInt(SizeKey + "Saved"));
    }

    [Fact]
    public void ALayoutOfNumbersThatAreNoneOrHugeIsBroughtOntoTheScreenAndSaidSo()
    {
        // Read before the bad numbers go in, because a place that is not a number must fall back
        // to this default.
        var first = new Vector2(
            Preferences.GetFloat(SizeKey + "JumpPoint_Default_x"),
            Preferences.GetFloat(SizeKey + "JumpPoint_Default_y")
        );
        Preferences.Set(SizeKey + "JumpPoint_x", float.NaN);
        Preferences.Set(SizeKey + "JumpPoint_y", 1e38f);
        Preferences.Set(SizeKey + "DashPoint_x", -1e38f);
        Preferences.Set(SizeKey + "DashPoint_r", float.NaN);
        Preferences.Set(SizeKey + "ReloadPoint_r", 1e38f);
        Preferences.Set(Base + "CanvasAlpha", float.NaN);
        Preferences.Set(Base + "JoystickJumpDistance", 1e38f);
        using (var log = new HeardLog())
        {
            Manager.UpdateUIPosition();
            // Seven bad values were stored, and each must be reported once.
            Assert.Equal(7, log.Warnings.Count(warning => warning.Contains("out of its range")));
        }

        // NaN falls back to the default, and a huge number is brought to the nearest bound. Here x
        // returns to its first place and y stops at 180; below, the ratios become 1.5 and 2, the
        // alpha 0.6 and the jump distance 80.
        Assert.Equal(new Vector2(first.X, 180), Manager.circle_JumpButton.At);
        Assert.InRange(Manager.circle_DashButton.At.X, -1, 0);
        Assert.Equal((1.5f * 22, 2f * 18), (Manager.circle_DashButton.Size.X, Manager.reloadButton.Size.X));
        Assert.Equal((0.6f, 80f), (Manager.buttonCanvasGroup.alpha, Manager.moveJoystickJumpDistance));
    }

    /// <summary>
    /// The first layout stores a jump distance of 45, so a push of 50 passes it and one of 30 falls
    /// short.
    /// </summary>
    [Theory]
    [InlineData(50, true)]
    [InlineData(30, false)]
    public void PushingTheMoveStickFarEnoughUpJumps(float push, bool jumps)
    {
        game.Wait(1);
        var y = game.Hero.Position.Y;

        game.Do($"swipe Unlimited/FloatingStick by 0 {push} 0.1");
        // The guide over the stick hops with a jump by the stick; the fixed stick's has its own, for when it is used.
        Assert.Equal(jumps ? "Jump" : "Rest", Manager.jumpGuideAnimator!.State);
        Assert.True(Manager.jumpGuideAnimator_FixedPosition!.HasClip("Jump"));
        game.Do("wait 0.3");

        // Half a unit of rise is asked for, so small movements on the ground do not count as a
        // jump.
        Assert.Equal(jumps, game.Hero.Position.Y > y + 0.5f);
    }

    [Fact]
    public void TheStickJumpRestsWhileItIsSwitchedOff()
    {
        Manager.isMoveStickJumpActive = false;
        game.Wait(1);
        var y = game.Hero.Position.Y;

        game.Do("swipe Unlimited/FloatingStick by 0 60 0.1; wait 0.3");

        Assert.False(game.Hero.Position.Y > y + 0.5f);
        Assert.False(Manager.isCheckMoveStickJump);
    }

    [Fact]
    public void ButtonsFeedTheirActionsWhileHeld()
    {
        // The finger stays down until it is lifted by its number, so the action can be read both
        // while held and after.
        game.Do("touch Unlimited/Dash finger 1; wait 2f");
        Assert.True(Input.First.Held("Dash"));

        game.Do("lift finger 1; wait 2f");
        Assert.False(Input.First.Held("Dash"));
    }

    /// <summary>
    /// The first point lies clear of the controls. The other two lie low on the left and right,
    /// where a touch must not lock on even with an enemy under it.
    /// </summary>
    [Theory]
    [InlineData(160, 100, true)]
    [InlineData(30, 20, false)]
    [InlineData(300, 20, false)]
    public void TouchingAnEnemyLocksOnAwayFromTheControlsCorners(float x, float y, bool locks)
    {
        var camera = PlayerTracker.Instance._camera;
        // UI units are scaled to screen pixels and then turned into a place in the world. Spawn
        // takes its place relative to the hero, so the hero's position is subtracted.
        var at = camera.ScreenToWorld(new Vector2(x, y) * Canvas.ScreenScale);
        var offset = at - game.Hero.Position;
        var enemy = game.Spawn<Creature>("Enemies/Armed/SkeletonSword", offset.X, offset.Y);
        // The enemy must be in the list, but only once.
        if (!game.Manager.enemies.Contains(enemy))
            game.Manager.enemies.Add(enemy);

        game.Do($"tap ui {x} {y + 0.5f}");

        var selector = game.Hero.currentTargetUI!;
        Assert.Equal(locks, selector.LockedOn && selector.Target == enemy);
    }

    [Fact]
    public void AnOpenPanelHidesTheControls()
    {
        game.UI.inventoryPanel.OpenPanel();
        game.Step();

        Assert.True(Manager.GetUIOpened());
        Assert.False(Manager.buttonPool.IsActive);
    }

    [Fact]
    public void TheLastEnabledCopyTakesChargeAndSilencesTheOther()
    {
        // Kept now, because Manager will return the newer copy once that is enabled.
        var first = Manager;
        var canvas = new SceneObject("Other").Add<Canvas>();
        Scene.Spawn(Resources.Load<SceneObject>("UI/Touch/Controls"), canvas.SceneObject);
        game.Step();

        Assert.NotSame(first, Manager);
        Assert.False(first.Controller.IsOn);
    }
}
