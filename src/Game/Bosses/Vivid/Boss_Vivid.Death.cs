namespace Undermaw;

// Her defeat: no spoils and no cleared room. She talks, both of them leave for the town, and the run is won.
public sealed partial class Boss_Vivid
{
    public const string EndingKey = "Ending";
    private const string TalkChoiceKey = "NPC_Talk_Choice_Vivid2";
    private const float TalkPause = 1;
    private const float AfterTalk = 0.33f;
    private const float VanishDelay = 0.15f;
    private const float EndingDelay = 2;

    /// <summary>
    /// Her death does not count as a kill on the run's record, nor clear the room: she is rescued. She leaves the
    /// enemies all the same, or homing shots and the count of foes would go on seeing her after she has gone.
    /// </summary>
    protected override void OnDie(Creature? hitter, string hitterName)
    {
        LeaveEnemyList();
        StopSequences();
        isDie = true;
        Run(OnDieCameraWorking());
    }

    protected override IEnumerable<Wait> OnDieCameraWorking()
    {
        BanishSummons();
        yield return Wait.For(OnDieSlowMotion());
        yield return Wait.For(OnDieCoroutine());
        yield return Wait.Seconds(TalkPause);
        focusBoss = false;
        yield return Wait.Seconds(TalkPause);

        var dialogue = UIManager.Instance.npcDialogue;
        dialogue.OpenWithLocalization(npcName, defeatTalk, choices: [new ChoicesObject(I._(TalkChoiceKey), null)]);
        yield return Wait.Until(() => !dialogue.IsOpened());
        dialogue.OpenWithLocalization(npcName, defeatTalk2);
        yield return Wait.Until(() => !dialogue.IsOpened());
        yield return Wait.Seconds(AfterTalk);

        Party.Leader._creature.EndBattle();
        Party.Leader.isInBossBattle = false;
        HoldParty(false);
        bossEnterTrigger.OrNull()?.DefeatBoss();
        OnBattleEnd();
        RecordTheRescue();
        AchievementManager.UnlockBossAchievement(this);
        Party.Leader.TeleportToTown();
        TeleportToTown();
        // She is gone by then, and her own sequences with her.
        GameManager.Instance.After(EndingDelay, Ending);
    }

    protected override IEnumerable<Wait> OnDieCoroutine()
    {
        yield return Wait.Frame;
    }

    /// <summary>Counts her among the slot's beaten bosses, marks the ending for the town, and wins the run.</summary>
    public void Ending()
    {
        PartyRun.CountBossKill(this);
        PartyRun.WinWithEnding(EndingKey, muteFX: false);
    }

    public void TeleportToTown()
    {
        Tells.Show(teleportToTownFxPrefab, Position);
        After(VanishDelay, Inactivate);
    }

    public void Inactivate() => SceneObject.SetActive(false);

    private void RecordTheRescue()
    {
        var rescue = new Activity(Activity.Type.RESCUE, I._(_creature.aName), _creature.expAmount) { succeeded = true };
        ActivityManager.Instance.activities.Add(rescue);
    }
}
