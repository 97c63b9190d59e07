namespace Undermaw;

/// <summary>Puts a hint on the display, or takes one off.</summary>
public class TutorialGuideTrigger : TutorialTrigger
{
    public bool setactive = true;
    public int tutorialPopupIndex = 1;

    protected virtual UI_TutorialGuide? Guide => UIManager.Instance.tutorialGuide;

    protected override void OnTriggered()
    {
        if (setactive)
            Guide.OrNull()?.Open(tutorialPopupIndex);
        else
            Guide.OrNull()?.Close(tutorialPopupIndex);
    }

    // The display outlives the floor, however that is left.
    protected override void Destroyed()
    {
        if (UIManager.Exists)
            Guide.OrNull()?.Close(tutorialPopupIndex);
    }
}
