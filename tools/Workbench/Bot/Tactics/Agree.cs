using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Says yes to a question, holding the button of one that asks for that, and acknowledges a notice.</summary>
public sealed class Agree : Tactic
{
    /// <summary>A little longer than such a button waits.</summary>
    private const float HoldSeconds = 1.3f;

    public override bool IsUrgent => true;

    public override IEnumerable<Beat>? Propose() =>
        TopPanel switch
        {
            UI_OKCancelPopup question when question.okButtonText.GetInParent<UI_DelayedButtonClickAction>() != null =>
                Controls.PressAndHold(question.okButtonText.SceneObject, HoldSeconds),
            UI_OKCancelPopup question => Controls.Click(question.okButtonText.SceneObject),
            UI_OKPopup notice => Controls.Click(notice.okButtonText.SceneObject),
            _ => null,
        };
}
