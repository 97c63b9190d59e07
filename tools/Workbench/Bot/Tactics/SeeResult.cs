using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Sits through the result of a run, and leaves for the town when it may.</summary>
public sealed class SeeResult : Tactic
{
    public override IEnumerable<Beat>? Propose() =>
        UI.resultPanel.IsOpened() && TopPanel == UI.resultPanel
            ? [Beat.Step, Beat.Of(Controls.Click(UI.resultPanel.exitButton.SceneObject))]
            : null;
}
