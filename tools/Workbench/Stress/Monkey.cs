/*
 * Turns numbers from one random stream into calls on FakeInput and GameLoop, one action for each
 * call of Fiddle. Controls it holds down go into a queue, and a later draw releases the one held
 * longest, so that a hold can last across many steps of the game. Stop belongs after the last
 * Fiddle: it empties the queue and restores the focus, so that no hold lingers in what is played
 * next.
 */
namespace Undermaw.Workbench;

/// <summary>Works every device at random: keys, mouse, touches and two pads, which it also unplugs, and the window's focus.</summary>
public sealed class Monkey(RandomStream random)
{
    private const int Pads = 2;

    private static readonly Key[] AnyKey = Enum.GetValues<Key>();
    private static readonly PadControl[] PadControls = Enum.GetValues<PadControl>();

    /// <summary>The controls that do something, drawn more often so that it gets around.</summary>
    private static readonly InputControl[] Usual =
    [
        Key.A,
        Key.D,
        Key.A,
        Key.D,
        Key.W,
        Key.S,
        Key.Space,
        Key.Space,
        Key.F,
        Key.F,
        Key.R,
        Key.Q,
        Key.E,
        Key.V,
        Key.C,
        Key.Tab,
        Key.Escape,
        Key.Enter,
        MouseButton.Left,
        MouseButton.Left,
        MouseButton.Right,
        MouseButton.Middle,
    ];

    private readonly Queue<(InputControl Control, int Pad)> held = new();

    /// <summary>
    /// Each read draws two fresh numbers, so two reads give two places.
    /// </summary>
    private Vector2 Somewhere => Screen.Size * new Vector2(random.Value, random.Value);

    public void Fiddle()
    {
        // Each bound less the one before it is the chance in a hundred. Holds get 12 + 12 (20 to
        // 31 and 36 to 47) and letting go gets 24 (48 to 71), so that held controls do not pile
        // up.
        switch (random.Range(0, 100))
        {
            case < 20:
                FakeInput.Press(Pick(Usual));
                break;
            case < 32:
                Hold(Pick(Usual), 1, 0);
                break;
            case < 36:
                FakeInput.Press(Pick(AnyKey));
                break;
            case < 48:
                Hold(Pick(PadControls), random.Range(0, 3) == 0 ? -1 : 1, random.Range(0, Pads));
                break;
            case < 72:
                LetGoOfOne();
                break;
            case < 82:
                FakeInput.Point(Somewhere);
                break;
            case < 92:
                FakeInput.Click(Somewhere);
                break;
            case < 94:
                // The upper bound is left out, so this gives -3 to 3, with 0 among them.
                FakeInput.Scroll(random.Range(-3, 4));
                break;
            case < 95:
                FakeInput.Touch(Somewhere);
                break;
            case < 97:
                FakeInput.Lift(Somewhere);
                break;
            case < 98:
                FakeInput.UnplugPad(random.Range(0, Pads));
                break;
            default:
                GameLoop.SetFocus(random.Range(0, 4) > 0);
                break;
        }
    }

    /// <summary>Takes its hands off everything, and gives the focus back.</summary>
    public void Stop()
    {
        while (held.Count > 0)
            LetGoOfOne();
        FakeInput.Lift(Somewhere);
        GameLoop.SetFocus(true);
    }

    private T Pick<T>(T[] choices) => choices[random.Range(0, choices.Length)];

    private void Hold(InputControl control, float value, int pad)
    {
        FakeInput.Hold(control, value, pad);
        held.Enqueue((control, pad));
    }

    private void LetGoOfOne()
    {
        // With nothing held, the draw passes without effect.
        if (held.TryDequeue(out var oldest))
            FakeInput.Release(oldest.Control, oldest.Pad);
    }
}
