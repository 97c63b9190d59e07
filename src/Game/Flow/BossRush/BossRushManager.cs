namespace Undermaw;

// TODO: the stages and their scoring.
/// <summary>Runs a boss rush.</summary>
[Unplaced("the boss rush")]
public sealed class BossRushManager : Singleton<BossRushManager>
{
    public bool isPlayerLeave;

    public void FailBossRush()
    {
        // TODO: open the result panel.
    }
}
