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
);
