namespace Undermaw;

/// <summary>Random picks and shuffles.</summary>
public static class ArrayExtensions
{
    private static readonly PerGame<RandomStream> rng = new(() => new RandomStream(Rng.State.GetHashCode()));

    public static T GetRandom<T>(this T[] array) => array[Rng.Range(0, array.Length)];

    public static T GetRandomElement<T>(this List<T> list) => list[Rng.Range(0, list.Count)];

    /// <summary>Draws from the shared generator, so seeding that first gives a repeatable order.</summary>
    public static void Shuffle<T>(this List<T> list) => Shuffle(list, Rng.Range);

    /// <summary>Draws from a generator of its own, and leaves the shared one as it was.</summary>
    public static void Shuffle<T>(this IList<T> items) => Shuffle(items, rng.Value.Range);

    private static void Shuffle<T>(IList<T> items, Func<int, int, int> range)
    {
        for (var last = items.Count - 1; last > 0; last--)
        {
            var picked = range(0, last + 1);
            (items[picked], items[last]) = (items[last], items[picked]);
        }
    }
}
