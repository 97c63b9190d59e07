/*
 * Follows the louder channel's peak with an envelope kept from frame to frame, and turns both
 * channels down by the same factor before bending what is left above the knee.
 */
namespace Undermaw.Engine;

/// <summary>Keeps a mix from clipping: turns it down while it is too loud, and rounds off what still gets through.</summary>
internal sealed class Limiter
{
    private const float Knee = 0.7f;
    private const float Ceiling = 0.98f;
    private const float Threshold = 0.8f;
    private const float AttackShare = 1 / (0.001f * AudioClip.SampleRate);
    private const float ReleaseShare = 1 / (0.2f * AudioClip.SampleRate);

    private float envelope = Threshold;

    public static Vector2 Round(Vector2 frame) => new(Round(frame.X), Round(frame.Y));

    public Vector2 Next(Vector2 frame)
    {
        var peak = MathF.Max(Threshold, MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
        // Since the peak is never taken below Threshold, neither is the envelope, so quiet sound
        // is not lifted.
        envelope += (peak - envelope) * (peak > envelope ? AttackShare : ReleaseShare);
        return Round(frame * (Threshold / envelope));
    }

    private static float Round(float sample)
    {
        const float Headroom = Ceiling - Knee;
        var excess = MathF.Abs(sample) - Knee;
        // The curve tends to 0.98: a sample of 1.2 has an excess of 0.5 and comes out near 0.965.
        return excess <= 0 ? sample : MathF.CopySign(Knee + Headroom * MathF.Tanh(excess / Headroom), sample);
    }
}
