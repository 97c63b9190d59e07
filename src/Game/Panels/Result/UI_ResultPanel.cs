namespace Undermaw;

/// <summary>Closes every run: what happened, what was earned, and what the dungeon takes back.</summary>
public sealed partial class UI_ResultPanel : UI_BasicPanel
{
    /// <summary>Higher codes belong to the weapons of enemies and the dog.</summary>
    private const int LastKeepableCode = 9999;
    private const string NoItemsKey = "UI_Result_NoItems";
    private const string LeaveKey = "UI_Result_Leave";
    private const string RetryKey = "UI_Result_Retry";

    public required UiGroup panelImage;
    public required UiGroup titleImage;
    public required Sprite successBanner;
    public required Sprite failureBanner;
    public required Text titleText;
    public required UI_SummaryText summaryTime;
    public required UI_SummaryText summaryPlace;
    public required UI_SummaryText summaryGold;
    public required SceneObject dieReasonTitle;
    public required Text dieReasonText;
    public required Text activityText;
    public required GridLayout acquiredItemsParent;

    /// <summary>Says so when nothing comes back up.</summary>
    public required Text noItemsText;
    public required UI_ItemIcon itemIconPrefab;
    public required UiRect exitButton;

    /// <summary>Says where the button leads: to town, or back into the tutorial.</summary>
    public required LocalizedText exitLabel;
    public required Image expBar;
    public required Text levelText;
    public UI_DementionVaultPanel? dementionVaultPanel;

    /// <summary>What the player chose for the dimension vault.</summary>
    public readonly List<ItemOwnInfo> savedItems = [];

    private readonly List<UI_ItemIcon> itemIconImages = [];

    /// <summary>What came with the costume: shown as carried, but it stays with him and never feeds the maw.</summary>
    private readonly HashSet<UI_ItemIcon> wornIcons = [];
    private Activity[] activities = [];
    private ExperienceReplay experience = null!;
    private RunReport report = null!;
    private string dieReason = "";
    private bool isSucceeded;
    private bool muteFX;

    private static Player Hero => Party.Leader;

    public void OpenPanel(bool success, string dieReason, bool muteFX)
    {
        (isSucceeded, this.dieReason, this.muteFX) = (success, dieReason, muteFX);
        if (!muteFX)
        {
            SoundManager.StopBGM(false);
            SoundManager.StopAmbient();
        }

        UIManager.Instance.mapPanel.CloseIfOpen();
        UIManager.Instance.inventoryPanel.CloseIfOpen();
        UIManager.Instance.statusPanel.CloseIfOpen();
        OpenPanel();
    }

    public override void OpenPanel()
    {
        firstSelectable = null;
        base.OpenPanel();
        StopSequences();
        savedItems.Clear();
        exitButton.SetShown(false);
        report = new RunReport(Hero, isSucceeded ? "victory" : dieReason);

        CommitExperience();
        ShowSummary();
        ShowKeptItems();
        Run(OpenCoroutine());
    }

    public override void ClosePanel()
    {
        base.ClosePanel();
        itemIconImages.DestroyAll();
        UIManager.Instance.canOpenPausePanel = true;
        UIManager.Instance.canOpenMapPanel = true;
    }

    /// <summary>
    /// Read as the button shows, not as the panel opens: the tutorial counts as done only once its winning panel is up.
    /// </summary>
    private void LabelExit() => exitLabel.SetKey(GameManager.Instance.RepeatsTutorial ? RetryKey : LeaveKey);

    public void LeaveDungeon()
    {
        // One press is enough: a second would start the way home twice.
        exitButton.SetShown(false);
        GameManager.Instance.Leave();
        report.Send(savedItems);
    }

    private static IEnumerable<ItemOwnInfo> KeepableItems() =>
        Hero
            .run.equippedMainWeapons.Concat(Hero.run.equippedOffWeapons.Where(item => item?.itemCode > 0))
            .Concat(Hero.run.equippedAccessory)
            .Concat(Hero.run.inventory)
            .OfType<ItemOwnInfo>()
            .Where(item => item.itemCode <= LastKeepableCode && ItemOwnUtility.KeepableDimensionVault(item.ownType));

