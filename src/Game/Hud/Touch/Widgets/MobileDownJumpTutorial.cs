namespace Undermaw;

/// <summary>Teaches the drop through a thin floor the way that the settings make it.</summary>
public sealed class MobileDownJumpTutorial : Component
{
    public required SceneObject defaultTutorial;
    public required SceneObject simpleDescendOnewayTutorial;

    protected override void Tick()
    {
        if (!GameManager.Exists)
            return;
        var isSimple = GameManager.Instance.simpleDescendOneway;
        simpleDescendOnewayTutorial.SetActive(isSimple);
        defaultTutorial.SetActive(!isSimple);
    }
}
