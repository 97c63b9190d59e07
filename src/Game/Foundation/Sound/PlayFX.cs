namespace Undermaw;

/// <summary>Plays an effect when its object is created.</summary>
public sealed class PlayFX : Component
{
    public AudioClip? fxClip;

    protected override void Created() => SoundManager.PlayFX(fxClip);
}
