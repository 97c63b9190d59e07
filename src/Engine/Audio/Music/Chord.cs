namespace Undermaw.Engine;

/// <summary>Three tones, named as in <c>C</c>, <c>F#m</c>, <c>Bdim</c>, <c>Eaug</c> or <c>Gsus</c>.</summary>
internal sealed class Chord(int root, int[] intervals)
{
    public static Chord Parse(string name)
    {
        int[]? intervals = (Pitches.TryReadLetter(name, out var root, out var quality), quality) switch
        {
            (true, "") => [0, 4, 7],
            (true, "m") => [0, 3, 7],
            (true, "dim") => [0, 3, 6],
            (true, "aug") => [0, 4, 8],
            (true, "sus") => [0, 5, 7],
            _ => null,
        };
        return new Chord(root, intervals ?? throw new FormatException($"'{name}' is not a chord."));
    }

    /// <summary>The key of a tone counted upward from 0, the first root at or above <paramref name="lowestKey"/>.</summary>
    public int Key(int index, int lowestKey) =>
        Above(lowestKey, root) + intervals[index % intervals.Length] + index / intervals.Length * Pitches.Octave;

    /// <summary>All tones within one octave, so that one chord leads smoothly to the next.</summary>
    public IEnumerable<int> CloseKeys(int lowestKey) => intervals.Select(step => Above(lowestKey, root + step));

    private static int Above(int lowestKey, int semitone) =>
        lowestKey + (int)Maths.Repeat(semitone - lowestKey, Pitches.Octave);
}
