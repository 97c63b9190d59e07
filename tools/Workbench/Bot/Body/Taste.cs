namespace Undermaw.Workbench;

/// <summary>What the bot thinks of equipment.</summary>
public static class Taste
{
    /// <summary>Weapons that it has seen lose a fight, whatever they cost.</summary>
    private static readonly PerGame<HashSet<MyItemData>> Distrusted = new(() => []);

    /// <summary>
    /// Whether it fights with the starting sword alone (<c>--sword-only</c>): it leaves every other weapon and every
    /// accessory where it lies, sells what it is handed, and fires nothing, so that a fight which only a shot or a
    /// companion could end shows as a stall.
    /// </summary>
    public static bool IsSwordOnly
    {
        get => SwordOnly.Value;
        set => SwordOnly.Value = value;
    }

    private static readonly PerGame<bool> SwordOnly = new();

    /// <summary>Whether it would put an item on: a weapon that is better than the one in hand, or what fills a free slot.</summary>
    public static bool Wants(MyItemData? item) =>
        item switch
        {
            _ when IsSwordOnly && item is not null && !IsTheSword(item) => false,
            MyWeaponData { handType: WeaponHandType.OFF_HANDED } => Sight.Hero.run.equippedOffWeapons[
                Sight.Hero.activatedWeaponNum
            ]
                is null,
            MyWeaponData weapon => Worth(weapon) > Worth(WeaponIn(Sight.Hero.activatedWeaponNum)),
            MyAccessoryData accessory => Sight.Hero.run.equippedAccessory.Contains(null) && !Shuns(accessory),
            _ => false,
        };

    /// <summary>What the run was asked to wear, which it keeps on whatever it thinks of it.</summary>
    private static readonly PerGame<HashSet<MyItemData>> Asked = new(() => []);

    /// <summary>
    /// Whether it leaves an item where it lies, and takes it off if a touch put it on: what is put on as it is picked
    /// up, and that it cannot use; unless the run was asked to wear it.
    /// </summary>
    public static bool Shuns(MyItemData? item) =>
        item is not null
        && !Asked.Value.Contains(item)
        && (
            Flies(item)
            || IsSprings(item)
            || (IsSwordOnly && item is MyWeaponData or MyAccessoryData && !IsTheSword(item))
        );

    /// <summary>The sword that every hero sets out with.</summary>
    public static bool IsTheSword(MyItemData? item) => item?.id == MyItemManager.DefaultWeaponId;

    /// <summary>Keeps what the hero now wears on him for the rest of the game, as asked.</summary>
    public static void KeepWhatIsWorn() =>
        Asked.Value.UnionWith(Sight.Hero.run.equippedAccessory.Select(worn => worn?.Data).OfType<MyItemData>());

    public static MyItemData? WeaponIn(int set) => Sight.Hero.run.equippedMainWeapons[set]?.Data;

    /// <summary>
    /// Dearer is taken for better, which over many runs tries every weapon; but a gun that fires the hero's gold is
    /// worth nothing to a bot that would empty his purse with it and then stand there; nor is a blade whose first
    /// stroke heals what its second wounds, which for its price gains on a foe only half as fast as a plain sword.
    /// </summary>
    public static int Worth(MyItemData? item) =>
        item is not null
        && !SpendsGold(item)
        && !Heals(item)
        && !Distrusted.Value.Contains(item)
        && (!IsSwordOnly || IsTheSword(item))
            ? item.price
            : -1;

    /// <summary>
    /// Boots that bounce at every landing are worn only when asked for (<c>--wear CoilBoots</c>): the bot's feet are
    /// slower and less sure on them, and a run that finds a pair, or walks into one, should not stall.
    /// </summary>
    private static bool IsSprings(MyItemData item) => Has<Accessory_SpringShoes>(item);

    /// <summary>Counts a weapon as worth nothing from now on, for one that scratched where it should have cut.</summary>
    public static void Distrust(MyItemData weapon) => Distrusted.Value.Add(weapon);

    private static bool SpendsGold(MyItemData item) => Has<Character_Hand_CoinGun>(item);

    private static bool Heals(MyItemData item) => Has<Character_Hand_TheAngelAndTheDevil>(item);

    /// <summary>Wings that hold the hero up in the air leave a bot that walks and jumps hanging where it stopped.</summary>
    private static bool Flies(MyItemData item) => Has<Accessory_Wing>(item) || Has<Accessory_Wing2>(item);

    private static bool Has<T>(MyItemData item)
        where T : Component =>
        item is { resourcePrefab: { } prefab } && prefab.GetInChildren<T>(includeInactive: true) != null;
}
