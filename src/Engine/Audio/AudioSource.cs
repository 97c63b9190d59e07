namespace Undermaw.Engine;

/// <summary>
/// Plays a clip. Its state follows the game's steps, in unscaled time, and never the speaker, so a run is the same
/// with or without one. Disabling it stops its clip and its one-shots.
/// </summary>
public sealed class AudioSource : Component
{
    private const float HighestPitch = 4;

    /// <summary>From 0 to 1.</summary>
    public float volume = 1;

    /// <summary>Playback speed: 2 is an octave higher and half as long.</summary>
    public float pitch = 1;
    public bool loop;
    public bool playOnEnable;

    /// <summary>Muffles the sound above this many hertz.</summary>
    public float lowPassCutoff = Audio.OpenCutoff;

    private readonly List<(Voice Voice, float Volume)> oneShots = [];
    private AudioClip? clip;
    private Voice? voice;
    private float time;

    /// <summary>Changing it stops the source; setting the same clip again does nothing.</summary>
    [Data]
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
                return;
            Rewind();
            clip = value;
        }
    }

    /// <summary>False while paused. One-shots do not count.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip. Can be set before or during play.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = Maths.Clamp(value, 0, clip?.Length ?? 0);
            Silence();
        }
    }

    private float Speed => pitch > 0 ? MathF.Min(pitch, HighestPitch) : 0;

    /// <summary>Resumes when paused, and starts over when already playing. Does nothing on a disabled source.</summary>
    public void Play()
    {
        if (IsPlaying)
            Rewind();
        IsPaused = false;
        voice?.IsPaused = false;
        IsPlaying = clip != null && IsEnabled && SceneObject.IsActive;
    }

    public void Play(AudioClip? newClip)
    {
        Clip = newClip;
        Play();
    }

    /// <summary>Plays a clip once over whatever else is playing, at a share of the source's volume.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1)
    {
        if (shot == null || Audio.Output is not { } mixer || !IsRunning)
            return;
        var shotVoice = new Voice(shot, 0);
        Steer(shotVoice, volumeScale);
        oneShots.Add((shotVoice, volumeScale));
        mixer.Add(shotVoice);
    }

    public void Pause()
    {
        IsPaused |= IsPlaying;
        voice?.IsPaused = true;
        IsPlaying = false;
    }

    /// <summary>Goes on from where it was paused; does nothing otherwise.</summary>
    public void Resume()
    {
        if (IsPaused)
            Play();
    }

    public void Stop()
    {
        Rewind();
        foreach (var shot in oneShots)
            shot.Voice.IsStopped = true;
        oneShots.Clear();
    }

    protected override void Enabled()
    {
        if (playOnEnable)
            Play();
    }

    protected override void Disabled() => Stop();

    protected override void LateTick()
    {
        SteerVoices();
        if (IsPlaying)
            Advance(clip!.Length);
    }

    private void SteerVoices()
    {
        if (IsPlaying && voice == null && Audio.Output is { } mixer)
        {
            voice = new Voice(clip!, time) { Loop = loop };
            Steer(voice, 1);
            mixer.Add(voice);
        }
        else if (voice != null)
        {
            voice.Loop = loop;
            Steer(voice, 1);
        }

        oneShots.RemoveAll(shot => shot.Voice.IsOver);
        foreach (var shot in oneShots)
            Steer(shot.Voice, shot.Volume);
    }

    private void Steer(Voice target, float volumeScale)
    {
        target.Volume = volume * volumeScale > 0 ? MathF.Min(1, volume * volumeScale) : 0;
        target.Pitch = Speed;
        target.Cutoff = lowPassCutoff;
    }

    private void Advance(float length)
    {
        time += Clock.UnscaledDelta * Speed;
        if (time < length)
            return;
        if (loop)
        {
            time %= length;
            return;
        }
        // The speaker runs a little behind the steps: let the voice finish by itself.
        voice = null;
        Rewind();
    }

    private void Rewind()
    {
        Silence();
        IsPlaying = IsPaused = false;
        time = 0;
    }

    private void Silence()
    {
        voice?.IsStopped = true;
        voice = null;
    }
}
