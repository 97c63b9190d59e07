namespace Undermaw;

/// <summary>
/// The banner that tells the player, in any scene and over any panel, that the game could not be saved. Its template
/// keeps it through scene loads.
/// </summary>
public sealed class SaveFailureNotice : Singleton<SaveFailureNotice>
{
    private const float FadeSeconds = 0.5f;

    public required UiGroup banner;
    public AudioClip? clip;
    public float seconds = 6;

    private float secondsLeft;

    public static void Show()
    {
        if (!Exists)
            Scene.Spawn(Resources.Load<SceneObject>("Interface/SaveFailureNotice"));
        Instance.secondsLeft = Instance.seconds;
    }

    protected override void Created()
    {
        if (!ClaimInstance())
            return;
        secondsLeft = seconds;
        SoundManager.PlayFX(clip);
    }

    protected override void Tick()
    {
        secondsLeft -= Clock.UnscaledDelta;
        banner.alpha = Maths.Clamp01(secondsLeft / FadeSeconds);
        if (secondsLeft <= 0)
            SceneObject.Destroy();
    }
}
