/*
 * Checks how a player's controls are rebound, saved and read back. A BindingListener is started
 * for an action and some kinds of device, and puts the control it accepts into the player's
 * BindingMap. The later tests skip the listener and set the stored text directly, to see which
 * bindings are accepted and when defaults stand in.
 */
namespace Undermaw.Engine.Tests;

public sealed class RebindingTests : EngineTest
{
    private readonly BindingListener listener = new() { IsAllowed = control => control.Key != Key.Digit1 };

    private static BindingMap Bindings => Input.First.Bindings;

    [Fact]
    public void ANewBindingIsExchangedSavedAndDoesNotFireAtOnce()
    {
        using var data = new TemporaryFolder();
        DataFolder.Open(data.Path);
        listener.Start(Input.First, "Jump", [DeviceKind.Pad], Bindings.Find("Jump", DeviceKind.Pad));

        // Taking Pad.X for Jump hands Pad.A to Interactive in exchange. X is still down at the
        // assertion, yet Jump must not be held.
        FakeInput.Hold(PadControl.X);
        Step(2);
        Assert.False(listener.IsListening || Input.First.Held("Jump"));
        Bindings.Save();

        GameLoop.Start(seed: 1);
        DataFolder.Open(data.Path);
        Assert.Equal("Space Pad.X", string.Join(' ', Bindings.Of("Jump")));
        Assert.Equal("F Pad.A", string.Join(' ', Bindings.Of("Interactive")));

        Bindings.Reset();
        Assert.Equal("Space Pad.A", string.Join(' ', Bindings.Of("Jump")));
    }

    [Theory]
    [InlineData(PadControl.LeftStickY, -0.7f)]
    [InlineData(PadControl.RightTrigger, 0.6f)]
    public void AStickOrTriggerThatRestsALittlePastItsThresholdCountsAsLetGo(PadControl drifting, float rest)
    {
        // Worn pads rest there for good: it kept the player silent after every rebinding until it was unplugged.
        FakeInput.Hold(drifting, rest);
        Step(2);
        listener.Start(Input.First, "Jump", [DeviceKind.Pad], Bindings.Find("Jump", DeviceKind.Pad));
        FakeInput.Hold(PadControl.X);
        Step(2);
        FakeInput.Release(PadControl.X);
        // Leaves time for Jump to be heard again. The next press then shows both that X was bound
        // rather than the drifting control, and that the drift does not keep Jump silent.
        StepSeconds(1);

        FakeInput.Hold(PadControl.X);
        Step();

        Assert.True(Input.First.Pressed("Jump"));
    }

    [Fact]
    public void RefusedControlsArePassedOverUntilTheTimeout()
    {
        var stops = 0;
        listener.Stopped += () => stops++;
        listener.Bound += _ => Assert.Fail("Nothing should be bound.");
        listener.Start(Input.First, "Jump", [DeviceKind.Keyboard]);

        FakeInput.Press(Key.Digit1);
        FakeInput.Press(MouseButton.Left);
        // The timeout falls between 2.9 s and 3.1 s, and neither the refused digit nor the mouse
        // button ends listening before it.
        StepSeconds(2.9f);
        Assert.Equal(0, stops);
        StepSeconds(0.2f);
        Assert.Equal(1, stops);
    }

    /// <summary>
    /// A leading minus marks the negative direction. The fourth case binds the keyboard to Up
    /// alone, so down would be out of its reach and the defaults return with a warning; the last
    /// covers both devices and is taken as it is.
    /// </summary>
    [Theory]
    [InlineData("UISubmit=", "UISubmit", "Enter KeypadEnter Pad.A", "no Keyboard control")]
    [InlineData("UISubmit=Pad.A", "UISubmit", "Enter KeypadEnter Pad.A", "no Keyboard control")]
    [InlineData("UISubmit=Enter", "UISubmit", "Enter KeypadEnter Pad.A", "no Pad control")]
    [InlineData(
        "UIVertical=Up,Pad.DPadUp,-Pad.DPadDown",
        "UIVertical",
        "Up -Down W -S Pad.LeftStickY Pad.DPadUp -Pad.DPadDown",
        "no negative Keyboard"
    )]
    [InlineData("UISubmit=Space,Pad.X", "UISubmit", "Space Pad.X", null)]
    public void AMenuActionIsNeverLeftOutOfReachOfADevice(string stored, string action, string bound, string? warning)
    {
        using var heard = new HeardLog();

        Preferences.Set("InputBindings0", stored);

        Assert.Equal(bound, string.Join(' ', Bindings.Of(action)));
        Assert.Equal("Escape Pad.B", string.Join(' ', Bindings.Of("UICancel")));
        if (warning is null)
            Assert.Empty(heard.Warnings);
        else
            Assert.Contains(warning, Assert.Single(heard.Warnings));
    }

    [Fact]
    public void StoredNonsenseLeavesTheDefaults()
    {
        // An unusable control, an unknown action and an empty entry are passed over, and the entry
        // after them still counts.
        Preferences.Set("InputBindings0", "Jump=999;Gone=A;;Reload=T");

        Assert.Equal("Space Pad.A", string.Join(' ', Bindings.Of("Jump")));
        Assert.Equal("T", string.Join(' ', Bindings.Of("Reload")));
    }
}
