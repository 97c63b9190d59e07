namespace Undermaw;

/// <summary>Plays an effect each time that its object is switched on.</summary>
public sealed class PlayFXOnEnable : Component
{
    public required AudioClip fxClip;

    protected override void Enabled() => SoundManager.PlayFX(fxClip);
}
