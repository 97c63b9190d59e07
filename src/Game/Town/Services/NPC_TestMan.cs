namespace Undermaw;

/// <summary>
/// The master of the trials, in the trial hall. He hands them out one after another: each talk offers the next once the
/// last is cleared, and a clear of all of them leaves him nothing to say but farewell.
/// </summary>
public sealed class NPC_TestMan : NPC_Basic
{
    /// <summary>The step beyond the last trial, which hides the HUD's trial line for good.</summary>
    public const int AllHandedOut = 6;

    [TextKey]
    public string[] firstSay = [];

    [TextKey]
    public string[] task1Say = [];

    [TextKey]
    public string[] task2Say = [];

    [TextKey]
    public string[] task3Say = [];

    [TextKey]
    public string[] task4Say = [];

    [TextKey]
    public string[] taskClearSay = [];

    [TextKey]
    public string[] taskEndSay = [];

    private static SaveData Slot => SaveManager.GetCurrent();

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        if (!hasBuilding)
        {
            Say(firstSay);
            SetFirstSay();
            return;
        }
        var started = Slot.GetValue(ProgressSaveKeys.TrialKey, 0);
        var cleared = Slot.GetValue(ProgressSaveKeys.TrialsClearedKey, 0);
        var (lines, next) = cleared switch
        {
            0 => (task1Say, 1),
            1 => (task2Say, 2),
            2 => (task3Say, 3),
            3 => (task4Say, 4),
            4 => (taskClearSay, 5),
            5 => (taskEndSay, AllHandedOut),
            _ => ([], started),
        };
        if (lines.Length > 0)
            Say(lines, () => HandOut(started, next));
        if (next != started)
            AnalyticsManager.CustomEvent($"TrialProgress_{cleared}", new() { ["cleared"] = true });
        SaveManager.Save();
    }

    protected override void Started()
    {
        base.Started();
        if (Slot.GetValue(ProgressSaveKeys.TrialsClearedKey, 0) == (int)TaskType.TASK_MINI)
            GetInChildren<SpriteRenderer>()?.IsEnabled = false;
        if (UIManager.Exists)
            UIManager.Instance.questTracker.UpdateTrialData(sound: false);
    }

    /// <summary>Runs as the last page closes; the file learns of it with the next save.</summary>
    private static void HandOut(int started, int next)
    {
        if (next == 1 && started == 0 && UIManager.Exists)
            UIManager.Instance.questTracker.StartTrial();
        Slot[ProgressSaveKeys.TrialKey] = next;
        if (UIManager.Exists)
            UIManager.Instance.questTracker.UpdateTrialData(sound: true);
    }
}
