namespace Undermaw;

/// <summary>Puts a hint on the touch controls, or takes one off.</summary>
public sealed class TouchTutorialGuideTrigger : TutorialGuideTrigger
{
    protected override UI_TutorialGuide? Guide => UIManager.Instance.touchTutorialGuide;
}
