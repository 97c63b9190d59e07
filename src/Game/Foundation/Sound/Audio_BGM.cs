namespace Undermaw;

/// <summary>Fades the source on its object in and out, and bends its pitch and muffles it for slow motion.</summary>
public sealed class Audio_BGM : Component
{
    public bool isPlaying;
    public float fadingSpeed = 1;

    /// <summary>The full volume, to which it fades in.</summary>
    public float volume = 1;

    private readonly SoundRamp pitchRamp = new("The music's pitch is already being changed");
    private readonly SoundRamp cutOffRamp = new("The music's muffling is already being changed");

    public AudioSource Source { get; private set; } = null!;

    public float Pitch
    {
        set => pitchRamp.Begin(ref Source.pitch, value);
    }

    public float LowPassCutOff
    {
        set => cutOffRamp.Begin(ref Source.lowPassCutoff, value);
    }

    public void Play() => isPlaying = true;

    /// <summary>A clip that is already playing carries on from where it is.</summary>
    public void Play(AudioClip? clip, bool loop)
    {
        Source.loop = loop;
        Source.Clip = clip;
        if (!Source.IsPlaying && !Source.IsPaused)
            Source.Play();
        Play();
    }

    public void Stop() => isPlaying = false;

    protected override void Created()
    {
        Source = SceneObject.GetOrAdd<AudioSource>();
        Source.volume = 0;
    }

    protected override void Tick()
    {
        var fade = fadingSpeed * Clock.UnscaledDelta;
        Source.volume = isPlaying
            ? MathF.Min(volume, Source.volume + fade * volume)
            : MathF.Max(0, Source.volume - fade);
        pitchRamp.Advance(ref Source.pitch);
        cutOffRamp.Advance(ref Source.lowPassCutoff);
    }
}
