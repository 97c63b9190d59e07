/*
 * Pauses the game while open and offers the ways out of it. OpenPanel hides the display, pauses,
 * picks the buttons that apply and, in the dungeon, has ShowRun rebuild the summary from the
 * managers; ClosePanel restores the display and resumes. The ways out go through Ask, and their
 * work is done only in the callback that accepts the question. Leaving a dungeon has a second
 * stage, since __Leave ends the run some time after the panel has closed.
 */
namespace Undermaw;

/// <summary>The menu that stops the game. In the dungeon it also sums up the run so far.</summary>
public sealed class UI_PausePanel : UI_BasicPanel
{
    private const float NarrationTime = 3;
    private const float LeaveDelay = 2.2f;
    private const float TitleFadeSpeed = 0.75f;

    public required UiRect inDungeonObject;
    public required UiRect goToMainButton;
    public required UiRect forgiveDungeonButton;
    public required UiRect mobileGuideButton;
    public required UiRect testModeToggleButton;
    public required UiRect emergencyEscapeButton;
    public required UiRect mobileAchievementButton;
    public required TextBox timeText;
    public required TextBox goldText;
    public required Text activityText;

    /// <summary>Stands in for the log while that is empty.</summary>
    public required Text guideText;

    /// <summary>The words that name the run: a descent's, or the boss rush's own.</summary>
    public required LocalizedText runTitle;
    public required LocalizedText goldCaption;
    public required LocalizedText emptyLogNote;
    public required Text npcTitle;
    public required UiRect npcContents;
    public required UI_NPCIcon npcIconPrefab;

    /// <summary>The dishes eaten on this run, shown like the rescued neighbours.</summary>
    public required Text foodTitle;
    public required UiRect foodContents;
    public required UI_EffectIcon effectIconPrefab;

    private readonly List<UI_EffectIcon> effectInstantiated = [];
    private readonly List<UI_NPCIcon> npcInstantiated = [];

    private static GameManager Game => GameManager.Instance;

    public override void OpenPanel()
    {
        base.OpenPanel();
        SetHudAlpha(0);
        // Undone by ResumeGame in ClosePanel, so code that needs the game running again has to
        // close the panel.
        Game.PauseGame();
        ShowButtons();
        inDungeonObject.SetShown(Game.inDungeon);
        if (Game.inDungeon)
            ShowRun();
    }

    public override void ClosePanel()
    {
        base.ClosePanel();
        // A pause that opened over the map, as when the window lost focus, leaves the display hidden under it.
        SetHudAlpha(UIManager.Exists && UIManager.Instance.mapPanel.IsOpened() ? 0 : 1);
        Game.ResumeGame();
    }

    public void ResumeGame() => ClosePanel();

    public void LeaveDungeon()
    {
        if (Game.currentPlayer.canRun)
        {
            // A boss rush takes nothing of the hero's own, so its question says what the ring keeps instead.
            var question = BossRushManager.Exists ? "UI_Popup_Run_BossRush" : "UI_Popup_Run";
            Ask(question, DeviceSettings.DelayedTown.IsOn, _LeaveDungeon);
            return;
        }

        // A hero who cannot run gets no question: the refusal is narrated and the pause ends with
        // it.
        UIManager.Instance.Narration(I._("UI_Narration_CantLeave"), NarrationTime);
        ClosePanel();
    }

    // Each way out saves first, and keeps the player here if that fails.
    public void GoToMain() =>
        Ask("UI_Popup_GoToMain", DeviceSettings.DelayedMain.IsOn, () => Game.LeaveSaved(FadeToTitle));

    /// <summary>
    /// Leads to the same GoToTitle as GoToMain does, but without the music stop and the fade, and
    /// its question ignores the DelayedMain setting.
    /// </summary>
    public void QuitGame() => Ask("UI_Popup_Quit", mustHold: true, () => Game.LeaveSaved(Game.GoToTitle));

    public void EmergencyEscape() => Ask("UI_Popup_EmergencyEscape", mustHold: true, Escape);

    public void OpenOptions() => UIManager.Instance.OpenSettingPanel();

    public void OpenItemList() => UIManager.Instance.itemListPanel.OpenPanel();

    public void OpenMobileGuide() => UIManager.Instance.mobileGuide.OrNull()?.OpenPanel();

    public void ShowAchievementUI() => GPGSManager.Instance.ShowAchievementUI();

    public void ToggleTestMode() => TestModeSwitch.Set(!Game.isTestMode);

    /// <summary>
    /// Settings decide mustHold for the two common exits, while quitting and the emergency escape
    /// pass true. The decline callback is null, so declining runs nothing here.
    /// </summary>
    private static void Ask(string questionKey, bool mustHold, Action accept)
    {
        if (mustHold)
            UIManager.Instance.OpenNegativePopup(I._(questionKey), accept, null);
        else
            UIManager.Instance.OpenNegativePopup_NoDelay(I._(questionKey), accept, null);
    }

