namespace Undermaw;

/// <summary>
/// Revealed when a trial's fight is won. Its talk records the clear and brings the hero back. It answers only while an
/// attempt of its own trial runs, so that it can neither lend the set-aside run out nor pay a second time.
/// </summary>
public sealed class TaskClearObject : InteractiveObject_F
{
    public const int ClearExperience = 1000;
    private const float NarrationSeconds = 4;
    private static readonly Vector2 EffectAbove = new(0, 1);

    [TextKey]
    public string taskName = "";

    [TextKey]
    public string[] taskClearSays = [];

    public TaskType taskType;

    /// <summary>Its trial: set in the room, or by the trial that makes it.</summary>
    public TaskObject? taskObject;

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
        if (clearFXPrefab != null)
            Scene.Spawn(clearFXPrefab, GameManager.Instance.currentPlayer.Position + EffectAbove);
        taskObject.Win(TaskObject.SaveRun);
        var activity = new Activity(Activity.Type.TASK_CLEAR, I._(taskType + "_Name"), ClearExperience);
        activity.Success();
        ActivityManager.Instance.activities.Add(activity);
        SaveManager.GetCurrent()[ProgressSaveKeys.TrialsClearedKey] = (int)taskType;
        UIManager.Instance.Narration(I._($"UI_Narration_{taskType}_Clear"), NarrationSeconds);
    }
}
