namespace Undermaw.Engine;

/// <summary>Note names and frequencies. Keys count semitones, and key 69 is A4 at 440 Hz.</summary>
internal static class Pitches
{
    public const int Octave = 12;

    private const string Letters = "C.D.EF.G.A.B";
    private const int TuningKey = 69;
    private const float TuningHertz = 440;

    public static float Ratio(float semitones) => MathF.Pow(2, semitones / Octave);

    public static float Hertz(int key) => TuningHertz * Ratio(key - TuningKey);

    public static int Key(float hertz) => TuningKey + Maths.RoundToInt(Octave * MathF.Log2(hertz / TuningHertz));

    /// <summary>Reads hertz (<c>220</c>) or a note (<c>F#3</c>, <c>Bb4</c>).</summary>
    public static float Parse(string text)
    {
        if (float.TryParse(text, out var hertz) && hertz > 0 && float.IsFinite(hertz))
            return hertz;
        if (TryReadLetter(text, out var semitone, out var rest) && rest is [>= '0' and <= '9' and var octave])
            return Hertz((octave - '0' + 1) * Octave + semitone);
        throw new FormatException($"'{text}' is not a pitch: write hertz, or a note such as F#4.");
    }

    /// <summary>Reads the leading letter with its sharp or flat, as semitones above C.</summary>
    public static bool TryReadLetter(string text, out int semitone, out string rest)
    {
        semitone = 0;
        rest = text;
        if (text is not [>= 'A' and <= 'G', ..])
            return false;
        var accidental = text switch
        {
            [_, '#', ..] => 1,
            [_, 'b', ..] => -1,
            _ => 0,
        };
        semitone = Letters.IndexOf(text[0]) + accidental;
        rest = text[(accidental == 0 ? 1 : 2)..];
        return true;
    }
}
