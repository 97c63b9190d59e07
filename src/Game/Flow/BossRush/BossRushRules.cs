namespace Undermaw;

/// <summary>
/// The rules of a boss rush's run. Nothing of it is saved, since the rush is played in one sitting and its hero's own
/// belongings wait in the slot; a fall shows the rush's result before the way home. Its keepers are the road's own,
/// but each bursts at its fall instead of playing its ending, pays no souls, writes nothing of itself beyond the count
/// of its kills, and leaves no cleared room; each is met a little deeper than the last (<see cref="DungeonManager.DeepenBy"/>).
/// </summary>
public sealed class BossRushRules : RunRules
{
    public override IEnumerable<Wait> BeforeGoingHome(PartyRun run)
    {
        if (BossRushManager.Exists)
            yield return Wait.For(PartyRun.FailBossRush());
    }

    public override bool MaySave(PartyRun run) => false;

    public override bool PlaysBossEnding(BossBasic boss) => false;

    public override bool KeepsBossRecords(BossBasic boss) => false;

    public override bool KeepsBossClear(BossBasic boss) => false;

    public override int BossSouls(BossBasic boss) => 0;
}
