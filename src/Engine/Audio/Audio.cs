namespace Undermaw.Engine;

/// <summary>The game's sound as a whole.</summary>
public static class Audio
{
    /// <summary>A low-pass cut-off that lets everything through.</summary>
    public const float OpenCutoff = 22000;

    private static readonly PerGame<float> Volume = new(() => 1);
    private static readonly PerGame<Mixer?> Connected = new();

    /// <summary>From 0 to 1, over every source.</summary>
    public static float MasterVolume
    {
        get => Volume.Value;
        set
        {
            Volume.Value = Maths.Clamp01(value);
            Output?.Volume = Volume.Value;
        }
    }

    /// <summary>Null when nobody listens: sources then keep time but nothing is synthesised.</summary>
    internal static Mixer? Output => Connected.Value;

    /// <summary>Sends this game's sound to a mixer, silencing what an earlier game left there. Can be repeated.</summary>
    public static void Connect(Mixer mixer)
    {
        if (Output == mixer)
            return;
        mixer.StopAll();
        mixer.Volume = MasterVolume;
        Connected.Value = mixer;
        foreach (var clip in Resources.Library.SharedAssets.Values.OfType<AudioClip>())
            clip.Prepared();
    }
}
