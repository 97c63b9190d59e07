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
}
