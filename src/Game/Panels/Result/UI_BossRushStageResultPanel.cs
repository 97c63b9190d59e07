namespace Undermaw;

/// <summary>
/// The result of one fight of a boss rush: its time, gold and hits with the score each earned, the stage's score, and
/// a mark on each that beat the best kept for that boss. Closing it runs what the rush asked for next.
/// </summary>
public sealed class UI_BossRushStageResultPanel : UI_BasicPanel
{
    public required Text bossNameText;

    /// <summary>How far through the ring this fight was.</summary>
    public Text? fightText;
    public required Text timeText;
    public required Text timeScoreText;
    public required SceneObject timeNew;
    public required Text goldText;
    public required Text goldScoreText;
    public required SceneObject goldNew;
    public required Text hitText;
    public required Text hitScoreText;
    public required SceneObject hitNew;
    public required Text stageScoreText;
    public required SceneObject scoreNew;

    /// <summary>What the hero wears, shown beside the score.</summary>
    public List<UI_EquipmentIcon> icons = [];

    private Action? onClose;

    /// <summary>Shows and keeps the fight that has just ended; the action runs once, when the panel closes.</summary>
    public void OpenPanel(Action? onClose)
    {
        OpenPanel();
        var ui = UIManager.Instance;
        ui.mapPanel.CloseIfOpen();
        ui.inventoryPanel.CloseIfOpen();
        ui.statusPanel.CloseIfOpen();
        SceneObject[] marks = [timeNew, goldNew, hitNew, scoreNew];
        foreach (var mark in marks)
            mark.SetActive(false);
        this.onClose = onClose;
        foreach (var icon in icons)
        {
            icon.SceneObject.SetActive(true);
            icon.UpdateIcon();
        }
        if (BossRushManager.Exists)
            Show(BossRushManager.Instance);
    }

    public override void ClosePanel()
    {
        base.ClosePanel();
        var action = onClose;
        onClose = null;
        action?.Invoke();
    }

    private void Show(BossRushManager rush)
    {
        var last = rush.bossRushDatas.Count > 0 ? rush.bossRushDatas[^1] : null;
        var stageScore = last?.score ?? 0;
        bossNameText.text = rush.GetBossName();
        fightText.OrNull()?.text = BossRushTexts.Fight(rush.FightNumber, rush.FightCount);
        timeText.text = BossRushTexts.Duration(rush.BossActiveTime);
        timeScoreText.text = BossRushTexts.Number(rush.CurrentTimeScore);
        goldText.text = BossRushTexts.Number(rush.PlayerMoney);
        goldScoreText.text = BossRushTexts.Number(rush.CurrentGoldScore);
        hitText.text = $"{rush.HitCounter}";
        hitScoreText.text = BossRushTexts.Number(rush.CurrentHitScore);
        stageScoreText.text = BossRushTexts.Number(stageScore);

        var slot = SaveManager.GetCurrent();
        var key = BossRushRecords.StageKey(rush.currentBossNameKey, GameManager.Instance.ActivateHardMode);
        var marks = BossRushRecords.KeepStage(
            slot,
            key,
            rush.BossActiveTime,
            rush.PlayerMoney,
            rush.HitCounter,
            stageScore
        );
        timeNew.SetActive(marks.Time);
        goldNew.SetActive(marks.Gold);
        hitNew.SetActive(marks.Hit);
        scoreNew.SetActive(marks.Score);
        if (marks.Score && last != null)
            last.newScore = true;
        SaveManager.Save();
    }
}
