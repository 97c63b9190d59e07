/*
 * Waits a moment on the top panel, then cancels it or clicks its first selectable, one attempt per
 * proposal.
 */
using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Closes a panel that no other tactic has a use for.</summary>
public sealed class Dismiss(Controls controls) : Tactic
{
    private const float GlanceSeconds = 0.3f;

    public override IEnumerable<Beat>? Propose() => TopPanel != null ? Close(TopPanel) : null;

    private IEnumerable<Beat> Close(UI_PanelControl panel)
    {
        yield return Beat.For(GlanceSeconds);
        // Another panel may have come on top during the wait, and the press would go to that one.
        if (TopPanel != panel)
            yield break;
        // With neither way to close it, only a step passes.
        if (panel.canCloseUseESC)
            controls.Hold("UICancel");
        else if (panel.firstSelectable != null)
            yield return Beat.Of(Controls.Click(panel.firstSelectable));
        yield return Beat.Step;
    }
}
