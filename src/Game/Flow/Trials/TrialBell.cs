namespace Undermaw;

/// <summary>
/// What a trial's last object shares, the bell of a fight or the post at the end of a course: it answers only while an
/// attempt of its own trial runs, so that it can neither lend the set-aside run out nor pay a second time, and its
/// talk's end logs the clear and tells of it.
/// </summary>
public abstract class TrialBell : InteractiveObject_F
{
    public const int ClearExperience = 1000;
    private const float NarrationSeconds = 4;
    private static readonly Vector2 EffectAbove = new(0, 1);

    [TextKey]
    public string taskName = "";

    [TextKey]
    public string[] taskClearSays = [];

    public SceneObject? clearFXPrefab;

    /// <summary>Whether an attempt of its own trial runs.</summary>
    protected abstract bool IsAttempting { get; }

    public override bool TriggerCriteria() => IsAttempting;

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        if (!TriggerCriteria())
            return;
        UIManager.Instance.npcDialogue.OpenWithLocalization(taskName, taskClearSays, OnSayEnd);
    }

    /// <summary>Ends the attempt as won, once its talk is over; the attempt is still running when it is called.</summary>
    protected abstract void Clear();

    private void OnSayEnd()
    {
        if (IsAttempting)
            Clear();
    }

    protected void ShowClearEffect()
    {
        if (clearFXPrefab != null)
            Scene.Spawn(clearFXPrefab, GameManager.Instance.currentPlayer.Position + EffectAbove);
    }

    protected static void LogClear(TaskType task)
    {
        var activity = new Activity(Activity.Type.TASK_CLEAR, I._(task + "_Name"), ClearExperience);
        activity.Success();
        ActivityManager.Instance.activities.Add(activity);
    }

    protected static void NarrateClear(TaskType task) =>
        UIManager.Instance.NarrationAfterCover(I._($"UI_Narration_{task}_Clear"), NarrationSeconds);
}
