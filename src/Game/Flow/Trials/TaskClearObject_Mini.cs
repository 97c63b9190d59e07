namespace Undermaw;

/// <summary>The end of a course. It answers only the preset hero of its own course, and only once for each attempt.</summary>
public sealed class TaskClearObject_Mini : InteractiveObject_F
{
    private const float NarrationSeconds = 4;
    private static readonly Vector2 EffectAbove = new(0, 1);

    [TextKey]
    public string taskName = "";

    [TextKey]
    public string[] taskClearSays = [];

    public TaskObject_Mini? taskObject;

    public SceneObject? clearFXPrefab;

    public override bool TriggerCriteria() => taskObject != null && taskObject.IsAttempting;

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        if (!TriggerCriteria())
            return;
        UIManager.Instance.npcDialogue.OpenWithLocalization(taskName, taskClearSays, OnSayEnd);
    }

    private void OnSayEnd()
    {
        if (taskObject == null || !taskObject.IsAttempting)
            return;
        var activity = new Activity(
            Activity.Type.TASK_CLEAR,
            I._(TaskType.TASK_MINI + "_Name"),
            TaskClearObject.ClearExperience
        );
        activity.Success();
        ActivityManager.Instance.activities.Add(activity);
        taskObject.ResetControl(clear: true);
        if (clearFXPrefab != null)
            Scene.Spawn(clearFXPrefab, GameManager.Instance.currentPlayer.Position + EffectAbove);
        UIManager.Instance.Narration(I._($"UI_Narration_{TaskType.TASK_MINI}_Clear"), NarrationSeconds);
    }
}
