/*
 * Opens its numbered message on the hero's first entry, if the popup exists.
 */
namespace Undermaw;

/// <summary>Opens a tutorial message.</summary>
public sealed class TutorialPopupTrigger : TutorialTrigger
{
    public int tutorialPopupIndex = 1;

    protected override void OnTriggered() => UIManager.Instance.firstTutorialPopup.OrNull()?.Open(tutorialPopupIndex);
}
