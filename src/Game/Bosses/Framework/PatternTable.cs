namespace Undermaw;

/// <summary>
/// A boss's patterns with their odds, for a boss whose choice is more than a plain draw. Each row has a weight, and may
/// have a condition and a cooldown; the pattern that ran last is never chosen again at once. A boss fills it in
/// <c>Created</c> and answers <see cref="BossBasic.ChoicePatternNum"/> with <see cref="Choose"/>.
/// </summary>
/// <example>
/// <code>
/// patterns = new PatternTable(fallback: 0)
///     .Add(0, weight: 26)
///     .Add(2, weight: 26)
///     .Add(3, weight: 20, when: () => phases.Current >= 2, cooldown: 4)
///     .Add(4, when: () => !trapIsSet, otherwise: 0);
/// </code>
/// </example>
public sealed class PatternTable(int fallback)
{
    private const int None = int.MinValue;

    private readonly List<Row> rows = [];

    /// <summary>Chosen when no row may come: all wait for their cooldown or fail their condition.</summary>
    public int Fallback { get; } = fallback;

    public int Count => rows.Count;

    /// <summary>The numbers that the rows may give now, cooldowns aside, each once.</summary>
    public IReadOnlyList<int> Numbers =>
        [.. rows.Select(row => row.NumberNow).Where(number => number != None).Distinct()];

    /// <summary>
    /// Adds a row. Its cooldown counts from the start of the pattern, in seconds of game time. While its condition
    /// fails, the row gives <paramref name="otherwise"/> in its place if it has one, with the same weight, and is left
    /// out if it has none.
    /// </summary>
    public PatternTable Add(
        int number,
        float weight = 1,
        Func<bool>? when = null,
        float cooldown = 0,
        int? otherwise = null
    )
    {
        if (weight <= 0)
            throw new ArgumentOutOfRangeException(nameof(weight), weight, "A pattern's weight must be above 0.");
        rows.Add(new Row(number, weight, when, cooldown, otherwise ?? None));
        return this;
    }

    /// <summary>Draws a number among the rows that may come now, by their weights, and starts its row's cooldown.</summary>
    /// <param name="previous">The pattern that ran last, which may not come again unless it is the only one left.</param>
    public int Choose(int previous)
    {
        var now = Clock.Time;
        var numbers = rows.Select(row => row.NumberNow).ToArray();
        var total = Weigh(numbers, previous, now, allowPrevious: false);
        var allowPrevious = total <= 0;
        if (allowPrevious)
            total = Weigh(numbers, previous, now, allowPrevious: true);
        if (total <= 0)
            return Fallback;

        var draw = Rng.Value * total;
        var chosen = -1;
        for (var index = 0; index < rows.Count; index++)
        {
            if (!MayCome(rows[index], numbers[index], previous, now, allowPrevious))
                continue;
            chosen = index;
            draw -= rows[index].weight;
            if (draw < 0)
                break;
        }
        var row = rows[chosen];
        row.readyAt = now + row.cooldown;
        rows[chosen] = row;
        return numbers[chosen];
    }

    /// <summary>Lets every pattern come at once, as after a change of phase.</summary>
    public void ResetCooldowns()
    {
        for (var index = 0; index < rows.Count; index++)
            rows[index] = rows[index] with { readyAt = 0 };
    }

    private float Weigh(int[] numbers, int previous, float now, bool allowPrevious)
    {
        var total = 0f;
        for (var index = 0; index < rows.Count; index++)
        {
            if (MayCome(rows[index], numbers[index], previous, now, allowPrevious))
                total += rows[index].weight;
        }
        return total;
    }

    private static bool MayCome(Row row, int number, int previous, float now, bool allowPrevious) =>
        number != None && (allowPrevious || number != previous) && now >= row.readyAt;

    private record struct Row(int number, float weight, Func<bool>? when, float cooldown, int otherwise)
    {
        public float readyAt;

        /// <summary>What the row gives as things stand: its number, what stands in for it, or nothing.</summary>
        public readonly int NumberNow => when is null || when() ? number : otherwise;
    }
}
