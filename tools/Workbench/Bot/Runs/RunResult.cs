namespace Undermaw.Workbench;

/// <summary>One seed's run.</summary>
/// <param name="Seconds">Game time.</param>
/// <param name="RealSeconds">The time that playing it took.</param>
/// <param name="Failure">What went wrong, and where.</param>
public sealed record RunResult(
    int Seed,
    RunOutcome Outcome,
    float Seconds,
    double RealSeconds,
    List<FloorFigures> Floors,
    string? Failure = null
)
{
    /// <summary>Which of the slot's runs it was, played on from the first.</summary>
    public int Round { get; init; } = 1;

    /// <summary>Whether the slot was left after it, and the seed is done.</summary>
    public bool EndsSlot { get; init; } = true;

    /// <summary>Played on, whether it won the last ending that the slot was played for.</summary>
    public bool IsLastEnding { get; init; }

    /// <summary>In a boss rush, what it scored; none when its result never showed.</summary>
    public RushScore? Rush { get; init; }

    /// <summary>On the manor's road, how far it had come when the run ended.</summary>
    public ManorProgress? Manor { get; init; }

    /// <summary>Going every road, what the run was played for.</summary>
    public BotRun.Leg? Leg { get; init; }

    /// <summary>Going every road, on the slot's last run, what the slot went through.</summary>
    public Journey? Journey { get; init; }
}
