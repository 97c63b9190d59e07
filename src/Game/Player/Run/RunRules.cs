namespace Undermaw;

/// <summary>
/// What the run makes of a fall, a clear and a save. The road's own rules are <see cref="Road"/>; a trial or a boss
/// rush hands the run rules of its own for as long as it lasts, and the road's come back when it ends.
/// </summary>
public class RunRules
{
    public static readonly RunRules Road = new();

    /// <summary>
    /// Whether the fall of a member, with no lives of its own left, ends the run. On the road it does once nobody in
    /// play still stands, and nobody fallen will rise by himself.
    /// </summary>
    public virtual bool EndsWithFall(PartyRun run, PartyMember fallen) => !run.AnyoneGoesOn();

    /// <summary>Whether a run that ends this way counts as a defeat. The tutorial's do not.</summary>
    public virtual bool CountsDefeat(PartyRun run) => !GameManager.Instance.isTutorial;

    /// <summary>What happens between the last fall and the way home: a boss rush shows its result first.</summary>
    public virtual IEnumerable<Wait> BeforeGoingHome(PartyRun run)
    {
        yield break;
    }

    /// <summary>The run ends with the fall. On the road the party goes home, and the game counts the run lost.</summary>
    public virtual void EndRun(PartyRun run, PartyMember fallen)
    {
        fallen.TeleportToTown();
        GameManager.Instance.Run(fallen.killerName);
    }

    /// <summary>A room's foes are all down.</summary>
    public virtual void OnClearRoom(PartyRun run) { }

    /// <summary>Whether the run in hand may be written to the slot now.</summary>
    public virtual bool MaySave(PartyRun run) => true;

    /// <summary>Whether the gold that this run takes and spends is the descent's, as the pause panel counts it.</summary>
    public virtual bool CountsDescentGold(PartyRun run) => true;

    // What a boss fight means. A boss never asks where it is fought: it asks these, and a boss rush answers otherwise.

    /// <summary>
    /// Whether a boss's fall plays its own ending: a sealing, a rescue, the end of the run. When it does not, the boss
    /// bursts instead, and its fall ends nothing but the fight.
    /// </summary>
    public virtual bool PlaysBossEnding(BossBasic boss) => true;

    /// <summary>
    /// Whether what a boss writes of itself, beyond the count of its kills, stands: the clears of the run that it
    /// ends, its own counts and the keys that it unlocks. It writes them through <see cref="PartyRun.RecordBoss"/>.
    /// </summary>
    public virtual bool KeepsBossRecords(BossBasic boss) => true;

    /// <summary>Whether a beaten boss's room stays cleared, so that a reload of the floor finds it so.</summary>
    public virtual bool KeepsBossClear(BossBasic boss) => true;

    /// <summary>The souls that a beaten boss pays, through its chest or by itself.</summary>
    public virtual int BossSouls(BossBasic boss) => boss.isCreateBossSouls ? boss.bossSoulCount : 0;

    /// <summary>How deep a boss counts for the hardships of a difficulty, from 0 on the first floor to 1 on the last.</summary>
    public virtual float BossDepth(BossBasic boss) => StageManager.CurrentProgress;
}
