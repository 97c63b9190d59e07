namespace Undermaw;

/// <summary>The test mode's console, which hands out any item.</summary>
public sealed class ControlPanel : InteractiveObject_F
{
    public override void Interactive(SceneObject actor) => UIManager.Instance.testGetItemPanel.OrNull()?.OpenPanel();

    protected override void Started()
    {
        if (GameManager.Exists && !GameManager.Instance.isTestMode)
            SceneObject.SetActive(false);
    }
}
