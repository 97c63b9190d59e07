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
    /// player stays where he is and is told so, and may still leave without it, as a choice of his own.
    /// </summary>
    public void LeaveSaved(Action leave)
    {
        if (SaveTime(saveFileUpdate: true))
        {
            leave();
            return;
        }
        // Nothing comes for him while he reads, as the window's close may come in the middle of a fight.
        var wasPaused = Paused;
        PauseGame();
        UIManager.Instance.OpenNegativePopup(I._(LeaveUnsavedKey), leave, wasPaused ? null : ResumeGame);
    }

    private void SaveTimeOnQuit() => SaveTime(saveFileUpdate: true);

    private void SaveBeforeClosing() => LeaveSaved(Application.Quit);

    private void ApplyTimeScale() => Clock.Scale = Paused ? 0 : timeScale;

    private void MeasureFrameRate() => fpsCheckTimer += (Screen.DrawnFrameSeconds - fpsCheckTimer) * FrameTimeSmoothing;
}
