namespace Undermaw;

/// <summary>Plays the interface's optional clips.</summary>
public static class PanelSound
{
    public static void Play(AudioClip? clip)
    {
        if (clip != null && SoundManager.Exists)
            SoundManager.Instance.PlayFX(clip, 1);
    }
}
