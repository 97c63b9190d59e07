namespace Undermaw.Engine;

/// <summary>An effect or a piece of music. Loading one is cheap: it is synthesised in the background, or when it is heard.</summary>
public abstract class AudioClip : Asset
{
    public const int SampleRate = 44100;

    /// <summary>Seconds at pitch 1.</summary>
    public abstract float Length { get; }

    /// <summary>Whether it is written to be played round and round, so that its end must run on into its start.</summary>
    public abstract bool Loops { get; }

    /// <summary>Synthesises one pass of the clip, levelled as it is in the game. X is left and Y is right.</summary>
    public Vector2[] Render()
    {
        var stream = Open(0);
        var frames = new List<Vector2>();
        while (stream.TryRead(loop: false, out var frame))
            frames.Add(frame);
        return [.. frames];
    }

    /// <summary>Synthesises the clip played on as a loop, past its end and round again, for so many seconds.</summary>
    public Vector2[] RenderLooped(float seconds)
    {
        var frames = new Vector2[Frames(seconds)];
        var stream = Open(0);
        for (var i = 0; i < frames.Length && stream.TryRead(loop: true, out frames[i]); i++) { }
        return frames;
    }

    /// <summary>Whether <see cref="Open"/> returns without lengthy work.</summary>
    internal abstract bool OpensQuickly { get; }

    /// <summary>Safe on any thread.</summary>
    internal abstract ISoundStream Open(float startSeconds);

    /// <summary>If anybody is listening, does the lengthy work now, so that the clip's first playing is not late.</summary>
    internal AudioClip Prepared()
    {
        if (Audio.Output is not null)
            SpareCores.Run(() => Open(0));
        return this;
    }

    internal static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);
}
