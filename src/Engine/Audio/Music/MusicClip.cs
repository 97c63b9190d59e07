namespace Undermaw.Engine;

/// <summary>A piece of music: its notes in order of time, synthesised as they stream.</summary>
internal sealed class MusicClip : AudioClip
{
    private const float CommonLoudness = -19;
    private const int Probes = 11;
    private const float ProbeSeconds = 0.8f;

    private readonly Lazy<float> gain;

    public MusicClip(IEnumerable<Note> notes, float length, float room, float level, bool loops = true)
    {
        Notes = [.. notes.OrderBy(note => note.Start)];
        Length = length;
        Room = room;
        Loops = loops;
        gain = new(() => Loudness.ToGain(CommonLoudness + level - ProbeLoudness()));
    }

    public Note[] Notes { get; }

    public float Room { get; }

    public override float Length { get; }

    public override bool Loops { get; }

    internal override bool OpensQuickly => gain.IsValueCreated;

    internal override ISoundStream Open(float startSeconds) => new MusicStream(this, startSeconds, gain.Value);

    /// <summary>Listens to a few moments only: the whole piece would keep its start waiting.</summary>
    private float ProbeLoudness()
    {
        var probeFrames = Frames(ProbeSeconds);
        var heard = new Vector2[Probes * probeFrames];
        Parallel.For(0, Probes, Listen);
        return Loudness.Average(heard);

        void Listen(int probe)
        {
            var stream = new MusicStream(this, Length * probe / Probes, gain: 1);
            stream.Fill(heard.AsSpan(probe * probeFrames, probeFrames), loop: true);
        }
    }
}
