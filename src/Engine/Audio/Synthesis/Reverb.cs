/*
 * Adds decaying echoes to a sound in place. The constructor turns the size into feedback and
 * wetness, then Apply sends each frame, less its low rumble, through Next and adds the result to
 * the dry frame. The lines, cursors and echoes carry the ringing from frame to frame, so frames
 * must come in order and separate sounds need separate instances.
 */
namespace Undermaw.Engine;

/// <summary>A stone room: eight damped delay lines that all feed one another.</summary>
internal sealed class Reverb
{
    private const float Damping = 0.55f;
    private const float RumbleCut = 180;

    /// <summary>In frames; primes, so that the echoes never line up.</summary>
    private static readonly int[] Delays = [743, 1061, 1327, 1657, 1973, 2311, 2687, 3163];

    private readonly float[][] lines = [.. Delays.Select(delay => new float[delay])];
    private readonly int[] cursors = new int[Delays.Length];
    private readonly float[] echoes = new float[Delays.Length];
    private readonly float[] feedback;
    private readonly float wetness;
    private Smoother rumble = new(RumbleCut);

    /// <param name="size">From 0, dry, to 1, a cavern.</param>
    public Reverb(float size)
    {
        var tail = Math.Max(1, AudioClip.Frames(TailSeconds(size)));
        // Lines of different lengths all lose 60 dB over the tail: if that is 74300 frames, the
        // line of 743 loses 0.6 dB on each of 100 passes.
        feedback = [.. Delays.Select(delay => Loudness.ToGain(-60f * delay / tail))];
        wetness = 0.26f * MathF.Sqrt(size);
    }

    public static float TailSeconds(float size) => size > 0 ? 0.25f + 2.75f * size : 0;

    public void Apply(Span<Vector2> frames)
    {
        if (wetness == 0)
            return;
        foreach (ref var frame in frames)
            frame += Next(frame - rumble.Next(frame)) * wetness;
    }

    private Vector2 Next(Vector2 input)
    {
        var sum = 0f;
        for (var i = 0; i < lines.Length; i++)
            sum += echoes[i] += (lines[i][cursors[i]] * feedback[i] - echoes[i]) * Damping;

        // Subtracting this share mixes the lines without changing their energy: a single echo of 1
        // becomes 0.75 and seven of -0.25, whose squares still sum to 1.
        var shared = sum * 2 / lines.Length;
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i][cursors[i]] = echoes[i] - shared + input[i % 2] + Filter.Floor.X;
            if (++cursors[i] == lines[i].Length)
                cursors[i] = 0;
        }
        return new Vector2(
            echoes[0] - echoes[3] + echoes[4] - echoes[7],
            echoes[1] - echoes[2] + echoes[5] - echoes[6]
        );
    }
}
