namespace Undermaw;

/// <summary>Moves the dash bar from the display's corner to the hero's side, or back.</summary>
public sealed class TutorialDashTrigger : TutorialTrigger
{
    public bool active = true;

    protected override void OnTriggered() => ShowBesideHero(active);

    // The display outlives the floor, however that is left.
    protected override void Destroyed()
    {
        if (UIManager.Exists)
            ShowBesideHero(false);
    }

    private static void ShowBesideHero(bool isBeside)
    {
        UIManager.Instance.dashBar.SceneObject.SetActive(!isBeside);
        UIManager.Instance.tutorialDashBar.OrNull()?.SceneObject.SetActive(isBeside);
    }
}
