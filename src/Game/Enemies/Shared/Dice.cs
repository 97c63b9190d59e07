namespace Undermaw;

/// <summary>The draws that enemies make all the time, from the shared generator.</summary>
public static class Dice
{
    private const int SearchAttempts = 64;

    /// <summary>1 or -1, at even odds.</summary>
    public static int Side() => Rng.Value >= 0.5f ? 1 : -1;

    public static float Spread(float reach) => Rng.Range(-reach, reach);

    public static Vector2 InSquare(float reach = 1) => new(Spread(reach), Spread(reach));

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Rng.Range(0, choices.Count)];

    /// <summary>Draws spots or directions until one suits. Gives up with null, so that a hopeless search cannot hang.</summary>
    public static Vector2? Search(Func<Vector2> draw, Func<Vector2, bool> suits, int attempts = SearchAttempts)
    {
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            var candidate = draw();
            if (suits(candidate))
                return candidate;
        }
        return null;
    }
}