    private static void SetHudAlpha(float alpha)
    {
        if (UIManager.Exists)
            UIManager.Instance.bgUIGroup.alpha = alpha;
    }

    private static void __Leave() => Game.Run("UI_Result_Run");

    private void ShowButtons()
    {
        // Just one of the two exits shows: a run outside the tutorial can be given up, while the
        // town and the tutorial offer the title instead.
        var canRetreat = Game.inDungeon && !Game.isTutorial;
        forgiveDungeonButton.SetShown(canRetreat);
        goToMainButton.SetShown(!canRetreat);
        // The guide shows the keys and buttons of whatever device is in use, so it is offered on every one.
        mobileGuideButton.SetShown(UIManager.Instance.mobileGuide != null);
        emergencyEscapeButton.SetShown(Game.emergencyEscape);
        testModeToggleButton.SetShown(Game.isTestMode);
        mobileAchievementButton.SetShown(GPGSManager.Instance.IsConnected);
    }

    private void ShowRun()
    {
        NameRun(BossRushManager.Exists ? BossRushManager.Instance : null);
        goldText.SetText(Units.Gold(StageManager.Exists ? StageManager.Instance.acquiredGold : 0));
        // A run begun at game time 375 and paused at 500 has lasted 125 seconds, worded as "02m
        // 05s"; hours appear from 3600 seconds on.
        timeText.SetText(RunTexts.Duration(RunTexts.Elapsed, alwaysShowHours: false));
        activityText.text = RunTexts.Log(ActivityManager.Instance.activities, "   - ");
        // Each logged activity adds at least a line break, so the text is empty only when there
        // are no activities.
        guideText.SetShown(activityText.text == "");

        // The panel is reused, so the icons of the last opening go first, or each pause would add
        // the same dishes again. The neighbours below are rebuilt likewise, and a title shows only
        // above a list with icons.
        effectInstantiated.DestroyAll();
        foreach (var food in Game.run.ateFoods)
            effectInstantiated.AddSpawned(effectIconPrefab, foodContents).Initialize(MealOf(food.BaseData));
        foodTitle.SetShown(effectInstantiated.Count > 0);

        npcInstantiated.DestroyAll();
        // An id that yields no data still gets an icon, because SetNPC skips null; the icon keeps
        // the prefab's picture and counts towards the title.
        foreach (var id in RescueSystem.Instance.GetRescueQueue())
            npcInstantiated.AddSpawned(npcIconPrefab, npcContents).SetNPC(MyNPCManager.Instance.GetNPC(id));
        npcTitle.SetShown(npcInstantiated.Count > 0);
    }

    /// <summary>
    /// A null rush means an ordinary descent. A hard rush differs from a plain one only in its
    /// title; the gold caption and the note for an empty log are shared.
    /// </summary>
    private void NameRun(BossRushManager? rush)
    {
        runTitle.SetKey(
            rush == null ? "UI_Pause_Run"
            : rush.IsHardRush ? "Tutorial_MessageBox_BossRush_HardMode"
            : "Tutorial_MessageBox_BossRush"
        );
        goldCaption.SetKey(rush == null ? "UI_Pause_GoldFound" : "UI_Pause_GoldFound_BossRush");
        emptyLogNote.SetKey(rush == null ? "UI_Pause_NoActivity" : "UI_Pause_NoActivity_BossRush");
    }

    /// <summary>
    /// Wraps a dish as an effect, so that UI_EffectIcon can draw it. There is no accessory behind
    /// it, hence the null.
    /// </summary>
    private static EffectObject MealOf(MyFoodData dish) =>
        new(dish.icon, I._(dish.aName), I._(dish.aDescription), accessoryObject: null);

    /// <summary>
    /// Closing the panel resumes the game, yet the run ends only after LeaveDelay. The party is
    /// therefore made invincible first, so that it cannot be hurt in between.
    /// </summary>
    private void _LeaveDungeon()
    {
        var player = Game.currentPlayer;
        Party.MakeInvincible(true);
        if (BossRushManager.Exists)
            BossRushManager.Instance.isPlayerLeave = true;

        PartyRun.AddRunCount();
        player.TeleportToTown();
        ClosePanel();
        After(LeaveDelay, __Leave);
    }

    /// <summary>
    /// Passed to LeaveSaved as the step that follows the save. The fader receives GoToTitle as a
    /// callback, so the change of scene is left to it.
    /// </summary>
    private void FadeToTitle()
    {
        SoundManager.StopBGM(false);
        ClosePanel();
        ScreenFader.Instance.FadeOut(Game.GoToTitle, TitleFadeSpeed, 0, false, -1, false);
    }

    /// <summary>
    /// Closing comes last here too, and it is what resumes the game after the escape has been
    /// requested.
    /// </summary>
    private void Escape()
    {
        Game.currentPlayer.EmergencyEscape();
        ClosePanel();
    }
}
