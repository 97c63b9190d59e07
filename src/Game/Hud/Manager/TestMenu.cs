namespace Undermaw;

/// <summary>
/// The dishes and wares that the test mode's keys lay out: a little of everything, so that a developer sees each kind.
/// A registry with too few records gives fewer, where the draws would otherwise go on for ever.
/// </summary>
public static class TestMenu
{
    public const int NormalDishes = 3;
    public const int OfferCount = 8;

    private const float UncommonChance = 0.5f;
    private const float RareChance = 0.05f;
    private const int DefaultWeaponId = 1;
    private const float PromotionChance = 0.33f;
    private const float PromotionPercent = 33;
    private const float PriceMarkUp = 2.5f;
    private const float OptionMarkUp = 1.5f;

    // Draws that repeat an item or give none do not count. This many only run out when the items have.
    private const int MostDraws = 500;

    /// <summary>Three plain dishes at random, then every dish that lowers satiety and every speciality.</summary>
    public static MyFood[] Dishes(Player? hero)
    {
        var registry = MyFoodManager.Instance;
        var normal = registry.GetFoodsWithType(MyFoodData.FoodType.NORMAL);
        var chosen = normal.Length > 0 ? Distinct(NormalDishes, () => normal[Rng.Range(0, normal.Length)]) : [];
        foreach (
            var dish in registry
                .GetFoodsWithType(MyFoodData.FoodType.SATIETY_DECREASE)
                .Concat(registry.GetFoodsWithType(MyFoodData.FoodType.SPECIALTY))
        )
        {
            chosen.Add(dish);
            hero.OrNull()?.run.foodAlreadyViewed.Add(dish);
        }

        var menu = chosen.Select(dish => new MyFood(dish)).ToList();
        menu.ForEach(dish => dish.AmplifyRandom());
        return [.. menu.OrderBy(dish => dish.BaseData.foodType).ThenBy(dish => dish.BaseData.id)];
    }

    /// <summary>Eight different items that shops may sell, dearer than a merchant's, a third of them on promotion.</summary>
    public static ShopItemInfo[] Offers(Player? hero)
    {
        var drawn = Distinct(
            OfferCount,
            () =>
                MyItemManager.Instance.GetRandomItemAvailableWithCriteria(UncommonChance, RareChance, 0)
                    is { id: not DefaultWeaponId, sellAtShop: true } item
                    ? item
                    : null
        );
        return [.. drawn.Select(item => Offer(item, hero))];
    }

    /// <summary>Different results of a draw, as many as asked, or as many as it gives before the draws run out.</summary>
    public static List<T> Distinct<T>(int count, Func<T?> draw)
        where T : class
    {
        var found = new List<T>();
        for (var attempt = 0; attempt < MostDraws && found.Count < count; attempt++)
        {
            if (draw() is { } value && !found.Contains(value))
                found.Add(value);
        }
        return found;
    }

    private static ShopItemInfo Offer(MyItemData item, Player? hero)
    {
        var offer = new ShopItemInfo
        {
            item = new ItemOwnInfo(item.id, ItemOwnInfo.OwnType.NORMAL, ItemOwnInfo.BitrhType.From_Runtime),
        };
        if (Rng.Value < PromotionChance)
            offer.promotionPercent = PromotionPercent;
        var hasOption = GameManager.Exists && GameManager.Instance.inDungeon && RollOption(offer.item, item);
        offer.price = (int)(item.price * PriceMarkUp);
        if (hasOption)
            offer.price = (int)(offer.price * OptionMarkUp);
        offer.discountPercent = hero.OrNull()?.run.discountRatio ?? 0;
        return offer;
    }

    private static bool RollOption(ItemOwnInfo owned, MyItemData item)
    {
        var progress = StageManager.CurrentDungeon.OrNull()?.FloorProgress ?? 0;
        var (min, max) = GameManager.Instance.OptionChances(item.rarity)[0];
        var chance = Maths.Lerp(min, max, Maths.Clamp01(progress));
        Log.Info($"Chance of an option: {chance}");
        if (Rng.Value > chance)
            return false;
        var option = StatusUtility.GetRandomStatus(progress, item.rarity);
        owned.status.Add(option);
        Log.Info($"Option drawn: {option}");
        return true;
    }
}
