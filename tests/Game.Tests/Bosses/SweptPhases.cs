namespace Undermaw.Tests.Bosses;

/// <summary>What the boss sweep does to bring a boss from one phase to the next.</summary>
public abstract record SweptPhases(int Count)
{
    public static SweptPhases One { get; } = new Health();

    /// <summary>A phase begins each time the boss's health falls below one of these shares, from the largest.</summary>
    public static SweptPhases ByHealth(params float[] below) => new Health([.. below.OrderDescending()]);

    /// <summary>Each killing blow but the last brings the boss back in its next phase.</summary>
    public static SweptPhases ByRevival(int count) => new Revival(count);

    /// <summary>A boss fought through its parts: each phase, and the fight, ends when the sweep breaks what is in play.</summary>
    public static SweptPhases ByParts(int count, Action<BossBasic> breakParts) => new Parts(count, breakParts);

    /// <summary>A boss whose own rule ends its phases: the sweep pushes it on, step by step, until the next begins.</summary>
    public static SweptPhases ByRule(int count, Action<BossBasic> push) => new Rule(count, push);

    public sealed record Health(params float[] Below) : SweptPhases(Below.Length + 1);

    public sealed record Parts(int Phases, Action<BossBasic> Break) : SweptPhases(Phases);

    public sealed record Revival(int Phases) : SweptPhases(Phases);

    public sealed record Rule(int Phases, Action<BossBasic> Push) : SweptPhases(Phases);
}
