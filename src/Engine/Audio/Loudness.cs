namespace Undermaw.Engine;

/// <summary>Measures sound in decibels below full scale, weighted roughly as the ear is: less bass, more treble.</summary>
public static class Loudness
{
    private const float BassCut = 90;
    private const float TrebleFrom = 2000;
    private const float TrebleLift = 0.7f;
    private const float MomentSeconds = 0.15f;
    private const float Silence = 1e-6f;

    /// <summary>A tenth of a second whose peak stays under this (about -50 dB) counts as quiet.</summary>
    public const float QuietPeak = 0.003f;
    public const float QuietWindowSeconds = 0.1f;
    private static readonly float QuietDecibels = ToDecibels(QuietPeak);

    public static float ToGain(float decibels) => MathF.Pow(10, decibels / 20);

    public static float ToDecibels(float gain) => 20 * MathF.Log10(MathF.Max(gain, Silence));

    public static float Peak(ReadOnlySpan<Vector2> frames)
    {
        var peak = Vector2.Zero;
        foreach (var frame in frames)
            peak = Vector2.Max(peak, Vector2.Abs(frame));
        return ToDecibels(MathF.Max(peak.X, peak.Y));
    }

    /// <summary>Over the whole length: how loud music and loops seem.</summary>
    public static float Average(ReadOnlySpan<Vector2> frames) => Loudest(frames, Math.Max(1, frames.Length));

    /// <summary>Over the loudest moment: how loud a short effect seems.</summary>
    public static float Momentary(ReadOnlySpan<Vector2> frames) => Loudest(frames, AudioClip.Frames(MomentSeconds));

    /// <summary>The longest run of quiet windows, in seconds from the start.</summary>
    /// <param name="wraps">The sound loops, so quiet at its end runs on into quiet at its start.</param>
    public static (float Start, float Seconds) LongestQuiet(ReadOnlySpan<Vector2> frames, bool wraps = false)
    {
        var window = AudioClip.Frames(QuietWindowSeconds);
        var count = frames.Length / window;
        var quiet = new bool[count];
        for (var i = 0; i < count; i++)
            quiet[i] = Peak(frames.Slice(i * window, window)) < QuietDecibels;

        var (bestStart, best, runStart) = (0, 0, 0);
        for (var i = 0; i <= count; i++)
        {
            if (i < count && quiet[i])
                continue;
            if (i - runStart > best)
                (bestStart, best) = (runStart, i - runStart);
            runStart = i + 1;
        }
        if (wraps && count > 0 && best < count)
        {
            var head = Array.IndexOf(quiet, false);
            var tail = count - 1 - Array.LastIndexOf(quiet, false);
            if (head + tail > best)
                (bestStart, best) = (count - tail, head + tail);
        }
        return (bestStart * QuietWindowSeconds, best * QuietWindowSeconds);
    }

    private static float Loudest(ReadOnlySpan<Vector2> frames, int window)
    {
        var powers = WeightedPowers(frames);
        double sum = 0;
        double most = 0;
        for (var i = 0; i < powers.Length; i++)
        {
            sum += powers[i] - (i >= window ? powers[i - window] : 0);
            most = Math.Max(most, sum);
        }
        return ToDecibels((float)Math.Sqrt(most / window));
    }

    private static float[] WeightedPowers(ReadOnlySpan<Vector2> frames)
    {
        var bass = new Smoother(BassCut);
        var body = new Smoother(TrebleFrom);
        var powers = new float[frames.Length];
        for (var i = 0; i < frames.Length; i++)
        {
            var heard = frames[i] - bass.Next(frames[i]);
            heard += (heard - body.Next(heard)) * TrebleLift;
            powers[i] = heard.LengthSquared() / 2;
        }
        return powers;
    }
}
