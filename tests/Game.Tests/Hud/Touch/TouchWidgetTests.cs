/*
 * Plays a game on floor 1 through the on-screen touch controls and checks what they do to the
 * hero, the saved preferences and the touch guide. xUnit builds a new instance for each test case,
 * so the constructor starts a fresh game, turns touch controls on, taps once and waits a second
 * before the test body runs. Scripted commands passed to Do move the fingers, while some tests
 * call the widgets directly and then step the game. Widgets are reached through the manager's
 * singleton, and Dispose ends the game afterwards.
 */
namespace Undermaw.Tests.Hud.Touch;

public sealed class TouchWidgetTests : IDisposable
{
    private readonly TestGame game = TestGame.OnFloor(1);

    public TouchWidgetTests()
    {
        // The setting goes on before the tap, so the tap and the second of waiting already run
        // with touch controls enabled.
        DeviceSettings.TouchControls.IsOn = true;
        game.Do("tap ui 160 160; wait 1");
    }

    private static TouchControllerManager Manager => TouchControllerManager.Instance;

    private UI_JumpButton JumpButton => Manager.circle_JumpButton.Require<UI_JumpButton>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void HoldingTheAimStickWithASingleShotWeaponLetsGoAndPressesAgainEveryTenthOfASecond()
    {
        // Guards the premise: a weapon that fires once per press is what makes a held stick let go
        // and press again.
        Assert.Equal(WeaponInputType.ONCE, game.Hero.CurrentMainHand!.GetInputType());
        var states = new List<bool>();

        game.Do("swipe Unlimited/Aim by 20 0 0.05 finger 1");
        for (var beat = 0; beat < 4; beat++)
        {
            // The samples are as far apart as the switches, so each lands in the next half of the
            // cycle: released, pressed, released, pressed.
            game.Wait(0.1f);
            states.Add(game.Hero.attackInputState);
        }
        game.Do("lift finger 1");

        Assert.Equal([false, true, false, true], states);
        // The last sample was a pressed one, so false here shows that lifting the finger released
        // the attack.
        Assert.False(game.Hero.attackInputState);
        Assert.False(Manager.subJoystick.Require<UI_SubJoystickTouchController>().isAttackInput);
    }

    [Fact]
    public void TheAimArrowShowsFromHalfwayOut()
    {
        var stick = Manager.subJoystick.Require<UI_SubJoystickTouchController>();

        // A push of 4 stays short of halfway, so the arrow is still hidden even after two seconds
        // of holding.
        game.Do("swipe Unlimited/Aim by 0 4 0.05 finger 1; wait 2f");
        Assert.False(stick.dirImage!.IsActiveSelf);

        game.Do("swipe Unlimited/Aim by -20 0 0.05 finger 1; wait 2f");
        Assert.True(stick.dirImage.IsActiveSelf);
        // A push to the left reads as 90 degrees, because the arrow's angle is counted from
        // straight up.
        Assert.Equal(90, stick.dirImage.LocalRotation, 1);
    }

    /// <summary>
    /// The stick counts as down once it passes the horizontal, 90 degrees from up, by more than the
    /// allowance. With 40 the limit is 130, so 135 passes and 125 does not; with 20 it is 110, so
    /// 115 passes.
    /// </summary>
    [Theory]
    [InlineData(135, 40, true)]
    [InlineData(125, 40, false)]
    [InlineData(115, 20, true)]
    [InlineData(0, 20, false)]
    public void TheStickPointsDownByMoreThanTheAllowance(float degreesFromUp, float threshold, bool isDown)
    {
        // The row with 0 degrees stands for a centred stick, not one pushed up, and a centred
        // stick must not count as down.
        var input = degreesFromUp == 0 ? Vector2.Zero : Utility2D.GetVectorFromAngle(degreesFromUp);

        Assert.Equal(isDown, UI_JumpButton.PointsDown(input, threshold));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OutOfJumpsTheJumpButtonDashesOnlyWhenAllowed(bool isAllowed)
    {
        var motor = game.Hero._characterController2D;
        Manager.isJumpButtonDashActive = isAllowed;
        // Marks all jumps as spent, so the press can no longer be answered with a jump.
        motor.currentJumpCount = motor.jumpCount;
        // Read before the press, since a dash shows only as a drop in this count.
        var dashes = motor.ramainingDashCount;

        JumpButton.ButtonDown();
        JumpButton.ButtonUp();
        game.Step();

        Assert.Equal(isAllowed, motor.ramainingDashCount < dashes);
        // The button's picture has to agree with what a press would do: the dash sprite only where
        // the dash is allowed.
        Assert.Equal(
            isAllowed
                ? Resources.Load<Sprite>("Art/Hud/Touch/JumpDash")
                : Resources.Load<Sprite>("Art/Hud/Touch/JumpUp"),
            JumpButton.whiteImage.sprite
        );
    }

    [Fact]
    public void TheAutoAttackToggleSwitchesAndRemembers()
    {
        Assert.True(game.Hero.CanAutoAttack);

        game.Do("tap Unlimited/AutoAttack finger 1");

        Assert.False(game.Hero.CanAutoAttack);
        // The default of 1 would be returned if nothing had been stored, so 0 proves that the
        // toggle wrote its state.
        Assert.Equal(0, Preferences.GetInt("AutoAttackState", 1));
        Assert.False(Manager.autoAttackStateWrapper.SceneObject.FindChild("On")!.IsActiveSelf);
    }

    [Fact]
    public void TheTouchGuideFadesInStaysFadesOutAndStaysAway()
    {
        var guide = game.UI.touchTutorialGuide!;
        // After opening, the direction and both timers are set by hand to the start of the fade
        // in, so the samples below count from a known moment.
        guide.Open(0);
        (guide.dir, guide.stopTimer.timer, guide.delayTimer.timer) = (1, 0, 0);
        var group = guide.Require<UiGroup>();
        var alphas = new List<float>();

        for (var quarter = 0; quarter < 7; quarter++)
        {
            // Sampling every quarter second gives half alpha at 0.25, full from 0.5 to 1.0, half
            // again at 1.25 and none from 1.5 on.
            game.Wait(0.25f);
            alphas.Add(MathF.Round(group.alpha, 1));
        }

        Assert.Equal([0.5f, 1, 1, 1, 0.5f, 0, 0], alphas);
        // Opening another panel must not bring back a guide that has already faded out.
        game.UI.inventoryPanel.OpenPanel();
        game.Wait(0.25f);
        Assert.Equal(0, group.alpha);
    }

    [Fact]
    public void TheTouchGuidesStayOnTheControlsWherePlaced()
    {
        // The button is moved before the guide opens, so a guide that kept a fixed layout would
        // put its mark elsewhere.
        Manager.circle_JumpButton.At = new Vector2(200, 60);
        game.UI.touchTutorialGuide!.Open(0);
        game.Step(2);

        var mark = game.UI.touchTutorialGuide.guides[0].SceneObject.FindChild("Jump")!;
        Assert.Equal(new Vector2(200, 60), UiRect.Of(mark).At);
    }
}
