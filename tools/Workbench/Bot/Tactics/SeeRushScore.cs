using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Reads the boss rush's result when it shows, and puts it away.</summary>
public sealed class SeeRushScore(Action<RushScore> note) : Tactic
{
    public override bool IsUrgent => true;

    public override IEnumerable<Beat>? Propose() =>
        UI.bossRushResultPanel.OrNull() is { } panel && TopPanel == panel && BossRushManager.Exists
            ? Read(panel, BossRushManager.Instance)
            : null;

    private IEnumerable<Beat> Read(UI_BossRushResultPanel panel, BossRushManager rush)
    {
        note(
            new RushScore(
                rush.IsHardRush,
                rush.bossRushDatas.Sum(fight => fight.score),
                [.. rush.bossRushDatas.Select(fight => I._(fight.nameKey))]
            )
        );
        // Its button shows once the hands have rested from the fight.
        while (!panel.IsDoneShown && panel.IsOpened())
            yield return Beat.Step;
        if (panel.IsOpened())
            yield return Beat.Of(Controls.Click(panel.doneButton));
    }
}
