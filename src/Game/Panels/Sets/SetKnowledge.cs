namespace Undermaw;

/// <summary>How much of a set the interface may give away. The test mode knows everything.</summary>
public static class SetKnowledge
{
    private static bool KnowsAll => GameManager.Exists && GameManager.Instance.isTestMode;

    public static bool Knows(MyItemData part) => KnowsAll || MyItemManager.Instance.GetItemAvailable(part.id) != null;

    public static bool KnowsEveryPart(MySetEffectData set) => set.AllItems.All(Knows);

    /// <summary>Whether the whole set has ever been worn.</summary>
    public static bool KnowsEffect(MySetEffectData set) =>
        KnowsAll || MySetEffectManager.Instance.IsFullyUnlockedSet(set);

    /// <summary>Gives each icon its part, in order, and hides the icons that are left over.</summary>
    public static void DealParts<T>(MySetEffectData set, IReadOnlyList<T> icons, Action<T, MyItemData> show)
        where T : Component
    {
        var parts = set.AllItems;
        if (parts.Count > icons.Count)
            Log.Warning($"The set {set.aName} has {parts.Count} parts, but there is room for {icons.Count}");
        for (var i = 0; i < icons.Count; i++)
        {
            icons[i].SetShown(i < parts.Count);
            if (i < parts.Count)
                show(icons[i], parts[i]);
        }
    }
}
