namespace Undermaw.Workbench;

/// <summary>What the bot thinks of equipment.</summary>
public static class Taste
{
    /// <summary>Whether it would put an item on: a weapon that is better than the one in hand, or what fills a free slot.</summary>
    public static bool Wants(MyItemData? item) =>
        item switch
        {
            MyWeaponData { handType: WeaponHandType.OFF_HANDED } => Sight.Hero.equippedOffWeapons[
                Sight.Hero.activatedWeaponNum
            ]
                is null,
            MyWeaponData weapon => Worth(weapon) > Worth(WeaponIn(Sight.Hero.activatedWeaponNum)),
            MyAccessoryData accessory => Sight.Hero.equippedAccessory.Contains(null) && !IsSprings(accessory),
            _ => false,
        };

    public static MyItemData? WeaponIn(int set) => Sight.Hero.equippedMainWeapons[set]?.Data;

    /// <summary>
    /// Dearer is taken for better, which over many runs tries every weapon; but a gun that fires the hero's gold is
    /// worth nothing to a bot that would empty his purse with it and then stand there.
    /// </summary>
    public static int Worth(MyItemData? item) => item is not null && !SpendsGold(item) ? item.price : -1;

    /// <summary>
    /// Boots that bounce at every landing are put on only when asked for (<c>--wear CoilBoots</c>): the bot's feet
    /// still lose their way on them in a few rooms of the lower floors, and a run that finds them should not stall.
    /// </summary>
    private static bool IsSprings(MyAccessoryData accessory) =>
        accessory.resourcePrefab is { } rule && rule.Get<Accessory_SpringShoes>() != null;

    private static bool SpendsGold(MyItemData item) =>
        item is MyWeaponData { resourcePrefab: { } hand }
        && hand.GetInChildren<Character_Hand_CoinGun>(includeInactive: true) != null;
}
