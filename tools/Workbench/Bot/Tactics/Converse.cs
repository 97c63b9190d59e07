using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// Reads a talk to its end. A keeper's first answer opens his stall; in town the last one takes leave, and so does
/// Vivid's.
/// </summary>
public sealed class Converse(Controls controls) : Tactic
{
    public override bool IsUrgent => true;

    private static UI_NPCDialogue Box =>
        CutSceneManager.Exists && CutSceneManager.Instance.IsPlaying
            ? CutSceneManager.Instance.uiManager.dialogue
            : UI.npcDialogue;

    public override IEnumerable<Beat>? Propose() => Box.IsOpened() ? Listen() : null;

    private IEnumerable<Beat> Listen()
    {
        if (TopPanel is UI_ChoiceWindow choices)
        {
            yield return Beat.Step;
            var answers = choices.contentsArea.SceneObject.Children;
            yield return Beat.Of(Controls.Click(IsInTown || GoHomeWithVivid.IsHerTalk ? answers[^1] : answers[0]));
        }
        else
        {
            controls.Tap("Interactive");
            yield return Beat.Step;
        }
    }
}
