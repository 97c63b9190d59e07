using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// Answers the host of the boss rush by asking for the way in. Vivid's question at the rush's end is answered as any
/// other in a dungeon, with its first answer: to fight her.
/// </summary>
public sealed class AnswerTheRing : Tactic
{
    private const string OpenKey = "NPC_Talk_Cohice_Open";

    public override bool IsUrgent => true;

    public override IEnumerable<Beat>? Propose() =>
        IsInTown && TopPanel is UI_ChoiceWindow choices && OpenIn(choices) is { } answer
            ? [Beat.Step, Beat.Of(Controls.Click(answer))]
            : null;

    private static SceneObject? OpenIn(UI_ChoiceWindow choices) =>
        choices.contentsArea.SceneObject.Children.FirstOrDefault(answer =>
            answer.GetInChildren<Text>().OrNull()?.text == I._(OpenKey)
        );
}
