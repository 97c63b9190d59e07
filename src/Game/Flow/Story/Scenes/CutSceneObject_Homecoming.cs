namespace Undermaw;

/// <summary>A scene in which the hero is teleported into the square, with the temple as it stands today behind him.</summary>
public abstract class CutSceneObject_Homecoming : CutSceneObject
{
    protected const float BubbleHeight = 1.7f;

    public required SceneObject odrick;
    public required SceneObject brokenTemple;
    public required SceneObject temple;
    public required SceneObject teleportFXPrefab;
    public AudioClip? teleportClip;

    protected override void Started() => ShowTemple(temple, brokenTemple);

    protected IEnumerable<Wait> TeleportIn(params SceneObject[] actors)
    {
        yield return Wait.Seconds(0.7f);
        foreach (var actor in actors)
            Feedback.Effect(teleportFXPrefab, actor.Position);
        yield return Wait.Seconds(0.4f);
        SoundManager.PlayFX(teleportClip);
        foreach (var actor in actors)
            actor.SetActive(true);
    }
}
