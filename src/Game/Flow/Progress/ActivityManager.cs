namespace Undermaw;

/// <summary>What the hero has achieved in this run, and the items that the vault may keep from it.</summary>
public sealed class ActivityManager
{
    private static readonly PerGame<ActivityManager> instance = new(() => new ActivityManager());

    public readonly List<Activity> activities = [];
    public readonly List<ItemOwnInfo> acquiredItems = [];

    public static ActivityManager Instance => instance.Value;

    public void Clear()
    {
        activities.Clear();
        acquiredItems.Clear();
    }
}
