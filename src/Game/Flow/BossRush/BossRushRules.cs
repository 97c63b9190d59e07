namespace Undermaw;

/// <summary>
/// The rules of a boss rush's run: nothing of it is saved, since the rush is played in one sitting and its hero's own
/// belongings wait in the slot, and a fall shows the rush's result before the way home.
/// </summary>
public sealed class BossRushRules : RunRules
{
    public override IEnumerable<Wait> BeforeGoingHome(PartyRun run)
    {
        if (BossRushManager.Exists)
            yield return Wait.For(PartyRun.FailBossRush());
    }

    public override bool MaySave(PartyRun run) => false;
}
