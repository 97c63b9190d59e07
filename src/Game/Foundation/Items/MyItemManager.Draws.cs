namespace Undermaw;

// Random items for chests, shops and rewards. Every draw gives null when no record can pass.
public sealed partial class MyItemManager
{
    private const int BannedInBossRushId = 319;

    /// <summary>Any available item of this tier or below.</summary>
    public MyItemData? GetRandomItemAvailable(ItemRarityTier rarity) =>
        Pick(GetAllAvailable(), item => item.id != DefaultWeaponId && item.rarity <= rarity);

    /// <summary>Rolls a tier by these chances, with the rest for common, and draws an item of exactly that tier.</summary>
    public MyItemData? GetRandomItemAvailableWithCriteria(float uncommon, float rare, float legend)
    {
        var tier = TierOf(Rng.Value, uncommon, rare, legend);
        return Pick([.. availableItems.Values.Where(item => item.rarity == tier)], CanBeDrawn);
    }

    /// <summary>Repeats the tiered draw until it gives an item that shops do, or do not, sell.</summary>
    public MyItemData? GetRandomItemAvailableWithCriteria(float uncommon, float rare, float legend, bool sellAtShop)
    {
        bool CanBeRolled(ItemRarityTier tier) =>
            tier switch
            {
                ItemRarityTier.LEGEND => legend > 0,
                ItemRarityTier.RARE => rare > 0 && legend < 1,
                ItemRarityTier.UNCOMMON => uncommon > 0 && rare + legend < 1,
                _ => rare + legend + uncommon < 1,
            };

        if (
            !availableItems.Values.Any(item =>
                item.sellAtShop == sellAtShop && CanBeRolled(item.rarity) && CanBeDrawn(item)
            )
        )
            return null;

        MyItemData? drawn;
        do drawn = GetRandomItemAvailableWithCriteria(uncommon, rare, legend);
        while (drawn is not null && drawn.sellAtShop != sellAtShop);
        return drawn;
    }

    /// <summary>Draws within a family. A roll above common accepts every tier from uncommon up to the rolled one.</summary>
    public MyItemData? GetRandomItemAvailableWithCriteria(
        float uncommon,
        float rare,
        float legend,
        ItemUniverse universe
    )
    {
        var rolled = TierOf(Rng.Value, uncommon, rare, legend);

        bool Accepts(ItemRarityTier tier) =>
            tier switch
            {
                ItemRarityTier.LEGEND => legend > 0 && rolled >= tier,
                ItemRarityTier.RARE => rare > 0 && rolled >= tier,
                ItemRarityTier.UNCOMMON => uncommon > 0 && rolled >= tier,
                _ => rolled == tier,
            };

        return Pick(
            GetAllAvailable(),
            item =>
                item.id != DefaultWeaponId
                && item.universe == universe
                && Accepts(item.rarity)
                && !IsOwnedAccessory(item)
        );
    }

    private static ItemRarityTier TierOf(float roll, float uncommon, float rare, float legend) =>
        roll >= 1 - legend ? ItemRarityTier.LEGEND
        : roll >= 1 - (rare + legend) ? ItemRarityTier.RARE
        : roll >= 1 - (rare + legend + uncommon) ? ItemRarityTier.UNCOMMON
        : ItemRarityTier.COMMON;

    // Drawing again, rather than filtering first, keeps a seeded chest's item the same whatever else the hero has gained.
    private static MyItemData? Pick(MyItemData[] candidates, Func<MyItemData, bool> passes)
    {
        if (!candidates.Any(passes))
            return null;

        MyItemData picked;
        do picked = candidates.GetRandom();
        while (!passes(picked));
        return picked;
    }

    private static bool CanBeDrawn(MyItemData item) =>
        item.id != DefaultWeaponId
        && !(item.id == BannedInBossRushId && BossRushManager.Exists)
        && !IsOwnedAccessory(item);

    private static bool IsOwnedAccessory(MyItemData item) =>
        item is MyAccessoryData
        && Party.Hero.OrNull() is { } hero
        && hero.run.AllItems.Exists(owned => owned.itemCode == item.id);
}
