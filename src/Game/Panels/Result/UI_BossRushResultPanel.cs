namespace Undermaw;

/// <summary>
/// The result of a whole boss rush: each fight's score, the totals, and on a win a mark on each total that beat the
/// best kept for the rush. A lost rush is shown and kept nowhere.
/// </summary>
public sealed class UI_BossRushResultPanel : UI_BasicPanel
{
    private const float TitleMargin = 18;

    public required Text titleText;
    public required UiRect titleZone;

    /// <summary>Under the title, which names only the rush: whether it was won, and how far it went.</summary>
    public Text? outcomeText;

    public Color wonColor = Color.White;
    public Color fallenColor = Color.White;

    [TextKey]
    public string bossRushKey = "Tutorial_MessageBox_BossRush";

    [TextKey]
    public string bossRush_HardModeKey = "Tutorial_MessageBox_BossRush_HardMode";

    public required SceneObject scrollViewTransform;
    public required UI_BossRushScoreIcon bossRushScoreIconPrefab;

    [Transient]
    public List<UI_BossRushScoreIcon> icons = [];

    public required Text totalScoreText;
    public required SceneObject totalScoreNew;
    public required Text totalTimeText;
    public required SceneObject totalTimeNew;
    public required Text goldText;
    public required SceneObject goldNew;

    public void OpenPanel(bool isSuccess)
    {
        OpenPanel();
        if (BossRushManager.Exists)
            Show(BossRushManager.Instance, isSuccess);
    }

    private void Show(BossRushManager rush, bool isSuccess)
    {
        titleText.text = I._(rush.IsHardRush ? bossRush_HardModeKey : bossRushKey);
        titleZone.Size = new Vector2(titleText.PreferredWidth + TitleMargin, titleZone.Size.Y);
        if (outcomeText != null)
        {
            outcomeText.text = BossRushTexts.Outcome(isSuccess, rush.FightNumber, rush.FightCount);
            outcomeText.color = isSuccess ? wonColor : fallenColor;
        }
        SceneObject[] marks = [totalScoreNew, totalTimeNew, goldNew];
        foreach (var mark in marks)
            mark.SetActive(false);
        icons.DestroyAll();

        var (totalScore, totalTime) = (0, 0f);
        foreach (var data in rush.bossRushDatas)
        {
            var line = Scene.Spawn(bossRushScoreIconPrefab, scrollViewTransform);
            icons.Add(line);
            line.Show(I._(data.nameKey), BossRushTexts.Number(data.score), data.newScore);
            totalScore += data.score;
            totalTime += data.time;
        }
        totalScoreText.text = BossRushTexts.Number(totalScore);
        totalTimeText.text = BossRushTexts.Duration(totalTime);
        goldText.text = BossRushTexts.Number(rush.PlayerMoney);
        if (!isSuccess)
            return;

        // Kept in the slot in memory: the run's end, which follows, writes the file.
        var key = BossRushRecords.TotalKey(rush.currentBossNameKey, GameManager.Instance.ActivateHardMode);
        var kept = BossRushRecords.KeepTotal(SaveManager.GetCurrent(), key, totalTime, rush.PlayerMoney, totalScore);
        totalTimeNew.SetActive(kept.Time);
        goldNew.SetActive(kept.Gold);
        totalScoreNew.SetActive(kept.Score);
    }
}
