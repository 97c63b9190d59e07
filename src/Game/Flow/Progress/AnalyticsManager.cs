namespace Undermaw;

/// <summary>The one place to which the game reports its noteworthy moments. Nothing is passed on, and nothing leaves the computer.</summary>
public static class AnalyticsManager
{
    /// <summary>The sink, empty on purpose: a service could be attached here without touching a caller.</summary>
    public static void CustomEvent(string eventName, Dictionary<string, object> payload) { }

    /// <summary>"3F" in the dungeon, and "TOWN" elsewhere.</summary>
    public static string GetCurrentFloor() =>
        GameManager.Exists && GameManager.Instance.inDungeon && StageManager.Exists
            ? $"{StageManager.Instance.currentFloor}F"
            : "TOWN";
}
