namespace Undermaw;

/// <summary>
/// Scores a boss rush, fight by fight, on speed, hits taken and gold carried, and keeps the list that its result
/// panels show. While it exists a boss rush is running; it lives and dies with the rush's stage.
/// </summary>
public sealed class BossRushManager : Singleton<BossRushManager>
{
    /// <summary>A fight's time score falls by this much a second, twice as fast once the fight has lasted this long.</summary>
    public const float SlowFightSeconds = 180;

    private const float ScoreDelay = 1;
    private const float FinalScoreDelay = 0.1f;
    private const float TollFlash = 0.2f;
    private const int SatietyToll = 50;

    /// <summary>
    /// Sixty steps add up to a hair under a second, and the timer drops what a step overshoots: without this slack
    /// the clock would cut once every 61 steps, and a fight's cuts fall behind its seconds.
    /// </summary>
    private const float SecondSlack = 0.001f;

    /// <summary>The difficulty that the whole rush is played at; record 0 when there is none with this id.</summary>
    public int hardModeIdx = 999;

    public int defaultTimeScore = 30000;
    public int minTimeScore = 10000;
    public int timeScoreDownValue = 100;
    public int defaultHitScore = 30000;
    public int hitScoreDownValue = 2000;
    public Timer timeScoreDownTimer = new(1 - SecondSlack);

    [Transient]
    public float BossActiveTime;

    [Transient]
    public int HitCounter;

    /// <summary>The hero's gold when the last fight ended.</summary>
    [Transient]
    public int PlayerMoney;

    [Transient]
    public int CurrentTimeScore;

    [Transient]
    public int CurrentHitScore;

    [Transient]
    public int CurrentGoldScore;

    [Transient]
    public bool isBossActivated;

    /// <summary>The hero left the rush from the pause panel: no more scores are shown.</summary>
    [Transient]
    public bool isPlayerLeave;

    [Transient]
    public string currentBossNameKey = "";

    /// <summary>One entry for each fight, in the order fought.</summary>
    [Transient]
    public readonly List<RushData> bossRushDatas = [];

    private bool isFinalResultDue;
    private bool isFinalResultShown;
    private int? fightCount;
    private PartyRun? listenedTo;
    private Creature? listenedHero;

    /// <summary>One fight of the rush, as its panels list it.</summary>
    public sealed class RushData
    {
        public string nameKey = "";
        public int score;
        public float time;

        /// <summary>Set by the stage's panel when this score beat the best kept for the boss.</summary>
        public bool newScore;
    }

    public string GetBossName() => I._(currentBossNameKey);

    /// <summary>How many fights the ring holds: one for each keeper's arena on its floor.</summary>
    public int FightCount => fightCount ??= CountArenas();

    /// <summary>Which fight of the ring is under way, or was the last: 1 for the first.</summary>
    public int FightNumber => bossRushDatas.Count + (isBossActivated ? 1 : 0);

    public string GetBossNameKey() => currentBossNameKey;

    /// <summary>How far through the ring the fight that a keeper's banner opens is: "Keeper 4 of 11".</summary>
    public string ComingFight() => BossRushTexts.Fight(bossRushDatas.Count + 1, FightCount);

    /// <summary>A fight has begun: its scores start full.</summary>
    public void ActiveBoss(BossBasic boss)
    {
        isBossActivated = true;
        currentBossNameKey = boss._creature.aName;
        CurrentTimeScore = defaultTimeScore;
        CurrentHitScore = defaultHitScore;
        timeScoreDownTimer.SetTimer(0);
        BossActiveTime = 0;
        HitCounter = 0;
    }

    /// <summary>The killing blow has landed: the fight is scored and listed, and the next boss is met deeper down.</summary>
    public void ClearBoss()
    {
        isBossActivated = false;
        PlayerMoney = CurrentGoldScore = Party.Run.Money;
        bossRushDatas.Add(
            new RushData
            {
                nameKey = currentBossNameKey,
                score = CurrentTimeScore + CurrentHitScore + CurrentGoldScore,
                time = BossActiveTime,
            }
        );
        if (StageManager.CurrentDungeon.OrNull() is DungeonManager floor)
            floor.DeepenBy(FloorStep);
    }

    public void ClearBossStage() => After(ScoreDelay, ShowScore);

    public void ClearBossStage_FinalBoss()
    {
        isFinalResultDue = true;
        After(ScoreDelay, ShowScore_Final);
    }

