namespace Undermaw.Workbench;

/// <summary>
/// A reading of the game that holds until the game steps on. The game stands still while the bot thinks, and its
/// tactics ask the same things of it many times over in one step: which foes are about, which boss is here.
/// </summary>
internal sealed class Glance<T>(Func<T> read)
{
    private readonly PerGame<Reading> last = new(() => new Reading());

    public T Value
    {
        get
        {
            var reading = last.Value;
            var now = Glance.Now;
            if (reading.At != now)
                (reading.Value, reading.At) = (read(), now);
            return reading.Value;
        }
    }

    /// <summary>Sets this reading aside, to be taken again when next asked for.</summary>
    public void Forget() => last.Value.At = (-1, -1);

    private sealed class Reading
    {
        public (int Frame, int Look) At = (-1, -1);
        public T Value = default!;
    }
}

internal static class Glance
{
    private static readonly PerGame<int> looks = new();

    /// <summary>When a reading is taken: the game's step, and how often the bot has looked again within it.</summary>
    public static (int Frame, int Look) Now => (Clock.Frame, looks.Value);

    /// <summary>Sets every reading aside, for when the game may have changed without a step.</summary>
    public static void LookAgain() => looks.Value++;
}
