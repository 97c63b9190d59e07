namespace Undermaw;

public sealed partial class PartyRun
{
    public readonly Dictionary<int, MySetEffectInstance> setEffectInstances = [];

    /// <summary>The item sets that are complete with one weapon set, or with either.</summary>
    public MySetEffectData[] Match(int weaponIdx) =>
        MySetEffectManager.Instance.MatchAll(
            RecordsOf<MyWeaponData>(equippedMainWeapons),
            RecordsOf<MyWeaponData>(equippedOffWeapons),
            RecordsOf<MyAccessoryData>(equippedAccessory),
            weaponIdx
        );

    /// <summary>Activates the sets that are worn, in hand or not, and ends those that are broken.</summary>
    public void InitializeSetEffect()
    {
        var complete = Match(MySetEffectManager.EitherWeaponSet);
        foreach (var instance in setEffectInstances.Values.Where(each => !complete.Contains(each.GetConnected())))
            instance.Inactivate();
        foreach (var set in complete.Where(each => !setEffectInstances[each.id].Activated))
        {
            var behaviour = set.setEffectResource != null ? Scene.Spawn(set.setEffectResource) : null;
            setEffectInstances[set.id].Activate(Hero, behaviour);
        }
    }

    /// <summary>Applies the active sets that the weapons in hand complete.</summary>
    public void UpdateSetEffect()
    {
        var wereApplied = setEffectInstances.Values.Where(instance => instance.Applied).ToList();
        wereApplied.ForEach(instance => instance.RemoveEffect());
        foreach (var instance in Match(Hero.activatedWeaponNum).Select(set => setEffectInstances[set.id]))
        {
            if (instance.Activated)
                instance.ApplyEffect(applyFirst: !wereApplied.Contains(instance));
        }
    }

    private static T?[] RecordsOf<T>(IEnumerable<ItemOwnInfo?> items)
        where T : MyItemData => [.. items.Select(item => RecordOf(item) as T)];
}
