namespace Undermaw;

/// <summary>
/// Vivid's arena at the end of the boss rush. The first time in a slot she talks before she fights, and the hero may
/// fight her or go home with the rush won; once he has chosen to fight, every later rush goes straight to it.
/// </summary>
public sealed class BossEnterTrigger_Vivid_BossRush : BossEnterTrigger_BossRush
{
    public const string VividBossFightKey = "BossRush_VividBossFight";
    private const string FightChoiceKey = "NPC_Talk_Choice_Wait";
    private const string LeaveChoiceKey = "NPC_Talk_Choice_Leave";
    private const float TalkDelay = 1.5f;
    private const float LeaveDelay = 1.2f;
    private const float VanishDelay = 0.15f;
    private const float ResultDelay = 1;
    private const float PanelOpeningDelay = 0.33f;
    private const float RunEndDelay = 0.15f;

    [TextKey]
    public string npcName = "";

    [TextKey]
    public string[] beforeFightSay = [];

    [TextKey]
    public string[] beforeFightSay_2 = [];

    public SceneObject? teleportToTownFxPrefab;

    /// <summary>
    /// The talk has begun: until the fight starts or the rush ends, another touch of the trigger starts nothing, or a
    /// second flash and talk would open over the first.
    /// </summary>
    [Transient]
    public bool isTalking;

    private static UI_NPCDialogue Dialogue => UIManager.Instance.npcDialogue;

    public static bool GetVividBossFight() => SaveManager.GetCurrent().GetValue(VividBossFightKey, false);

    public static void SetVividBossFight() => SaveManager.GetCurrent()[VividBossFightKey] = true;

    public override void SummonBoss()
    {
        if (activated || isTalking)
            return;
        Feedback.Flash();
        if (GetVividBossFight())
            base.SummonBoss();
        else
        {
            isTalking = true;
            Run(Talk());
        }
    }

    private IEnumerable<Wait> Talk()
    {
        var hero = Party.Leader;
        hero.canRun = false;
        bossObject.OrNull()?.SceneObject.SetActive(true);
        hero.canControl = false;
        hero._characterController2D.velocity.X = 0;
        yield return Wait.Seconds(TalkDelay);
        Dialogue.OpenWithLocalization(
            npcName,
            beforeFightSay,
            choices:
            [
                new ChoicesObject(I._(FightChoiceKey), ChooseFight),
                new ChoicesObject(I._(LeaveChoiceKey), ChooseLeave),
            ]
        );
    }

    private void ChooseFight() => Dialogue.OpenWithLocalization(npcName, beforeFightSay_2, BeginFight);

    private void BeginFight()
    {
        SetVividBossFight();
        var hero = Party.Leader;
        hero.canControl = hero.canRun = true;
        isTalking = false;
        base.SummonBoss();
    }

    private void ChooseLeave()
    {
        if (UIManager.Exists)
            UIManager.Instance.canOpenPausePanel = false;
        After(LeaveDelay, _TP);
    }

    private void _TP()
    {
        Feedback.Effect(teleportToTownFxPrefab, Position);
        Party.Leader.TeleportToTown();
        Run(EndBossRush());
    }

    private IEnumerable<Wait> EndBossRush()
    {
        yield return Wait.Seconds(VanishDelay);
        bossObject.OrNull()?.SceneObject.SetActive(false);
        yield return Wait.Seconds(ResultDelay);
        if (BossRushManager.Exists)
            BossRushManager.Instance.EndBossRush_Vivid();
        yield return Wait.Seconds(PanelOpeningDelay);
        while (UIManager.Instance.bossRushResultPanel.OrNull()?.IsOpened() == true)
            yield return Wait.Frame;
        yield return Wait.Seconds(RunEndDelay);
        GameManager.Instance.Run_Success(muteFX: false);
    }
}
