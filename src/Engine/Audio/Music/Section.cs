/*
 * Splits the chord row into bars, then Play turns a part's line into notes timed from the
 * section's start. Steps spreads the written bars over the section and places each word, and
 * PitchesOf turns a word into pitches using the chord at that place. Text that does not fit raises
 * a FormatException, some of it only while Play runs through the steps.
 */
namespace Undermaw.Engine;

/// <summary>A run of bars under one row of chords. Turns what a part plays there into notes.</summary>
internal sealed class Section(string chordRow, Metre metre)
{
    private const string Rest = ".";
    private const string Tie = "-";
    private const float GhostVolume = 0.45f;
    private const float OffBeatVolume = 0.85f;

    /// <summary>Held notes ring on by this share, so that a line is joined up.</summary>
    private const float Overlap = 1.12f;

    /// <summary>
    /// Spaces part bars and commas part chords within one: "C,G Am" is two bars, the first shared
    /// equally by two chords.
    /// </summary>
    private readonly Chord[][] bars = [.. Words(chordRow).Select(bar => bar.Split(',').Select(Chord.Parse).ToArray())];

    public double Seconds => bars.Length * metre.BarSeconds;

    /// <summary>The notes of a line, which is repeated to fill the section.</summary>
    public List<Note> Play(Patch patch, string line)
    {
        // With ties gone, a step lasts until the next one left. Rests stay in, because they end
        // the note before: in "1 - . 2" the 1 is held for two steps.
        var steps = Steps(line).Where(step => step.Word != Tie).ToList();
        var notes = new List<Note>();
        foreach (var (index, (word, bar, place)) in steps.Index())
        {
            var start = metre.TimeOf(bar, place);
            var end = index + 1 < steps.Count ? metre.TimeOf(steps[index + 1].Bar, steps[index + 1].Place) : Seconds;
            var seconds = patch.Seconds > 0 ? patch.Seconds : (float)(end - start) * Overlap;
            var volume = word == "o" ? GhostVolume : Accent(place);
            // A place is below 1, so the index stays in range: with two chords, 0.25 picks the
            // first and 0.5 the second.
            var chord = bars[bar][(int)(place * bars[bar].Length)];
            notes.AddRange(
                PitchesOf(word, patch, chord).Select(pitch => new Note(patch, pitch, start, seconds, volume))
            );
        }
        return notes;
    }

    private float Accent(double place) => metre.IsOnBeat(place) ? 1 : OffBeatVolume;

    private IEnumerable<(string Word, int Bar, double Place)> Steps(string line)
    {
        var written = line.Split('|').Select(Words).ToArray();
        // Two written bars fill eight by playing four times; three are refused.
        if (bars.Length % written.Length != 0)
            throw new FormatException($"{written.Length} bars do not fill a section of {bars.Length}.");
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var words = written[bar % written.Length];
            // Also refuses an empty bar. With 4 beats, 1, 2, 4 or 8 steps pass, but 3 or 6 do not.
            if (!metre.Divides(words.Length))
                throw new FormatException($"Bar {bar + 1} has {words.Length} steps for {metre.Beats} beats.");
            for (var step = 0; step < words.Length; step++)
                yield return (words[step], bar, (double)step / words.Length);
        }
    }

    private static IEnumerable<Glide> PitchesOf(string word, Patch patch, Chord chord)
    {
        var lowestKey = Pitches.Key(patch.Notes[0].Start);
        // Digits count chord tones from 1 and sound together: over C, "13" is C with G, and 4 is
        // the C an octave above 1. Words matching no earlier case are read as pitches joined by
        // "+".
        return word switch
        {
            Rest => [],
            "x" or "o" => [patch.Notes[0]],
            "c" => chord.CloseKeys(lowestKey).Select(OfKey),
            _ when word.All(digit => digit is >= '1' and <= '9') => word.Select(digit =>
                OfKey(chord.Key(digit - '1', lowestKey))
            ),
            _ => word.Split('+').Select(Glide.Parse),
        };
    }

    private static Glide OfKey(int key) => new(Pitches.Hertz(key));

    private static string[] Words(string text) => text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
