namespace Undermaw.Engine;

/// <summary>Produces one <see cref="Wave"/>. All waves are about equally loud, so volumes mean the same for each.</summary>
internal struct Oscillator(Wave wave, float resonance, int seed)
{
    private const int TableSize = 4096;
    private const float PulseWidth = 0.25f;
    private const float FirstFormant = 620;
    private const float SecondFormant = 1080;
    private const float FormantResonance = 4;
    private const float CracklesPerSecond = 220;

    private static readonly float[] SineTable =
    [
        .. Enumerable.Range(0, TableSize + 1).Select(i => MathF.Sin(MathF.Tau * i / TableSize)),
    ];

    private Noise noise = new(seed);
    private Filter filter;
    private Filter secondFilter;
    private double cycles;
    private float stride;
    private float brightness;
    private float noiseGain;

    /// <param name="hertz">The pitch from now on.</param>
    /// <param name="progress">How much of the note has passed: struck waves lose their overtones as it does.</param>
    public void Tune(float hertz, float progress)
    {
        stride = MathF.Min(hertz / AudioClip.SampleRate, 0.4f);
        brightness = MathF.Exp(-4 * progress);
        if (wave == Wave.Voice)
        {
            filter.Tune(FirstFormant, FormantResonance);
            secondFilter.Tune(SecondFormant, FormantResonance);
        }
        else if (wave is Wave.Noise or Wave.Rumble or Wave.Crackle)
        {
            filter.Tune(hertz, resonance);
            // A narrower or lower band lets less of the noise through; a resonant low-pass lets more.
            noiseGain = 0.45f * MathF.Sqrt((wave == Wave.Rumble ? 1 / resonance : resonance) / stride);
        }
    }

    public float Next()
    {
        cycles += stride;
        var phase = (float)(cycles - Math.Floor(cycles));
        return wave switch
        {
            Wave.Sine => Partial(1),
            Wave.Triangle => 1.2f * (4 * MathF.Abs(phase - 0.5f) - 1),
            Wave.Square => 0.65f * Rectangle(phase, 0.5f),
            Wave.Pulse => 0.7f * Rectangle(phase, PulseWidth),
            Wave.Saw => Saw(phase),
            Wave.Organ => 0.75f * Partial(1) + 0.5f * Partial(2) + 0.3f * Partial(3) + 0.2f * Partial(6),
            Wave.Pluck => Sine(cycles + 0.3f * brightness * Partial(1.001f)),
            Wave.Bell => 0.9f * Partial(1) + brightness * (0.35f * Partial(2) + 0.3f * Partial(4.07f)),
            Wave.Metal => Metal(),
            Wave.Wood => Partial(1) + 0.6f * brightness * brightness * Partial(3.93f),
            Wave.Voice => Vowel(Saw(phase)),
            Wave.Noise => noiseGain * filter.BandPass(noise.Next()),
            Wave.Rumble => noiseGain * filter.LowPass(noise.Next()),
            _ => noiseGain * filter.BandPass(Spark()),
        };
    }

    private static float Sine(double turns)
    {
        var place = (turns - Math.Floor(turns)) * TableSize;
        var index = Math.Min((int)place, TableSize - 1);
        return float.Lerp(SineTable[index], SineTable[index + 1], (float)(place - index));
    }

    /// <summary>An overtone; silent when it is too high to be sampled and would fold back as a false note.</summary>
    private readonly float Partial(float ratio) => stride * ratio < 0.45f ? Sine(cycles * ratio) : 0;

    private readonly float Metal() =>
        0.6f * Partial(1) + 0.5f * Partial(1.51f) + 0.4f * Partial(2.37f) + 0.5f * brightness * Partial(3.29f);

    private readonly float Rectangle(float phase, float width) => Saw(phase) - Saw((phase + width) % 1);

    /// <summary>The jump is rounded over a sample on either side, or high notes would alias.</summary>
    private readonly float Saw(float phase)
    {
        var after = MathF.Max(0, 1 - phase / stride);
        var before = MathF.Max(0, 1 - (1 - phase) / stride);
        return 2 * phase - 1 + after * after - before * before;
    }

    private float Vowel(float buzz) => 2 * filter.BandPass(buzz) + 1.4f * secondFilter.BandPass(buzz) + 0.25f * buzz;

    private float Spark() => MathF.Abs(noise.Next()) < CracklesPerSecond / AudioClip.SampleRate ? 8 * noise.Next() : 0;
}
