namespace Undermaw;

/// <summary>The volume of effects and ambience, with a sample to judge it by.</summary>
public sealed class Main_Option_FXSlider : VolumeSlider
{
    public AudioClip? changeSoundClip;
    public Timer changeTimer = new(0.33f, resetOnTime: false, activeOnce: false);

    protected override float Volume => SoundManager.FXVolume;

    protected override void SetVolume(float volume)
    {
        SoundManager.Instance.AmbientVolume = SoundManager.FXVolume = volume;
        if (!changeTimer.Check())
            return;
        SoundManager.PlayFX(changeSoundClip);
        changeTimer.SetTimer(0);
    }

    protected override void Tick() => changeTimer.Update(Clock.UnscaledDelta);
}
