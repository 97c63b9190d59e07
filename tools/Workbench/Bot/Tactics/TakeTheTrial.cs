using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// Takes a trial that the proctor has handed out, where its hall stands: the slab lends a hero, whom Fight then plays
/// through the hall's waves, and RingTheBell ends it. Once the course has been crossed and the hero is himself again,
/// it takes the laurel at its end.
/// </summary>
public sealed class TakeTheTrial(Controls controls, Feet feet) : UseTactic(controls, feet)
{
    /// <summary>A trial lost this often on one visit is left for another run.</summary>
    private const int MostTries = 3;

    private readonly Dictionary<InteractiveObject, int> tries = [];

    protected override bool Wants(InteractiveObject thing) =>
        thing switch
        {
            TaskObject_Mini { used: true } => false,
            TaskObject or TaskObject_Mini => tries.GetValueOrDefault(thing) < MostTries,
            TaskEndObject => Slot.GetValue(ProgressSaveKeys.TrialsClearedKey, 0) >= (int)TaskType.TASK_4 && IsCourseRun,
            _ => false,
        };

    protected override void OnUse(InteractiveObject thing)
    {
        if (thing is TaskObject or TaskObject_Mini)
            tries[thing] = tries.GetValueOrDefault(thing) + 1;
    }

    private static SaveData Slot => SaveManager.GetCurrent();

    /// <summary>Whether the course of this floor has been crossed: its clear is logged among the run's doings.</summary>
    private static bool IsCourseRun =>
        ActivityManager.Instance.activities.Exists(entry =>
            entry is { type: Activity.Type.TASK_CLEAR, succeeded: true }
        ) && FindAll<TaskObject_Mini>().All(post => !post.IsAttempting);
}
