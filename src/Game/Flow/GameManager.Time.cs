namespace Undermaw;

public sealed partial class GameManager
{
    private const float FrameTimeSmoothing = 0.1f;
    private const string LeaveUnsavedKey = "UI_Popup_LeaveUnsaved";

    /// <summary>The speed of the game while it is not paused.</summary>
    public float timeScale = 1;

    public bool isTestTimeScaleActivated;

    private float startTime;
    private float fpsCheckTimer = Clock.UnscaledDelta;

    /// <summary>What holds the game still besides a pause: a panel that turns the hero from his foes while it is open.</summary>
    private readonly HashSet<object> timeHolders = [];

    private bool pauseAsked;

    /// <summary>The question that a way out asks when its save fails, while it waits for the player's answer.</summary>
    private UI_OKCancelPopup? leaveUnsavedQuestion;

    public bool Paused => pauseAsked || timeHolders.Count > 0;

    public float GetCurrentFPS() => 1 / fpsCheckTimer;

    /// <summary>Sets the speed for slow motion. During a pause it takes effect on resuming.</summary>
    public void SetGameTimeScale(float scale)
    {
        if (isTestTimeScaleActivated)
            return;
        timeScale = scale;
        ApplyTimeScale();
    }

    public void ResetGameTimeScale() => SetGameTimeScale(1);

    /// <summary>Holds a speed against everything in the game that would change it.</summary>
    public void SetTestGameTimeScale(float scale)
    {
        SetGameTimeScale(scale);
        isTestTimeScaleActivated = true;
    }

    public void ResetTestGameTimeScale()
    {
        isTestTimeScaleActivated = false;
        ResetGameTimeScale();
    }

    public void PauseGame()
    {
        pauseAsked = true;
        ApplyTimeScale();
    }

    /// <summary>Ends the pause. The game stays still while anything else holds it.</summary>
    public void ResumeGame()
    {
        if (!pauseAsked)
            return;
        pauseAsked = false;
        ApplyTimeScale();
    }

    /// <summary>Keeps the game still until the same holder lets go, whatever pauses and resumes it meanwhile.</summary>
    public void HoldTime(object holder)
    {
        timeHolders.Add(holder);
        ApplyTimeScale();
    }

    public void ReleaseTime(object holder)
    {
        if (timeHolders.Remove(holder))
            ApplyTimeScale();
    }

    /// <summary>Adds the time since the last call to the slot's play time.</summary>
    /// <returns>False when the slot was to be written, and could not be.</returns>
    public bool SaveTime(bool saveFileUpdate)
    {
        Slot[SaveData.PlayTimeKey] = Slot.GetValue(SaveData.PlayTimeKey, 0f) + Clock.Time - startTime;
        startTime = Clock.Time;
        return !saveFileUpdate || SaveManager.Save();
    }

    /// <summary>
    /// Takes a way out of the game, for the title or the desktop, once the slot is saved. Where the save fails, the
    /// player stays where he is and is told so, and may still leave without it, as a choice of his own. While he is
    /// asked, a way out that comes again asks nothing more: the question already open answers it.
    /// </summary>
    public void LeaveSaved(Action leave) => LeaveSaved(leave, isStayOpen: true);

    /// <summary>
    /// Takes the way out that the game takes by itself once a run is won or ended, as from an ending to the title.
    /// Where the save fails there is nowhere to stay, so the player is asked until the save can be made, each time he
    /// chooses to stay, or until he chooses to leave without it.
    /// </summary>
    public void LeaveSavedAfterTheEnd(Action leave) => LeaveSaved(leave, isStayOpen: false);

    private void LeaveSaved(Action leave, bool isStayOpen)
    {
        if (SaveTime(saveFileUpdate: true))
        {
            leave();
            return;
        }
        if (leaveUnsavedQuestion != null && leaveUnsavedQuestion.IsOpened())
            return;
        // Nothing comes for him while he reads, as the window's close may come in the middle of a fight.
        var wasPaused = Paused;
        PauseGame();
        var ui = UIManager.Instance;
        ui.OpenNegativePopup(I._(LeaveUnsavedKey), leave, wasPaused && isStayOpen ? null : Stay);
        leaveUnsavedQuestion = ui.popupInstantiated;

        void Stay()
        {
            if (!wasPaused)
                ResumeGame();
            if (!isStayOpen)
                LeaveSaved(leave, isStayOpen);
        }
    }

    private void SaveTimeOnQuit() => SaveTime(saveFileUpdate: true);

    private void SaveBeforeClosing() => LeaveSaved(Application.Quit);

    private void ApplyTimeScale() => Clock.Scale = Paused ? 0 : timeScale;

    private void MeasureFrameRate() => fpsCheckTimer += (Screen.DrawnFrameSeconds - fpsCheckTimer) * FrameTimeSmoothing;
}
