namespace Undermaw.Workbench;

/// <summary>
/// The bot's keyboard and mouse, and its only way of acting. Whatever is not held again in a step is let go. With a
/// handicap, the switches and the aim reach the game late, and the aim strays.
/// </summary>
public sealed class Controls(Handicap? handicap = null, Random? random = null)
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

    /// <summary>
    /// What answers a foe, and so waits for the eye. The feet follow a way planned beforehand, as a person walks a
    /// room that he can see whole, and are not held back.
    /// </summary>
    private static readonly bool[] IsReaction =
    [
        .. Switches.Select(name => name is "Fire" or "Dash" or "SkillQ" or "SkillE"),
    ];

    private readonly float[] wanted = new float[Switches.Length];
    private readonly float[] sent = new float[Switches.Length];

    /// <summary>What was wanted in each of the last steps, oldest first, for a hand that answers late.</summary>
    private readonly Queue<(float[] Switches, Vector2? Aim)> late = [];

    private Vector2? aim;
    private Vector2 aimError;
    private int stepsToWander;

    public void Hold(string name, float value = 1) => wanted[Array.IndexOf(Switches, name)] = value;

    /// <summary>Presses in every other step, as a drumming finger would.</summary>
    public void Tap(string name) => Hold(name, Wanted(name) == 0 ? 1 : 0);

    public void Run(int direction) => Hold("Horizontal", direction);

    /// <summary>Whether the game has the switch down now, whatever the hand has yet to send it.</summary>
    public bool IsDown(string name) => sent[Array.IndexOf(Switches, name)] != 0;

    public void AimAt(Vector2 point) => aim = point;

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
        var (now, aimNow) = Delay();
        for (var i = 0; i < Switches.Length; i++)
        {
            if (now[i] != sent[i])
                Switch.Named(Switches[i]).Set(now[i]);
            sent[i] = now[i];
        }
        Array.Clear(wanted);
        aim = null;
        if (aimNow is { } point && Camera.Main != null)
            FakeInput.Point(Camera.Main.WorldToScreen(point + Stray()));
    }

    /// <summary>Lets go of everything at once, whatever the hand was still to do.</summary>
    public void LetGo()
    {
        late.Clear();
        Array.Clear(wanted);
        aim = null;
        Send();
    }

    /// <summary>A tap looks at what its own last press was, not at what the late hand has sent so far.</summary>
    private float Wanted(string name)
    {
        var index = Array.IndexOf(Switches, name);
        return IsReaction[index] && late.Count > 0 ? late.Last().Switches[index] : sent[index];
    }

    private (float[] Switches, Vector2? Aim) Delay()
    {
        if (handicap is not { ReactionSteps: > 0 and var steps })
            return (wanted, aim);
        late.Enqueue(((float[])wanted.Clone(), aim));
        var (then, aimThen) = late.Count > steps ? late.Dequeue() : (new float[Switches.Length], null);
        for (var i = 0; i < Switches.Length; i++)
        {
            if (!IsReaction[i])
                then[i] = wanted[i];
        }
        return (then, aimThen);
    }

    private Vector2 Stray()
    {
        if (handicap is null || random is null)
            return Vector2.Zero;
        if (--stepsToWander <= 0)
        {
            var angle = random.NextSingle() * MathF.Tau;
            aimError =
                new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (handicap.AimError * MathF.Sqrt(random.NextSingle()));
            stepsToWander = Maths.CeilToInt(handicap.AimWanderSeconds * Clock.StepsPerSecond);
        }
        return aimError;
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
