namespace Undermaw;

/// <summary>Pauses the source on its object while the window is out of focus, if the player wants that.</summary>
public sealed class BackgroundMute : Component
{
    private bool hasPaused;

    protected override void FocusChanged(bool hasFocus)
    {
        if (Get<AudioSource>() is not { } source)
            return;
        if (hasFocus && hasPaused)
        {
            source.Resume();
            hasPaused = false;
        }
        else if (!hasFocus && source.IsPlaying && SoundManager.Exists && SoundManager.Instance.backgroundMute)
        {
            source.Pause();
            hasPaused = true;
        }
    }
}