    /// <summary>
    /// Whether the last keeper's results are still to be seen: from its fall, through the score of its fight, until
    /// the rush's result has been put away. A death show that ends the run waits on this rather than on a panel, which
    /// opens only a moment after the fall.
    /// </summary>
    public bool IsFinalResultDue =>
        isFinalResultDue
        && (
            !isFinalResultShown
            || (UIManager.Exists && UIManager.Instance.bossRushResultPanel.OrNull()?.IsOpened() == true)
        );

    /// <summary>The party fell: the fight under way counts with nothing, and the rush's result shows the failure.</summary>
    public void FailBossRush()
    {
        isBossActivated = false;
        CurrentGoldScore = 0;
        PlayerMoney = Party.Run.Money;
        var alreadyListed = bossRushDatas.Count > 0 && bossRushDatas[^1].nameKey == currentBossNameKey;
        if (!alreadyListed)
            bossRushDatas.Add(new RushData { nameKey = currentBossNameKey, time = BossActiveTime });
        OpenFinalResult(success: false);
    }

    /// <summary>Vivid let the hero go, or fell: the rush is won.</summary>
    public void EndBossRush_Vivid() => OpenFinalResult(success: true);

    public void Hit(Creature? owner, Creature.HitData hit)
    {
        if (!isBossActivated)
            return;
        HitCounter++;
        CurrentHitScore = Math.Max(0, CurrentHitScore - hitScoreDownValue);
    }

    /// <summary>A move between rooms changes nothing of the score.</summary>
    public void MoveRoom(IProceduralDungeon room) { }

    public void ShowScore()
    {
        if (!MayShowScore(out var ui))
            return;
        Party.Leader.canRun = false;
        ui.bossRushStageResultPanel.OrNull()?.OpenPanel(() => After(ScoreDelay, SatietyDown));
    }

    /// <summary>The toll between two fights: the way on opens, and the hero goes hungrier.</summary>
    public void SatietyDown()
    {
        var hero = Party.Leader;
        hero.canRun = true;
        Feedback.Flash(TollFlash);
        hero.run.UseSatiety(SatietyToll);
        if (WorldUIManager.Exists)
            WorldUIManager.Instance.SatietyText(hero._creature.CenterPosition, (-SatietyToll).ToString("F0"));
    }

    public void ShowScore_Final()
    {
        if (!MayShowScore(out var ui))
        {
            isFinalResultDue = false;
            return;
        }
        ui.bossRushStageResultPanel.OrNull()?.OpenPanel(() => After(FinalScoreDelay, _ShowScore_Final));
    }

    public void _ShowScore_Final() => OpenFinalResult(success: true);

    /// <summary>Whether the rush is played at a harder difficulty than the normal one.</summary>
    public bool IsHardRush => hardModeIdx != 0;

    protected override void Created()
    {
        ReplaceInstance();
        var run = Party.Run;
        run.itemShopGoldRerollCounter = run.foodShopGoldRerollCounter = 0;
        run.canDementionVaultSrorage = false;
        run.Follow(new BossRushRules());
        GameManager.Instance.SetHardModeInstance(HardModeManager.GetMode(hardModeIdx));
    }

    protected override void Started()
    {
        listenedTo = Party.Run;
        listenedHero = Party.Leader._creature;
        listenedTo.moveRoomDelegate += MoveRoom;
        listenedHero.beHitDelegate_after += Hit;
    }

    protected override void Tick()
    {
        if (!isBossActivated)
            return;
        var delta = Clock.Delta;
        if (timeScoreDownTimer.Update(delta))
            CurrentTimeScore = Math.Max(minTimeScore, CurrentTimeScore - TimeLossAt(BossActiveTime));
        BossActiveTime += delta;
    }

    protected override void Destroyed()
    {
        if (listenedTo != null)
            listenedTo.moveRoomDelegate -= MoveRoom;
        listenedHero.OrNull()?.beHitDelegate_after -= Hit;
        ReleaseInstance();
    }

    private const float FloorStep = 0.2f;

    private static int CountArenas() =>
        StageManager.CurrentDungeon.OrNull() is DungeonManager floor
            ? floor.Generator.SortedDungeon.Count(node =>
                node.RoomObject.SceneObject.GetInChildren<BossEnterTrigger_BossRush>(includeInactive: true) != null
            )
            : 0;

    private int TimeLossAt(float seconds) => seconds >= SlowFightSeconds ? timeScoreDownValue * 2 : timeScoreDownValue;

    private bool MayShowScore(out UIManager ui)
    {
        ui = UIManager.Instance;
        return !isPlayerLeave && Party.Leader._creature.IsAlive && UIManager.Exists;
    }

    private void OpenFinalResult(bool success)
    {
        isFinalResultShown = true;
        Feedback.Flash();
        UIManager.Instance.bossRushResultPanel.OrNull()?.OpenPanel(success);
    }
}
