namespace Undermaw;

/// <summary>Plays all of the game's sound: effects, music on numbered layers, and one ambient track.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    public const string MusicVolumeKey = "BGM_Volume";
    public const string EffectsVolumeKey = "Sound_Volume";
    public const string AmbientVolumeKey = "Ambient_Volume";
    public const string BackgroundMuteKey = "BackgroundMute";

    private const float DefaultMusicVolume = 0.5f;
    private const float DefaultEffectsVolume = 0.8f;
    private const int EffectSources = 30;

    public required SceneObject fxPrefab;

    /// <summary>Whether sound pauses while the window is out of focus.</summary>
    [Transient]
    public bool backgroundMute = true;

    private readonly ObjectPool<AudioSource> fxPool = new();
    private readonly List<AudioClip> fxClipInOneFrame = [];
    private readonly Dictionary<int, Audio_BGM> playedBGM = [];
    private int currentBGMLayer;
    private Audio_BGM? playedAmbient;

    public static float FXVolume
    {
        get => Preferences.GetFloat(EffectsVolumeKey, DefaultEffectsVolume, 0, 1);
        set
        {
            Preferences.Set(EffectsVolumeKey, value);
            WidgetSounds.Source.volume = value;
        }
    }

    public float BGMVolume
    {
        get => Preferences.GetFloat(MusicVolumeKey, DefaultMusicVolume, 0, 1);
        set
        {
            Preferences.Set(MusicVolumeKey, value);
            ApplyVolumes();
        }
    }

    public float AmbientVolume
    {
        get => Preferences.GetFloat(AmbientVolumeKey, DefaultEffectsVolume, 0, 1);
        set
        {
            Preferences.Set(AmbientVolumeKey, value);
            Preferences.Flush();
            ApplyVolumes();
        }
    }

    /// <summary>The player of the layer that was played last.</summary>
    public Audio_BGM? CurrentBGM => playedBGM.GetValueOrDefault(currentBGMLayer);

    /// <summary>Plays an effect, at most once a frame however many ask for it.</summary>
    /// <param name="volume">0 keeps it silent; otherwise it sounds at the effects volume.</param>
    /// <returns>The source that plays it, or null if none does.</returns>
    public static AudioSource? PlayFX(AudioClip? clip, float volume = 1) =>
        Exists && clip is not null && volume != 0 && FXVolume != 0 ? Instance.StartEffect(clip) : null;

    /// <summary>Plays a tune. Another layer than the last fades in while the others fade out.</summary>
    /// <param name="playContinue">Makes no difference: a tune that is already playing always carries on.</param>
    /// <param name="fadesIn">Whether a tune that was not playing swells from silence, as one on another layer does.</param>
    public static void PlayBGM(
        AudioClip? clip,
        bool playContinue = true,
        int layer = 0,
        bool loop = true,
        bool fadesIn = false
    )
    {
        if (Exists)
            Instance.StartMusic(clip, layer, loop, fadesIn);
    }

    public static void StopBGM(bool stopImmediate = false)
    {
        if (!Exists)
            return;
        foreach (var player in Instance.playedBGM.Values)
        {
            player.Stop();
            if (stopImmediate)
                player.Source.volume = 0;
        }
    }

    public static void PlayAmbient(AudioClip? clip)
    {
        if (Exists)
            Instance.StartAmbient(clip);
    }

    public static void StopAmbient()
    {
        if (Exists)
            Instance.playedAmbient.OrNull()?.Stop();
    }

    /// <summary>The source of the tune that is playing, if any.</summary>
    public AudioSource? GetCurrentBGM() => playedBGM.Values.FirstOrDefault(player => player.isPlaying).OrNull()?.Source;

    public AudioClip? GetBGMClip(string name) => Resources.Find<AudioClip>($"Music/{name}");

    public AudioClip? GetAmbientClip(string name) => Resources.Find<AudioClip>($"Sound/Ambience/{name}");

    /// <summary>Takes up the stored settings again, after they were reset.</summary>
    public void ResetAll()
    {
        backgroundMute = Preferences.GetBool(BackgroundMuteKey, true);
        ApplyVolumes();
    }

    protected override void Created()
    {
        if (!ClaimInstance(keepAcrossScenes: true))
            return;
        fxPool.CreatePool(
            fxPrefab,
            EffectSources,
            active: true,
            dontDestroyOnLoad: true,
            SceneObject,
            automaticPoolSize: false
        );
        ResetAll();
    }

    protected override void LateTick() => fxClipInOneFrame.Clear();

    private AudioSource? StartEffect(AudioClip clip)
    {
        if (fxClipInOneFrame.Contains(clip))
            return null;
        fxClipInOneFrame.Add(clip);

        // Whoever had the source last may have bent or looped it.
        var source = fxPool.GetNext();
        (source.volume, source.pitch, source.loop) = (FXVolume, 1, false);
        source.Play(clip);
        return source;
    }

    private void StartMusic(AudioClip? clip, int layer, bool loop, bool fadesIn)
    {
        StopBGM();
        if (!playedBGM.TryGetValue(layer, out var player))
            playedBGM[layer] = player = CreatePlayer("BGM", BGMVolume);
        var isNew = player.Source.Clip != clip || !player.Source.IsPlaying;
        player.Source.volume = layer == currentBGMLayer && !(fadesIn && isNew) ? BGMVolume : 0;
        currentBGMLayer = layer;
        player.Play(clip, loop);
    }

    private void StartAmbient(AudioClip? clip)
    {
        if (playedAmbient == null)
            playedAmbient = CreatePlayer("Ambient", AmbientVolume);
        playedAmbient.Play(clip, loop: true);
    }

    private Audio_BGM CreatePlayer(string name, float volume)
    {
        var owner = new SceneObject(name, SceneObject);
        owner.Add<AudioSource>();
        owner.Add<BackgroundMute>();
        return owner.Add(new Audio_BGM { volume = volume });
    }

    private void ApplyVolumes()
    {
        WidgetSounds.Source.volume = FXVolume;
        foreach (var player in playedBGM.Values)
            player.volume = BGMVolume;
        if (playedAmbient != null)
            playedAmbient.volume = AmbientVolume;
    }
}
