namespace Undermaw;

/// <summary>The end of a course. It answers only the preset hero of its own course, and only once for each attempt.</summary>
public sealed class TaskClearObject_Mini : TrialBell
{
    public TaskObject_Mini? taskObject;

    protected override bool IsAttempting => taskObject != null && taskObject.IsAttempting;

    protected override void Clear()
    {
        LogClear(TaskType.TASK_MINI);
        taskObject!.ResetControl(clear: true);
        ShowClearEffect();
        NarrateClear(TaskType.TASK_MINI);
    }
}
