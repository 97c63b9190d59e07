namespace Undermaw;

/// <summary>
/// The door of the witch's hall. She is there to be seen from the first step, among her pillars; walking in, the hero
/// is held for her talk, which differs once she has been fought, and the fight begins when it closes.
/// </summary>
public sealed class BossEnterTrigger_WitchHouse : BossEnterTrigger
{
    public const string BossFightKey = "Zezavuda_BossFight";

    private const float HoldSeconds = 1.5f;
    private const float FocusSeconds = 1.5f;

    [TextKey]
    public string[] firstBattleStartSay = [];

    [TextKey]
    public string[] battleStartSay = [];

    [Transient]
    public Boss_WitchHouse? witch;

    [Transient]
    public WitchHouse_Enviroment? enviroment;

    /// <summary>Her talk has begun: a second step into the door while she speaks starts nothing more.</summary>
    public bool IsTalking { get; private set; }

    public static bool GetBossFight() => SaveManager.GetCurrent().GetValue(BossFightKey, false);

    /// <summary>She has been fought: from now on she greets the hero with her later lines. Kept through the run's rules.</summary>
    public void SetBossFight()
    {
        if (GameManager.Exists)
            GameManager.Instance.run.RecordBoss(bossObject, slot => slot[BossFightKey] = true);
    }

    public override void SummonBoss()
    {
        if (activated || IsTalking)
            return;
        IsTalking = true;
        Feedback.Flash();
        Run(Talk());
    }

    protected override void Started()
    {
        base.Started();
        if (bossObject is not Boss_WitchHouse spawned || activated)
            return;
        spawned.SceneObject.SetActive(true);
        witch = spawned;
        enviroment = Get<WitchHouse_Enviroment>();
        witch.SetEnviroment(enviroment);
        witch.CreateFirstPaillar();
    }

    private IEnumerable<Wait> Talk()
    {
        var hero = Party.Leader;
        hero.canRun = false;
        bossObject.SceneObject.SetActive(true);
        hero.canControlCount--;
        hero._characterController2D.velocity.X = 0;
        hero._creature.GetStun(0);
        yield return Wait.Seconds(HoldSeconds);

        bossObject.focusBoss = true;
        if (PlayerTracker.Exists)
            PlayerTracker.Instance.target = null;
        yield return Wait.Seconds(FocusSeconds);

        var pages = GetBossFight() ? battleStartSay : firstBattleStartSay;
        UIManager.Instance.npcDialogue.OpenWithLocalization(bossObject._creature.aName, pages, BeginFight);
    }

    private void BeginFight()
    {
        SetBossFight();
        var hero = Party.Leader;
        hero.canControlCount++;
        hero.canRun = true;
        IsTalking = false;
        base.SummonBoss();
    }
}
