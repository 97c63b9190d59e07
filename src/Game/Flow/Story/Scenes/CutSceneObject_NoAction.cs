namespace Undermaw;

/// <summary>A scene that its animators play, and that only has to last.</summary>
public class CutSceneObject_NoAction : CutSceneObject
{
    public float waitTime;

    public override IEnumerable<Wait> Action()
    {
        yield return Wait.Seconds(waitTime);
    }
}
