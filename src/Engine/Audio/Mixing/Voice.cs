namespace Undermaw.Engine;

/// <summary>
/// A clip being heard. The game's thread sets its properties, each a single word, and the mixer's thread follows them
/// without clicks.
/// </summary>
internal sealed class Voice(AudioClip clip, float startSeconds)
{
    private const float FadeShare = 1 / (0.004f * AudioClip.SampleRate);
    private const float Inaudible = 1e-4f;

    private Task<ISoundStream>? opening;
    private Filter left;
    private Filter right;
    private Vector2 previous;
    private Vector2 next;
    private float between = 1;
    private float gain;
    private bool hasBegun;

    public AudioClip Clip => clip;
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public float Cutoff { get; set; } = Audio.OpenCutoff;
    public bool Loop { get; set; }
    public bool IsPaused { get; set; }
    public bool IsStopped { get; set; }
    public bool IsOver { get; private set; }

    /// <param name="waits">Whether to wait for a clip that is still being synthesised, rather than play on without it.</param>
    public void AddTo(Span<Vector2> frames, bool waits = false)
    {
        // Synthesising here would hold up every other voice.
        opening ??= clip.OpensQuickly ? Task.FromResult(Open()) : Task.Run(Open);
        if (waits)
            ((IAsyncResult)opening).AsyncWaitHandle.WaitOne();
        var isSilenced = IsStopped || IsPaused;
        if (isSilenced && gain < Inaudible)
            IsOver = IsStopped;
        else if (opening.IsCompletedSuccessfully)
            Mix(opening.Result, frames, isSilenced ? 0 : Volume);
        else
            IsOver = opening.IsFaulted;
    }

    private ISoundStream Open() => clip.Open(startSeconds);

    private void Mix(ISoundStream stream, Span<Vector2> frames, float target)
    {
        // Fading in at the very start would blunt the attack.
        if (!hasBegun && startSeconds == 0)
            gain = target;
        hasBegun = true;

        var isMuffled = Cutoff < Audio.OpenCutoff;
        left.Tune(Cutoff);
        right.Tune(Cutoff);
        for (var i = 0; i < frames.Length && !IsOver; i++)
        {
            var frame = Resample(stream);
            var muffled = new Vector2(left.LowPass(frame.X), right.LowPass(frame.Y));
            gain += (target + Filter.Floor.X - gain) * FadeShare;
            frames[i] += (isMuffled ? muffled : frame) * gain;
        }
    }

    private Vector2 Resample(ISoundStream stream)
    {
        for (between += Pitch; between > 1; between--)
        {
            previous = next;
            IsOver = !stream.TryRead(Loop, out next);
        }
        return Vector2.Lerp(previous, next, between);
    }
}
