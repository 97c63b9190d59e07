using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// Answers the two questions of the boss rush: its host's, by asking for the way in, and Vivid's at its end, by going
/// home with the rush won while she only stands in for her own fight.
/// </summary>
public sealed class AnswerTheRing : Tactic
{
    private const string OpenKey = "NPC_Talk_Cohice_Open";
    private const string LeaveKey = "NPC_Talk_Choice_Leave";

    public override bool IsUrgent => true;

    public override IEnumerable<Beat>? Propose() =>
        TopPanel is UI_ChoiceWindow choices && AnswerIn(choices) is { } answer
            ? [Beat.Step, Beat.Of(Controls.Click(answer))]
            : null;

    private static SceneObject? AnswerIn(UI_ChoiceWindow choices)
    {
        var wanted = IsInTown ? OpenKey : IsVividTalking ? LeaveKey : null;
        return wanted is null
            ? null
            : choices.contentsArea.SceneObject.Children.FirstOrDefault(answer =>
                answer.GetInChildren<Text>().OrNull()?.text == I._(wanted)
            );
    }

    private static bool IsVividTalking => Scene.FindAll<BossEnterTrigger_Vivid_BossRush>().Any(door => door.isTalking);
}
