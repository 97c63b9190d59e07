/*
 * Checks AudioSource in two ways: by its own clock, which Step moves by a sixtieth of a second,
 * and by the sound that a Mixer makes of it. Listen connects the mixer, steps once so that it
 * learns of changes, and reads the frames that the tests measure for loudness, pitch and jumps.
 * The tests share a half-second tone of 400 hertz.
 */
namespace Undermaw.Engine.Tests;

public sealed class AudioSourceTests : SoundTest
{
    private const float Silent = -70;

    private readonly Mixer mixer = new();
    private readonly AudioClip halfSecond;
    private readonly AudioSource source;

    public AudioSourceTests()
    {
        halfSecond = Effect("sine 400 0.5 hold=0.95");
        source = new SceneObject("Source").Add<AudioSource>();
    }

    [Theory]
    [InlineData(1f, 30)]
    [InlineData(2f, 15)]
    public void KeepsUnscaledTimeWithoutSynthesising(float pitch, int steps)
    {
        Clock.Scale = 0;
        source.pitch = pitch;
        source.Play(halfSecond);

        // Half a second is 30 steps, or 15 at double pitch. The source must still play one step
        // before that and be done one step after, though game time stands still.
        Step(steps - 1);
        Assert.True(source.IsPlaying);
        Step(2);

        Assert.False(source.IsPlaying);
        Assert.False(halfSecond.OpensQuickly);
    }

    [Fact]
    public void PlayResumesAPausedSourceAndRestartsAPlayingOne()
    {
        source.Play(halfSecond);
        Step(12);
        source.Pause();
        Step(60);
        source.Play();
        // The 12 steps before the pause make 0.2 seconds; the 60 during it must not count.
        Assert.Equal(0.2f, source.Time, 0.001f);

        source.Play();
        Assert.Equal(0, source.Time);
    }

    [Fact]
    public void OnlyAnotherClipInterruptsALoop()
    {
        source.loop = true;
        source.Play(halfSecond);
        // 42 steps are 0.7 seconds, so the half-second loop has wrapped once and stands at 0.2.
        Step(42);
        source.Clip = halfSecond;
        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 0.001f);

        source.Clip = Effect("sine 200 1");
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ACloneOfAPlayingSourceStartsAfreshWhenEnabled()
    {
        source.playOnEnable = true;
        source.Play(halfSecond);
        Step(10);

        var clone = Scene.Spawn(source);
        // Switching off the original stops it alone; the clone plays on from its own start.
        source.SceneObject.SetActive(false);

        Assert.Equal((true, 0f), (clone.IsPlaying, clone.Time));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PitchVolumeAndLowPassAreHeard()
    {
        source.loop = true;
        source.Play(halfSecond);
        var full = Loudness.Peak(Listen());

        source.pitch = 2;
        Assert.Equal(800, Hertz(Listen()), 12f);

        source.volume = Audio.MasterVolume = 0.5f;
        // This read is thrown away, so that the next one measures the settled level. Source and
        // master at half each leave a quarter of the amplitude, which is 12 decibels less.
        Listen();
        Assert.Equal(full - 12, Loudness.Peak(Listen()), 0.5f);

        source.lowPassCutoff = 100;
        Listen();
        // The tone is still at 800 hertz, three octaves above the cutoff, and already 12 decibels
        // down, so the filter has to take off more than 24 further.
        Assert.True(Loudness.Peak(Listen()) < full - 36);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("stop")]
    [InlineData("destroy")]
    [InlineData("new game")]
    public void FallsSilentWithoutAClick(string way)
    {
        source.Play(halfSecond);
        var before = Listen();

        Action silence = way switch
        {
            "pause" => source.Pause,
            "stop" => source.Stop,
            "destroy" => () => source.SceneObject.Destroy(),
            _ => () => GameLoop.Start(seed: 2),
        };
        silence();

        // The reads from before and after are joined, so a jump at the seam counts too. The sound
        // may fade during the first read but must be gone by the next.
        Assert.True(LargestJump([.. before, .. Listen()]) < 0.02f);
        Assert.True(Loudness.Peak(Listen()) < Silent);
    }

    [Fact]
    public void AFloodOfEffectsNeitherClipsNorOustsALoop()
    {
        source.loop = true;
        source.Play(halfSecond);
        Listen();
        for (var shot = 0; shot < 20; shot++)
            source.PlayOneShot(halfSecond);
        Listen();
        Listen();
        Assert.Equal(Mixer.MostVoicesOfOneClip, mixer.VoiceCount);

        // Each shot gets a clip of its own, so the limit for one clip does not hold them back and
        // the mixer fills up to its total.
        for (var shot = 0; shot < 50; shot++)
            source.PlayOneShot(Warmed(Effect("sine 400 0.5 hold=0.9")));
        Assert.InRange(Loudness.Peak(Listen()), -3, 0);
        Listen();
        Assert.Equal(Mixer.MostVoices, mixer.VoiceCount);

        // After a second the half-second effects have run out, and the one voice left is the loop,
        // which the flood must not have pushed out.
        Listen(seconds: 1);
        Assert.Equal(1, mixer.VoiceCount);
    }

    /// <summary>The mixer would otherwise leave the clip's first synthesis to another thread.</summary>
    private static AudioClip Warmed(AudioClip clip)
    {
        clip.Render();
        return clip;
    }

    private Vector2[] Listen(float seconds = 0.1f)
    {
        Warmed(halfSecond);
        Audio.Connect(mixer);
        // The step moves the game on by a sixtieth of a second, however much sound is read, so the
        // mixer's time and the source's own drift apart over several calls.
        Step();
        var frames = new Vector2[AudioClip.Frames(seconds)];
        mixer.Read(frames);
        return frames;
    }
}
