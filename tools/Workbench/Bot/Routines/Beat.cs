namespace Undermaw.Workbench;

/// <summary>What a routine yields: one step of the game, or a routine to see through first.</summary>
public readonly record struct Beat(IEnumerable<Beat>? Inner)
{
    public static Beat Step => default;

    public static Beat Of(IEnumerable<Beat> routine) => new(routine);

    /// <summary>Lets some time pass, doing something in every step of it.</summary>
    public static Beat For(float seconds, Action? eachStep = null) => Until(() => false, seconds, eachStep);

    public static Beat Until(Func<bool> isDone, float mostSeconds, Action? eachStep = null) =>
        Of(Repeat(isDone, mostSeconds, eachStep));

    private static IEnumerable<Beat> Repeat(Func<bool> isDone, float mostSeconds, Action? eachStep)
    {
        for (var step = 0; step < mostSeconds * Clock.StepsPerSecond && !isDone(); step++)
        {
            eachStep?.Invoke();
            yield return Step;
        }
    }
}
