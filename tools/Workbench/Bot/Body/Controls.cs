namespace Undermaw.Workbench;

/// <summary>The bot's keyboard and mouse, and its only way of acting. Whatever is not held again in a step is let go.</summary>
public sealed class Controls
{
    private const string LeftButton = "Mouse.Left";
    private const int DragMoves = 8;
    private const int MostNotches = 20;
    private const float NotchSeconds = 0.2f;

    private static readonly string[] Switches =
    [
        "Horizontal",
        "Vertical",
        "Jump",
        "Dash",
        "Fire",
        "SkillQ",
        "SkillE",
        "SwapWeapon",
        "Interactive",
        "Inventory",
        "UICancel",
        LeftButton,
    ];

    private readonly float[] wanted = new float[Switches.Length];
    private readonly float[] sent = new float[Switches.Length];

    public void Hold(string name, float value = 1) => wanted[Array.IndexOf(Switches, name)] = value;

    /// <summary>Presses in every other step, as a drumming finger would.</summary>
    public void Tap(string name) => Hold(name, sent[Array.IndexOf(Switches, name)] == 0 ? 1 : 0);

    public void Run(int direction) => Hold("Horizontal", direction);

    public static void AimAt(Vector2 point)
    {
        if (Camera.Main != null)
            FakeInput.Point(Camera.Main.WorldToScreen(point));
    }

    /// <summary>Clicks through the real pointer, so whatever covers the widget gets the click.</summary>
    public static IEnumerable<Beat> Click(SceneObject widget) => Click(widget, times: 1);

    public static IEnumerable<Beat> DoubleClick(SceneObject widget) => Click(widget, times: 2);

    /// <summary>Keeps the button down on a widget for a while, as one that guards against a slip asks.</summary>
    public static IEnumerable<Beat> PressAndHold(SceneObject widget, float seconds)
    {
        FakeInput.Point(Place.Of(widget));
        yield return Beat.Step;
        FakeInput.Hold(MouseButton.Left);
        yield return Beat.For(seconds);
        FakeInput.Release(MouseButton.Left);
        yield return Beat.Step;
    }

    public IEnumerable<Beat> Drag(Vector2 from, Vector2 to)
    {
        FakeInput.Point(from);
        yield return Beat.Step;
        for (var move = 0; move <= DragMoves; move++)
        {
            FakeInput.Point(Vector2.Lerp(from, to, (float)move / DragMoves));
            Hold(LeftButton);
            yield return Beat.Step;
        }
        yield return Beat.Step;
    }

    /// <summary>Hands what has changed to the input layer.</summary>
    public void Send()
    {
        for (var i = 0; i < Switches.Length; i++)
        {
            if (wanted[i] != sent[i])
                Switch.Named(Switches[i]).Set(wanted[i]);
            (sent[i], wanted[i]) = (wanted[i], 0);
        }
    }

    private static IEnumerable<Beat> Click(SceneObject widget, int times)
    {
        yield return Beat.Of(ScrollTo(widget));
        if (widget == null || !widget.IsActive)
            yield break;
        FakeInput.Point(Place.Of(widget));
        yield return Beat.Step;
        for (var click = 0; click < times; click++)
        {
            FakeInput.Press(MouseButton.Left);
            yield return Beat.Step;
            yield return Beat.Step;
        }
    }

    private static IEnumerable<Beat> ScrollTo(SceneObject widget)
    {
        if (widget.GetInParent<ScrollView>().OrNull() is not { } list)
            yield break;
        var view = list.UiRect.WorldArea;
        FakeInput.Point(view.Center);
        for (var notch = 0; notch < MostNotches && widget.IsActive && !view.Contains(Place.Of(widget)); notch++)
        {
            FakeInput.Scroll(MathF.Sign(Place.Of(widget).Y - view.Center.Y));
            yield return Beat.For(NotchSeconds);
        }
    }
}
