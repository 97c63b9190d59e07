namespace Undermaw;

/// <summary>
/// An arena of the boss rush. It tells the rush when its fight starts and ends, seals a second row of stones that stay
/// up after the fight, lowers others at the defeat and shows what the way on needs. Its bosses pay no souls.
/// </summary>
public class BossEnterTrigger_BossRush : BossEnterTrigger
{
    /// <summary>Raised with the fight, and left standing after it: the way back, on the left, stays shut.</summary>
    public List<SealStone> leftStones = [];

    /// <summary>Lowered at the defeat.</summary>
    public List<SealStone> downStones = [];

    /// <summary>This arena's boss ends the rush.</summary>
    public bool isFinalBoss;

    /// <summary>Shown at the defeat.</summary>
    public List<SceneObject> battleEndObjects = [];

    public bool useBossWarningDelay;

    /// <summary>How long the banner keeps the boss's name when <see cref="useBossWarningDelay"/> is set.</summary>
    public float warningDelayTime = 5;

    private static BossRushManager? Rush => BossRushManager.Exists ? BossRushManager.Instance : null;

    public override void SummonBoss()
    {
        base.SummonBoss();
        foreach (var stone in leftStones)
            stone.OrNull()?.Activate();
        if (useBossWarningDelay && UIManager.Exists)
            UIManager.Instance.bossWarningPanel.delayTime = warningDelayTime;
    }

    public override void StartBossFight() => Rush.OrNull()?.ActiveBoss(bossObject);

    public override void EndBossFight() => Rush.OrNull()?.ClearBoss();

    public override void DefeatBoss()
    {
        base.DefeatBoss();
        if (leftStones.Count > 0)
            KeepTheWayBackShut();
        if (Rush.OrNull() is { } rush)
        {
            if (isFinalBoss)
                rush.ClearBossStage_FinalBoss();
            else
                rush.ClearBossStage();
        }
        foreach (var stone in downStones)
            stone.OrNull()?.Inactivate();
        foreach (var shown in battleEndObjects)
            shown.OrNull()?.SetActive(true);
    }

    protected override void Started()
    {
        base.Started();
        bossObject.isCreateBossSouls = false;
    }

    /// <summary>A rush goes one way: the arena behind has nothing more to give.</summary>
    private void KeepTheWayBackShut()
    {
        if (parentRoom is not RoomBase room || room.ConnectionAt(ProceduralDungeonDirection.Left) is not { } way)
            return;
        way.stoneGateObject.Close();
        way.particleObject.Inactivate();
    }
}
