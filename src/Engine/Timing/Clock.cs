namespace Undermaw.Engine;

/// <summary>Game time. Every step lasts <see cref="UnscaledDelta"/> times the <see cref="Scale"/> it began with.</summary>
public static class Clock
{
    public const int StepsPerSecond = 60;
    public const float UnscaledDelta = 1f / StepsPerSecond;

    // Keeps a wait of a whole number of steps from taking one more through rounding.
    private const double Tolerance = 1e-5;

    private static readonly PerGame<State> state = new(() => new State());

    /// <summary>The scaled length of this step, in every stage, the physics step included.</summary>
    public static float Delta => state.Value.Delta;

    public static float Time => (float)state.Value.Time;
    public static float UnscaledTime => (float)PreciseUnscaledTime;
    public static int Frame => state.Value.Frame;

    /// <summary>The speed of the game from the next step on; 0 pauses it.</summary>
    public static float Scale
    {
        get => state.Value.Scale;
        set => state.Value.Scale = MathF.Max(0, value);
    }

    /// <summary>The local date and time: the machine's, unless a test or a replay has set it.</summary>
    public static DateTime Now
    {
        get => state.Value.DateAtStart?.AddSeconds(PreciseUnscaledTime) ?? DateTime.Now;
        set => state.Value.DateAtStart = value.AddSeconds(-PreciseUnscaledTime);
    }

    internal static double PreciseTime => state.Value.Time;
    internal static double PreciseUnscaledTime => (double)Frame / StepsPerSecond;

    internal static bool HasReached(double time) => PreciseTime >= time - Tolerance;

    internal static bool HasReachedUnscaled(double time) => PreciseUnscaledTime >= time - Tolerance;

    internal static void Advance()
    {
        var now = state.Value;
        now.Frame++;
        now.Delta = UnscaledDelta * now.Scale;
        now.Time += (double)now.Scale / StepsPerSecond;
    }

    private sealed class State
    {
        public float Delta = UnscaledDelta;
        public float Scale = 1;
        public double Time;
        public int Frame;
        public DateTime? DateAtStart;
    }
}
