namespace Undermaw.Engine;

/// <summary>Works every device from code, for tests, scripts and bots. The next step sees the result.</summary>
public static class FakeInput
{
    /// <summary>Down in the next step and up in the one after.</summary>
    public static void Press(InputControl control, int padId = 0)
    {
        Hold(control, padId: padId);
        Release(control, padId);
    }

    /// <summary>Using a pad that is not there plugs it in.</summary>
    public static void Hold(InputControl control, float value = 1, int padId = 0)
    {
        if (control.Kind == DeviceKind.Pad)
            PlugPad(padId);
        Input.Send(new InputEvent.ControlMoved(control, value, padId));
    }

    public static void Release(InputControl control, int padId = 0) => Hold(control, 0, padId);

    /// <inheritdoc cref="Press(InputControl, int)"/>
    public static void Press(string action, int playerId = 0)
    {
        Hold(action, playerId: playerId);
        Release(action, playerId);
    }

    public static void Hold(string action, float value = 1, int playerId = 0) =>
        Input.Send(new InputEvent.ActionForced(playerId, action, value));

    public static void Release(string action, int playerId = 0) => Hold(action, 0, playerId);

    public static void Point(Vector2 pixel) => Input.Send(new InputEvent.PointerMoved(pixel));

    /// <summary>Takes two steps.</summary>
    public static void Click(Vector2 pixel, MouseButton button = MouseButton.Left)
    {
        Point(pixel);
        Press(button);
    }

    public static void Scroll(float notches) => Input.Send(new InputEvent.Scrolled(notches));

    public static void Type(string text) => Input.Send(new InputEvent.Typed(text));

    /// <summary>Puts a finger down, or moves it.</summary>
    public static void Touch(Vector2 pixel, int id = 0) => Input.Send(new InputEvent.Touched(id, pixel, IsDown: true));

    public static void Lift(Vector2 pixel, int id = 0) => Input.Send(new InputEvent.Touched(id, pixel, IsDown: false));

    public static void PlugPad(int padId = 0) => Input.Send(new InputEvent.PadPlugged(padId, "Pad", Guid.Empty));

    public static void UnplugPad(int padId = 0) => Input.Send(new InputEvent.PadUnplugged(padId));
}
