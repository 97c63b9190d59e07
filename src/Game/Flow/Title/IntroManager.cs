namespace Undermaw;

/// <summary>The short opening before the title. Its animation calls it; any key cuts it short.</summary>
[NeedsAnimationEvents(nameof(GoToTitle))]
public sealed class IntroManager : Component
{
    public AudioClip? introClip;

    public void PlayClip() => SoundManager.PlayFX(introClip);

    public void GoToTitle() => Scene.Load(SceneNames.Title);

    protected override void Created() => Log.Info($"Build Ver : {Application.Version}");

    protected override void Tick()
    {
        if (Input.AnyPressed)
            GoToTitle();
    }
}
