namespace Undermaw.Engine;

/// <summary>Finds what a misspelt name was meant to be.</summary>
internal static class Spelling
{
    /// <summary>" (did you mean 'x'?)", or nothing when no candidate is close.</summary>
    public static string Hint(string written, IEnumerable<string> candidates)
    {
        var tolerance = 1 + written.Length / 4;
        var closest = candidates.MinBy(candidate => Distance(written, candidate));
        return closest is not null && closest != written && Distance(written, closest) <= tolerance
            ? $" (did you mean '{closest}'?)"
            : "";
    }

    private static int Distance(string from, string to)
    {
        var row = Enumerable.Range(0, to.Length + 1).ToArray();
        foreach (var letter in from)
        {
            var diagonal = row[0]++;
            for (var i = 1; i <= to.Length; i++)
            {
                var swapped = diagonal + (char.ToLowerInvariant(letter) == char.ToLowerInvariant(to[i - 1]) ? 0 : 1);
                diagonal = row[i];
                row[i] = Math.Min(swapped, Math.Min(row[i], row[i - 1]) + 1);
            }
        }
        return row[^1];
    }
}
