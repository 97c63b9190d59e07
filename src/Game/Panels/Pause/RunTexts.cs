namespace Undermaw;

/// <summary>How the pause and result panels word a run.</summary>
public static class RunTexts
{
    /// <summary>Game time since the run began, in seconds.</summary>
    public static float Elapsed => Clock.Time - (StageManager.Exists ? StageManager.Instance.dungeonStartTime : 0);

    /// <summary>"01m 15s", or "01h 02m 05s" from the first hour on, in the player's language.</summary>
    public static string Duration(float seconds, bool alwaysShowHours)
    {
        var time = TimeSpan.FromSeconds((int)seconds);
        var hours = (int)time.TotalHours;
        return Units.Duration(hours, time.Minutes, time.Seconds, withHours: alwaysShowHours || hours > 0);
    }

    public static string Log(IEnumerable<Activity> activities, string bullet) =>
        string.Concat(activities.Select(activity => $"{bullet}{activity.content}{Outcome(activity)}\n"));

    private static string Outcome(Activity activity)
    {
        if (activity.type is not (Activity.Type.RESCUE or Activity.Type.TASK_CLEAR))
            return "";

        return activity.succeeded
            ? $" <color=#00ff00ff>{I._("UI_Activity_Succeeded")}</color>"
            : $" <color=#ff0000ff>{I._("UI_Activity_Failed")}</color>";
    }
}
