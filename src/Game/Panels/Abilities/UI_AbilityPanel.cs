/*
 * Shows a hero's ability points, the present hero's gold and one banner per ability, and resets
 * the abilities free or for gold. UpdatePanel hands the panel to each icon through Show, and the
 * icons then change levels on the shared PlayerAbility themselves. They do not report back: Tick
 * compares the point count with shownPoints and redraws on a difference. OpenPanel returns to free
 * resets, so SetPaidReset(true) has to come after it.
 */
namespace Undermaw;

/// <summary>Where ability points are spent and taken back. It saves as it closes.</summary>
public sealed class UI_AbilityPanel : UI_BasicPanel
{
    /// <summary>
    /// These are positions in icons, so that array needs at least nine entries and a fixed order.
    /// </summary>
    private const int ElementalIcon = 7;
    private const int CometIcon = 8;
    private const int IconsInView = 5;
    private const float PointBoxMargins = 20;
    private const float ResetFlash = 0.5f;

    /// <summary>How near to its end the list counts as being there.</summary>
    private const float EndTolerance = 0.02f;
    private const float PageTime = 0.25f;

    public required UI_AbilityIcon_New[] icons;
    public required Image abilityPointBox;
    public required Text abilityPointText;
    public required Text descriptionText;
    public required UI_TextPopup popup;
    public required ScrollView scrollRect;
    public required SceneObject leftArrow;
    public required Animator arrowMoveUI;
    public required SceneObject goldGroup;
    public required Text playerGoldText;
    public required Text resetCostText;

    /// <summary>The prompts that share their place with the price of a reset.</summary>
    public required SceneObject prompts;
    public AudioClip? resetFxClip;
    public int resetCost = 1000;

    private int shownPoints;

    /// <summary>Whose abilities are shown: the present hero's, until it is told.</summary>
    public PlayerAbility player
    {
        // The fallback is looked up at each read and not stored, so it follows a change of hero.
        // Once SetPlayer has stored someone, that one stays for later openings too.
        get => field != null ? field : Hero._ability;
        private set;
    }

    public bool isPaidReset { get; private set; }

    private static Player Hero => GameManager.Instance.currentPlayer;

    private static bool HasEarnedComet => PlayerAbility.ClearedHardModes().Any(mode => mode.rewardComet);

    public void SetPlayer(PlayerAbility p) => player = p;

    public override void OpenPanel()
    {
        UIManager.Instance.inventoryPanel.CloseIfOpen();
        base.OpenPanel();
        popup.ClosePopup();
        SetPaidReset(false);
        scrollRect.HorizontalPosition = 0;
        // The call also hides locked banners and links the keys between the rest, so it must run
        // whatever the count.
        if (ShowUnlockedIcons() > IconsInView)
        {
            arrowMoveUI.SetShown(true);
            arrowMoveUI.SetTrigger("Move");
        }
    }

    public override void ClosePanel()
    {
        // Read before the base call, which may change it. Closing a panel that was not open then
        // saves nothing.
        var wasOpen = opened;
        base.ClosePanel();
        if (!wasOpen)
            return;
        player.InputSaveData();
        SaveManager.Save();
    }

    public override void UpdatePanel()
    {
        shownPoints = player.abilityPoint;
        abilityPointText.text = Figures.Labelled(I._("UI_Ability_Point"), $"{shownPoints}");
        // Measured from the text just set, so the order matters: a text 100 wide gives a box of
        // 120.
        abilityPointBox.UiRect.Width = abilityPointText.PreferredWidth + PointBoxMargins;
        playerGoldText.ShowNumber(Hero.run.Money);
        foreach (var icon in icons)
            icon.Show(this);
    }

    /// <summary>Makes resets cost gold until the panel is next opened.</summary>
    public void SetPaidReset(bool set)
    {
        isPaidReset = set;
        goldGroup.SetActive(set);
        prompts.SetActive(!set);
        resetCostText.ShowUnlessEmpty(set ? $"{resetCost}<color=yellow>G</color>" : "");
    }

    public void ResetAbility()
    {
        // Having exactly the cost is enough: at 1000, a purse of 1000 pays and one of 999 is
        // turned away before anything changes.
        if (isPaidReset && Hero.run.Money < resetCost)
        {
            Feedback.Narrate("UI_Narration_NotEnoughGold");
            return;
        }
        if (isPaidReset)
            Hero.run.UseMoney(resetCost);
        player.ResetAbility();
        Feedback.Flash(ResetFlash);
        SoundManager.PlayFX(resetFxClip);
        // Tick watches only the points. If none had been spent, the gold just paid would not show
        // without this redraw.
        UpdatePanel();
    }

    /// <summary>Slides the list to its start (0) or its end (1).</summary>
    public void ScrollTo(float end) =>
        Tween.Value(SceneObject, scrollRect.HorizontalPosition, end, PageTime, Ease.OutQuad, SetScroll).Unscaled();

    protected override void Tick()
    {
        // Not the reload button: on a pad that is also the one that closes the panel.
        if (HasControl && Input.First.Pressed("UIReroll"))
            ResetAbility();
        // This is how levels bought on the banners reach the display, even while the panel lacks
        // control.
        if (shownPoints != player.abilityPoint)
            UpdatePanel();
        leftArrow.SetActive(scrollRect.HorizontalPosition > EndTolerance);
        arrowMoveUI.SetShown(scrollRect.HorizontalPosition < 1 - EndTolerance);
    }

    private void SetScroll(float position) => scrollRect.HorizontalPosition = position;

    /// <returns>How many are shown.</returns>
    private int ShowUnlockedIcons()
    {
        var isTestMode = GameManager.Instance.isTestMode;
        icons[ElementalIcon].SetShown(isTestMode || Hero.run.SoulPerk_Elemental);
        icons[CometIcon].SetShown(isTestMode || HasEarnedComet);
        var shown = icons.Where(icon => icon.SceneObject.IsActiveSelf).ToArray();
        for (var i = 0; i < shown.Length; i++)
        {
            // Neighbours are taken from the shown banners only: with number 7 hidden, 6 and 8 are
            // linked. Past either end the lookup gives null, which clears the link there.
            shown[i].SetNavigationLeft(shown.ElementAtOrDefault(i - 1));
            shown[i].SetNavigationRight(shown.ElementAtOrDefault(i + 1));
        }
        return shown.Length;
    }
}
