/*
 * Adds the samples of one note to a span. AddTo calls Steer at the start of each control block to
 * retune the oscillators and filter and to set the slope of the level, then NextSample for each
 * frame. Steer must come before the first sample, since an untuned oscillator has no stride. Age
 * and level persist, so another call to AddTo carries on where the last one stopped.
 */
namespace Undermaw.Engine;

/// <summary>A note while it sounds: oscillators, filter and envelope.</summary>
internal sealed class Tone
{
    /// <summary>Pitch, filter and envelope are worked out once in this many frames.</summary>
    private const int ControlFrames = 32;
    private const float DecayCurve = 2.5f;

    private readonly Note note;
    private readonly Patch patch;
    private readonly int length;
    private readonly Vector2 balance;
    private readonly float detune;
    private Oscillator first;
    private Oscillator second;
    private Filter filter;
    private int age;
    private float level;
    private float slope;

    public Tone(Note note, int seed)
    {
        this.note = note;
        patch = note.Patch;
        length = AudioClip.Frames(note.Seconds);
        // The squares of the two sides sum to 2 at any pan: 0 gives 1 and 1, while 1 gives 0 and
        // 1.41.
        balance = new Vector2(MathF.Sqrt(1 - patch.Pan), MathF.Sqrt(1 + patch.Pan)) * note.Volume * patch.Volume;
        detune = Pitches.Ratio(patch.Detune);
        first = new Oscillator(patch.Wave, patch.Resonance, seed);
        second = new Oscillator(patch.Wave, patch.Resonance, ~seed);
    }

    public bool IsOver => age >= length;

    public void AddTo(Span<Vector2> frames)
    {
        for (var i = 0; i < frames.Length && !IsOver; i++, age++)
        {
            if (age % ControlFrames == 0)
                Steer();
            level += slope;
            frames[i] += balance * NextSample();
        }
    }

    private float NextSample()
    {
        var sample = first.Next();
        if (patch.Detune != 0)
            sample = 0.85f * sample + 0.45f * second.Next();
        // Drive comes before the cut-off, which can then dull the overtones it adds, and before
        // the level, so that a fading note stays as distorted.
        if (patch.Drive > 0)
            sample = MathF.Tanh(sample * (1 + patch.Drive)) * 0.85f;
        if (patch.Cutoff != null)
            sample = filter.LowPass(sample);
        return sample * level;
    }

    private void Steer()
    {
        var progress = (float)age / length;
        var wobble = MathF.Sin(MathF.Tau * patch.Rate * age / AudioClip.SampleRate);
        var hertz = note.Pitch.At(progress) * note.Transpose * Pitches.Ratio(patch.Vibrato * wobble);
        first.Tune(hertz, progress);
        if (patch.Detune != 0)
            second.Tune(hertz * detune, progress);
        if (patch.Cutoff != null)
            filter.Tune(patch.Cutoff.At(progress) * note.Transpose);

        // Read one block ahead, because the slope reaches its target as the block ends.
        var target = Envelope((float)(age + ControlFrames) / AudioClip.SampleRate);
        slope = (target * (1 - patch.Tremolo * (1 - wobble) / 2) - level) / ControlFrames;
    }

    private float Envelope(float time)
    {
        // The cap leaves at least a tenth of the note for the decay, which keeps the divisor below
        // above zero.
        var attack = MathF.Min(patch.Attack, note.Seconds * 0.9f);
        var left = MathF.Max(0, note.Seconds - time);
        // With the root, the squares of two overlapping ends sum to 1: halfway through the seam
        // each is at 0.71.
        if (note.IsSteady)
            return MathF.Sqrt(MathF.Min(1, MathF.Min(time, left) / attack));
        if (time < attack)
            return time / attack;
        // For 1 second, an attack of 0.2 and a hold of 0.5, this is 0.4: the level stays full
        // until 0.6 and is about 0.18 at 0.8.
        var decay = (note.Seconds - attack) * (1 - patch.Hold);
        return MathF.Pow(MathF.Min(1, left / decay), DecayCurve);
    }
}
