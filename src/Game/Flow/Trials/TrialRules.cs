namespace Undermaw;

/// <summary>
/// The rules of the run that a trial lends its preset hero: his fall is the trial's failure and no defeat, he goes
/// nowhere, and nothing of his run is written to the slot, so that a save made meanwhile cannot take him for the hero.
/// </summary>
public sealed class TrialRules(Action<PartyMember> fail) : RunRules
{
    public override bool EndsWithFall(PartyRun run, PartyMember fallen) => true;

    public override bool CountsDefeat(PartyRun run) => false;

    public override IEnumerable<Wait> BeforeGoingHome(PartyRun run)
    {
        yield break;
    }

    public override void EndRun(PartyRun run, PartyMember fallen)
    {
        // The fall locked the pause panel and the map on its way home; a trial's way leads back to the hero.
        if (UIManager.Exists)
            UIManager.Instance.canOpenPausePanel = UIManager.Instance.canOpenMapPanel = true;
        fail(fallen);
    }

    public override bool MaySave(PartyRun run) => false;

    /// <summary>What the lent hero picks up goes with him; the descent's gold is the hero's own.</summary>
    public override bool CountsDescentGold(PartyRun run) => false;
}
