namespace Undermaw;

/// <summary>Revealed when a trial's fight is won. Its talk records the clear and brings the hero back.</summary>
public sealed class TaskClearObject : TrialBell
{
    public TaskType taskType;

    /// <summary>Its trial: set in the room, or by the trial that makes it.</summary>
    public TaskObject? taskObject;

    protected override bool IsAttempting => taskObject != null && taskObject.IsAttempting;

    protected override void Clear()
    {
        ShowClearEffect();
        taskObject!.Win(TaskObject.SaveRun);
        LogClear(taskType);
        SaveManager.GetCurrent()[ProgressSaveKeys.TrialsClearedKey] = (int)taskType;
        NarrateClear(taskType);
    }
}
