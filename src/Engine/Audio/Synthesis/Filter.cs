namespace Undermaw.Engine;

/// <summary>A two-pole state-variable filter, which stays stable however fast it is swept.</summary>
internal struct Filter
{
    /// <summary>Keeps dying signals away from subnormal numbers, which are very slow to multiply.</summary>
    public static readonly Vector2 Floor = new(1e-18f);

    private const float FlatResonance = 0.707f;
    private const float Lowest = 10;
    private const float Highest = AudioClip.SampleRate * 0.45f;

    private float gain;
    private float damping;
    private float scale;
    private float bandState;
    private float lowState;

    public void Tune(float hertz, float resonance = FlatResonance)
    {
        gain = MathF.Tan(MathF.PI * Math.Clamp(hertz, Lowest, Highest) / AudioClip.SampleRate);
        damping = 1 / resonance;
        scale = 1 / (1 + gain * (gain + damping));
    }

    public float LowPass(float input) => Step(input).Low;

    public float BandPass(float input) => Step(input).Band * damping;

    private (float Low, float Band) Step(float input)
    {
        var band = (bandState + gain * (input + Floor.X - lowState)) * scale;
        var low = lowState + gain * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return (low, band);
    }
}
