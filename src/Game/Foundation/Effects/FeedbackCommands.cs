namespace Undermaw;

/// <summary>Lets any clip be heard and felt: "Sound Sound/Impacts/Slam", "Shake 0.3".</summary>
internal sealed class FeedbackCommands : IAnimationCommands
{
    private const float ShakeSeconds = 0.2f;

    public static void Sound(SceneObject animated, AudioClip clip) => SoundManager.PlayFX(clip);

    public static void Shake(SceneObject animated, float power) => GameCamera.Shake(ShakeSeconds, power);
}
