/*
 * Feeds faked devices into the input system and checks what players read from it step by step. A
 * test calls FakeInput, runs Step and then reads the result, so a press and release made without a
 * step between them arrive together. Actions, axes, the pointer, the wheel, touches and the
 * sharing of pads between two players are covered.
 */
namespace Undermaw.Engine.Tests;

public sealed class InputTests : EngineTest
{
    private static PlayerInput First => Input.First;

    [Theory]
    [InlineData("key")]
    [InlineData("pad")]
    [InlineData("action")]
    [InlineData("on screen")]
    public void APressShorterThanAStepIsSeenDownAndThenUp(string source)
    {
        Tap(source);

        // Press and release both happen before the first step, so the release has to wait for the
        // second; Released then lasts one step.
        Step();
        Assert.True(First.Pressed("Jump") && First.Held("Jump"));
        Step();
        Assert.True(First.Released("Jump") && !First.Held("Jump"));
        Step();
        Assert.False(First.Released("Jump"));
    }

    [Fact]
    public void AnAxisIsAButtonInEitherDirectionAndOppositeKeysCancel()
    {
        FakeInput.Hold(Key.A);
        Step();
        Assert.True(First.PressedNegative("Horizontal") && !First.Held("Horizontal"));

        FakeInput.Hold(Key.D);
        Step();
        Assert.Equal(0, First.Axis("Horizontal"));

        FakeInput.Release(Key.A);
        // Hold time must run on though the clock is stopped. At 60 steps a second, 31 steps give
        // 0.5 s because the first counts as zero: 30 / 60.
        Clock.Scale = 0;
        Step(31);
        Assert.Equal(0.5f, First.HoldTime("Horizontal"));
    }

    /// <summary>
    /// At 60 steps a second, 12 steps are 0.2 s and still count, while 13 are about 0.217 s and do
    /// not. D comes quickly enough but pushes the other way.
    /// </summary>
    [Theory]
    [InlineData(Key.A, 12, true)]
    [InlineData(Key.A, 13, false)]
    [InlineData(Key.D, 5, false)]
    public void ADoublePressIsQuickAndInOneDirection(Key second, int stepsLater, bool counts)
    {
        FakeInput.Press(Key.A);
        Step(stepsLater);
        FakeInput.Press(second);
        Step();

        Assert.Equal(counts, First.DoublePressed("Horizontal", 0.2f));
    }

    [Fact]
    public void AClickStaysWhereItWasMadeThoughThePointerMovesOn()
    {
        FakeInput.Click(new Vector2(10, 10));
        FakeInput.Point(new Vector2(500, 500));

        // The release comes in the second step, and the pointer still reads the place of the
        // click, not the later move.
        Step(2);

        Assert.True(Input.Released(MouseButton.Left));
        Assert.Equal(new Vector2(10, 10), Input.Pointer);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWheelFeedsItsActionUnlessAListHasIt(bool isCaptured)
    {
        Input.IsWheelCaptured = isCaptured;
        FakeInput.Scroll(-2);
        Step();

        Assert.Equal(-2, Input.Wheel);
        Assert.Equal(!isCaptured, First.PressedEitherWay("SwapWeapon"));
    }

    [Fact]
    public void AQuickTouchBeginsAndEndsInSeparateSteps()
    {
        FakeInput.Touch(Vector2.One);
        FakeInput.Lift(Vector2.One);

        Step();
        Assert.Equal(TouchPhase.Began, Assert.Single(Input.Touches).Phase);
        Step();
        Assert.Equal(TouchPhase.Ended, Assert.Single(Input.Touches).Phase);
        Step();
        Assert.Empty(Input.Touches);
    }

    [Fact]
    public void ADriftingStickNeitherMovesNorBecomesTheLastDevice()
    {
        FakeInput.Press(Key.Space);
        FakeInput.Hold(PadControl.LeftStickX, 0.1f);
        Step(2);
        Assert.Equal(0, First.Axis("Horizontal"));
        Assert.Same(Input.Keyboard, First.LastDevice);

        FakeInput.Hold(PadControl.LeftStickX, -1);
        Step();
        Assert.Equal(-1, First.Axis("Horizontal"));
        Assert.True(First.LastDevice is Pad { IsActiveNow: true });
    }

    [Fact]
    public void APadServesOnePlayerAndLetsGoWhenUnplugged()
    {
        FakeInput.PlugPad();
        Step();
        Input.Second.TakePad(Input.Pads[0]);
        // Starts at -1 so that 0 proves the event was raised, and that the pad had left the player
        // by then.
        var padsLeft = -1;
        Input.PadDisconnected += _ => padsLeft = Input.Second.Pads.Count;

        FakeInput.Hold(PadControl.A);
        FakeInput.Hold(Key.R);
        Step();
        Assert.True(Input.Second.Held("Jump") && !First.Held("Jump") && !Input.Second.Held("Reload"));

        FakeInput.UnplugPad();
        Step();
        Assert.True(Input.Second.Released("Jump"));
        Assert.Equal(0, padsLeft);
    }

    private static void Tap(string source)
    {
        if (source == "action")
        {
            FakeInput.Press("Jump");
        }
        else if (source == "on screen")
        {
            // No step runs between the two calls, so the press must be remembered although the
            // value is back at 0.
            First.SetVirtual("Jump", 1);
            First.SetVirtual("Jump", 0);
        }
        else
        {
            FakeInput.Press(source == "key" ? (InputControl)Key.Space : PadControl.A);
        }
    }
}