    private static string HardModeLine() =>
        GameManager.Instance is var game && game.ActivateHardMode && game.currentHardMode is { } hard
            ? $"<color={hard.nameColor}>- {I._(hard.nameLocKey)}</color>\n"
            : "";

    /// <summary>Saves the run's experience at once, so that quitting cannot lose it. The bar only replays it.</summary>
    private void CommitExperience()
    {
        var ability = Hero._ability;
        activities = [.. ActivityManager.Instance.activities];
        experience = new ExperienceReplay(ability.requireEXPEachLv, ability.heroLevel, ability.heroEXP);
        ability.CalculateExp(activities);
        ShowExperience();
    }

    private void ShowSummary()
    {
        var floor = StageManager.CurrentDungeon;
        summaryTime.SetText(RunTexts.Duration(RunTexts.Elapsed, alwaysShowHours: true));
        summaryPlace.SetText(floor.IsGone() ? "" : I._(floor.FloorName));
        ShowGold(Hero.run.lastMoney);
        activityText.text =
            HardModeLine()
            + (activities.Length > 0 ? RunTexts.Log(activities, "- ") : I._("UI_Result_NoActivity"))
            + GoldLine();
        // A blow from nobody, or a blame that the language cannot name, leaves out the row rather than show it empty.
        dieReasonText.text = isSucceeded ? "" : I._(dieReason);
        dieReasonTitle.SetActive(dieReasonText.text != "");
    }

    /// <summary>
    /// Says where the gold that the display showed has gone, since the count here ends lower. A boss rush's gold was
    /// never the hero's to lose: the shelf says so once the rush's things are gone.
    /// </summary>
    private static string GoldLine()
    {
        var lost = Hero.run.lastMoney - Hero.run.Money;
        return lost <= 0 || BossRushManager.Exists
            ? ""
            : "\n"
                + I.Convert(
                    I.Convert(I._("UI_Result_GoldTaken"), ":lost:", $"{lost}"),
                    ":carried:",
                    $"{Hero.run.lastMoney}"
                );
    }

    private static IEnumerable<ItemOwnInfo> WornItems() =>
        Hero
            .run.equippedMainWeapons.Concat(Hero.run.equippedOffWeapons)
            .Concat(Hero.run.equippedAccessory)
            .OfType<ItemOwnInfo>()
            .Where(item => item.itemCode > 0 && item.ownType == ItemOwnInfo.OwnType.COSTUME_ONLY);

    private void ShowKeptItems()
    {
        var kept = ActivityManager.Instance.acquiredItems;
        kept.AddRange(KeepableItems());
        itemIconImages.DestroyAll();
        wornIcons.Clear();
        acquiredItemsParent.IsEnabled = true;
        var worn = WornItems().ToList();
        // Set here rather than by a key on the label, which would put these words back over the maw's note.
        noItemsText.text = I._(NoItemsKey);
        noItemsText.alignment = TextAlignment.Center;
        noItemsText.SetShown(kept.Count + worn.Count == 0);
        foreach (var item in worn)
        {
            var icon = itemIconImages.AddSpawned(itemIconPrefab, acquiredItemsParent);
            icon.Show(item);
            icon.StartFadeIn();
            icon.Button.interactable = false;
            wornIcons.Add(icon);
        }
        foreach (var item in kept)
        {
            var icon = itemIconImages.AddSpawned(itemIconPrefab, acquiredItemsParent);
            icon.Show(item);
            icon.StartFadeIn();
            icon.Button.interactable = false;
        }
    }

    private void ShowGold(int gold) => summaryGold.SetText(Units.GoldApart(gold));

    private void ShowExperience()
    {
        expBar.fillAmount = experience.Fill;
        levelText.text = I.Convert(I._("UI_Result_Level"), ":level:", experience.Level.ToString());
    }
}
