/*
 * Turns a recipe into one block of stereo frames and plays it back. The constructor takes only the
 * length, and the first Open makes the frames through Synthesise. Each Playback keeps its own
 * position over the one shared array, so nothing may write to that array after Synthesise returns.
 */
namespace Undermaw.Engine;

/// <summary>A recipe, synthesised once when it is first heard, softened and brought to the common loudness.</summary>
internal sealed class EffectClip : AudioClip
{
    private const float CommonLoudness = -17;
    private const float HighestPeak = -2;
    private const float LowestHertz = 28;
    private const float HighestHertz = 9000;

    private readonly Lazy<Vector2[]> frames;

    public EffectClip(Recipe recipe)
    {
        Recipe = recipe;
        Length = recipe.Length;
        // Lazy's default mode lets one thread synthesise while others wait, and it keeps an
        // exception to throw again.
        frames = new(Synthesise);
    }

    public Recipe Recipe { get; }

    public override float Length { get; }

    public override bool Loops => Recipe.Loop > 0;

    internal override bool OpensQuickly => frames.IsValueCreated;

    internal override ISoundStream Open(float startSeconds) => new Playback(frames.Value, Frames(startSeconds));

    private Vector2[] Synthesise()
    {
        var sound = new Vector2[Frames(Recipe.FullLength)];
        foreach (var (index, note) in Recipe.Notes().Index())
            new Tone(note, index + 1).AddTo(sound.AsSpan(Frames(note.Start)));
        new Reverb(Recipe.Room).Apply(sound);
        // Softening comes before folding, so that the tail has faded to zero where it stops inside
        // the loop. Levelling comes last, because folding changes the peak.
        Soften(sound);
        if (Recipe.Loop > 0)
            sound = Fold(sound, Math.Max(1, Frames(Length)));
        Level(sound);
        return sound;
    }

    private static void Soften(Span<Vector2> sound)
    {
        var thud = new Smoother(LowestHertz);
        var hiss = new Smoother(HighestHertz);
        var fadeFrames = Frames(0.004);
        for (var i = 0; i < sound.Length; i++)
            sound[i] = hiss.Next(sound[i] - thud.Next(sound[i])) * MathF.Min(1, (sound.Length - 1f - i) / fadeFrames);
    }

    /// <summary>Lays whatever rings past the end of a loop over its start.</summary>
    private static Vector2[] Fold(Vector2[] sound, int length)
    {
        // A loop of 2 seconds with no room is made 2.1 seconds long, and its last 0.1 is added to
        // its first 0.1.
        var loop = new Vector2[length];
        for (var i = 0; i < sound.Length; i++)
            loop[i % length] += sound[i];
        return loop;
    }

    private void Level(Span<Vector2> sound)
    {
        var wanted = CommonLoudness + Recipe.Level - Loudness.Momentary(sound);
        // With a loudness of -30 and a peak of -12, 13 dB is wanted but only 10 fit under the
        // highest peak.
        var gain = Loudness.ToGain(MathF.Min(wanted, HighestPeak - Loudness.Peak(sound)));
        foreach (ref var frame in sound)
            frame *= gain;
    }

    private sealed class Playback(Vector2[] frames, int position) : ISoundStream
    {
        public bool TryRead(bool loop, out Vector2 frame)
        {
            if (loop && position >= frames.Length)
                position = 0;
            var hasFrame = position < frames.Length;
            frame = hasFrame ? frames[position++] : default;
            return hasFrame;
        }
    }
}
