namespace Undermaw.Engine;

/// <summary>
/// One line of sound, <c>WAVE PITCH SECONDS option=value...</c>: a layer of an effect, or an instrument of a piece.
/// </summary>
internal sealed record Patch(Wave Wave)
{
    private const float MostSeconds = 60;
    private const int MostTimes = 200;

    /// <summary>Played one after another, <see cref="Step"/> apart.</summary>
    public Glide[] Notes { get; init; } = [new(440)];

    /// <summary>How long a note lasts; 0 leaves that to the score or the loop.</summary>
    public float Seconds { get; init; }
    public float Volume { get; init; } = 1;
    public float Pan { get; init; }
    public float Delay { get; init; }
    public float Attack { get; init; } = 0.002f;

    /// <summary>The share of the time after the attack that passes before the note starts to die away.</summary>
    public float Hold { get; init; }
    public Glide? Cutoff { get; init; }
    public float Resonance { get; init; } = 1.2f;

    /// <summary>In semitones.</summary>
    public float Vibrato { get; init; }
    public float Tremolo { get; init; }

    /// <summary>Of vibrato and tremolo, in hertz.</summary>
    public float Rate { get; init; } = 5.5f;

    /// <summary>Adds a second oscillator this many semitones away.</summary>
    public float Detune { get; init; }
    public float Drive { get; init; }
    public float Step { get; init; } = 0.07f;
    public int Times { get; init; } = 1;

    /// <summary>Each note's volume as a share of the one before.</summary>
    public float Fall { get; init; } = 1;

    /// <summary>Throws each note off by up to this many semitones, and off the beat.</summary>
    public float Scatter { get; init; }

    public int NoteCount => Notes.Length * Times;

    /// <summary>When the last note is over.</summary>
    public float End => Delay + (NoteCount - 1) * Step + Seconds;

    public static Patch Parse(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var patch = Instruments.Find(words.FirstOrDefault() ?? "");
        for (var i = 1; i < words.Length; i++)
        {
            patch = (i, words[i].Split('=')) switch
            {
                (_, [var option, var value]) => patch.With(option, value),
                (1, [var notes]) => patch with { Notes = [.. notes.Split(',').Select(Glide.Parse)] },
                (2, [var seconds]) => patch with { Seconds = Number(seconds, 0.005f, MostSeconds) },
                _ => throw new FormatException($"'{words[i]}' should be option=value."),
            };
        }
        return patch;
    }

    private Patch With(string option, string value) =>
        option switch
        {
            "vol" => this with { Volume = Number(value, 0, 10) },
            "pan" => this with { Pan = Number(value, -1, 1) },
            "at" => this with { Delay = Number(value, 0, MostSeconds) },
            "attack" => this with { Attack = Number(value, 0.001f, MostSeconds) },
            "hold" => this with { Hold = Number(value, 0, 0.95f) },
            "cut" => this with { Cutoff = Glide.Parse(value) },
            "q" => this with { Resonance = Number(value, 0.5f, 20) },
            "vibrato" => this with { Vibrato = Number(value, 0, 24) },
            "tremolo" => this with { Tremolo = Number(value, 0, 1) },
            "rate" => this with { Rate = Number(value, 0, 200) },
            "detune" => this with { Detune = Number(value, -24, 24) },
            "drive" => this with { Drive = Number(value, 0, 10) },
            "step" => this with { Step = Number(value, 0, MostSeconds) },
            "times" => this with { Times = (int)Number(value, 1, MostTimes) },
            "fall" => this with { Fall = Number(value, 0, 2) },
            "scatter" => this with { Scatter = Number(value, 0, 24) },
            _ => throw new FormatException($"'{option}' is not an option of a sound."),
        };

    private static float Number(string text, float least, float most) =>
        float.TryParse(text, out var number) && number >= least && number <= most
            ? number
            : throw new FormatException($"'{text}' should be a number from {least} to {most}.");
}
