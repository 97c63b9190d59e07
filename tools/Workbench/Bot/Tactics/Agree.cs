using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Says yes to a question, and acknowledges a notice.</summary>
public sealed class Agree : Tactic
{
    public override bool IsUrgent => true;

    public override IEnumerable<Beat>? Propose() =>
        TopPanel switch
        {
            UI_OKCancelPopup question => Controls.Click(question.okButtonText.SceneObject),
            UI_OKPopup notice => Controls.Click(notice.okButtonText.SceneObject),
            _ => null,
        };
}
