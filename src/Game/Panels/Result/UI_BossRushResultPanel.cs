namespace Undermaw;

/// <summary>
/// The result of a whole boss rush: each fight's score, the totals, and on a win a mark on each total that beat the
/// best kept for the rush. A lost rush is shown and kept nowhere.
/// </summary>
public sealed class UI_BossRushResultPanel : UI_BasicPanel
{
    private const float TitleMargin = 18;

    /// <summary>Seconds for which the result shows before its button does, as the run's result shows a while.</summary>
    private const float ShownBeforeDone = 1.5f;

    /// <summary>Seconds for which the fight's keys must have rested before the button shows.</summary>
    private const float FightKeysRest = 0.5f;

    /// <summary>Hands that never rest get the button all the same, once the result has been seen this long.</summary>
    private const float LongestWait = 6;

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

    /// <summary>
    /// Shown only once the result has been up a moment and the fight's keys have rested, so that the blows and jumps
    /// of a fall cannot close it unseen: a fall comes in the middle of them.
    /// </summary>
    public required SceneObject doneButton;

    /// <summary>Played as music, round and round, for as long as the result is read.</summary>
    public AudioClip? tune;

    private float openFor;

    public bool IsDoneShown => doneButton.IsActiveSelf;

    public void OpenPanel(bool isSuccess)
    {
        openFor = 0;
        doneButton.SetActive(false);
        firstSelectable = null;
        OpenPanel();
        SoundManager.PlayBGM(tune);
        // The fight is over, won or lost: its bar would stand just over the button.
        if (UIManager.Exists)
            UIManager.Instance.SetBoss(null, "");
        if (BossRushManager.Exists)
            Show(BossRushManager.Instance, isSuccess);
    }

    protected override void Tick()
    {
        if (!opened || doneButton.IsActiveSelf)
            return;
        openFor += Clock.UnscaledDelta;
        var isRested = openFor >= ShownBeforeDone && PanelInput.FightKeysRestedFor(FightKeysRest);
        if (!isRested && openFor < LongestWait)
            return;
        doneButton.SetActive(true);
        firstSelectable = doneButton;
        if (HasControl)
            ReturnControl();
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
