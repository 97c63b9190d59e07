namespace Undermaw;

/// <summary>Plays the effects that its object's clips ask for with the event "PlaySound".</summary>
public sealed class PlaySoundOnAnimation : Component
{
    public void PlaySound(AudioClip clip) => SoundManager.PlayFX(clip);
}
