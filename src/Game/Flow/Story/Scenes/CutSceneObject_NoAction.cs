namespace Undermaw;

/// <summary>A scene that its animators play, and that only has to last.</summary>
public class CutSceneObject_NoAction : CutSceneObject
{
    public float waitTime;

    /// <summary>For a scene in the square, which shows the temple as the hero has left it.</summary>
    public SceneObject? temple;
    public SceneObject? brokenTemple;

    public override IEnumerable<Wait> Action()
    {
        yield return Wait.Seconds(waitTime);
    }

    protected override void Started() => ShowTemple(temple, brokenTemple);
}
