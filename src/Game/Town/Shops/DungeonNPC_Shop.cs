/*
 * Draws, prices, saves and sells a pedlar's offers. DrawOffers lets GetShopItems choose the items,
 * may swap in a missing set part, turns each item into an offer and then sets promotions; a
 * subclass can replace the choice and the promotions. Options and prices are not saved:
 * CreateItemInfo rolls them again from a seed made for the item, both for new offers and for
 * restored ones. What is saved is the item's code, the sold flag and the promotion.
 */
namespace Undermaw;

/// <summary>The pedlar of a shop room: a few items, better and dearer the deeper the floor, some of them on promotion.</summary>
public class DungeonNPC_Shop() : DungeonKeeper("DungeonNPC_Shop", "_SaveItemList")
{
    protected const int PromotionRolls = 20;

    private const int FewestOffers = 4;
    private const int MostOffers = 6;
    private const float ExtraOfferDepth = 0.5f;
    private const float SetPartDepth = 0.6f;
    private const int SetPartOdds = 10;
    private const int PriceStep = 10;
    private const float OptionMarkUp = 1.3f;
    private const int SavedFieldCount = 3;

    // Draws that repeat an item do not count. This many only run out when the items have.
    private const int MostDraws = 500;

    public bool isGoldRerollButton;

    public ShopItemInfo[] infos { get; private set; } = [];

    private static float Depth => StageManager.CurrentProgress;

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        Welcome(mainSay, Menu(Choice("Shop", OpenShop), IsAltarLit("RED") && !BossRushManager.Exists));
    }

    /// <summary>
    /// Every draw builds a new array, so the caller must show the one returned and not the one it
    /// had.
    /// </summary>
    public ShopItemInfo[] RerollShopItem()
    {
        Reroll();
        return infos;
    }

    /// <summary>Draws different items by the chances of the tiers above common; fewer if too few are unlocked.</summary>
    protected static List<MyItemData> DrawItems(int count, float uncommon, float rare, float legend)
    {
        var items = new List<MyItemData>();
        for (var draw = 0; draw < MostDraws && items.Count < count; draw++)
        {
            var item = MyItemManager.Instance.GetRandomItemAvailableWithCriteria(
                uncommon,
                rare,
                legend,
                sellAtShop: true
            );
            if (item != null && !items.Contains(item))
                items.Add(item);
        }
        return items;
    }

    /// <summary>Gives each percentage to another offer, for as long as there are offers.</summary>
    protected static void Promote(ShopItemInfo[] offers, params float[] percents)
    {
        // Offers are taken out of this copy once chosen, so no offer gets two of the percentages.
        // Take keeps the loop from drawing on an empty list when there are more percentages than
        // offers.
        var plain = offers.ToList();
        foreach (var percent in percents.Take(offers.Length))
        {
            var offer = plain.GetRandomElement();
            plain.Remove(offer);
            offer.promotionPercent += percent;
        }
    }

    protected virtual List<MyItemData> GetShopItems()
    {
        // The first half of the dungeon gives 4, 5 or 6 items with equal chance. From a depth of
        // 0.5 one is added and the cap holds it at 6, so the rolls 4, 5 and 6 give 5, 6 and 6.
        var count = Math.Min(MostOffers, Rng.Range(FewestOffers, MostOffers + 1) + (Depth >= ExtraOfferDepth ? 1 : 0));
        // The chances slide with depth: halfway down they are 0.595 uncommon, 0.2 rare and 0.015
        // legendary. Without a stage manager fixed chances apply.
        return StageManager.Exists
            ? DrawItems(
                count,
                uncommon: Maths.Lerp(0.5f, 0.69f, Depth),
                rare: Maths.Lerp(0.13f, 0.27f, Depth),
                legend: Maths.Lerp(0, 0.03f, Depth)
            )
            : DrawItems(count, uncommon: 0.41f, rare: 0.13f, legend: 0.01f);
    }

    /// <summary>
    /// Each roll from 0 to 19 weighs 5%: half the time there is no promotion, then 20% for one of
    /// 25, 15% for 33, 10% for 50, and 5% for both 33 and 50 on two different offers.
    /// </summary>
    protected virtual void SetPromotion(ShopItemInfo[] offers) =>
        Promote(
            offers,
            Rng.Range(0, PromotionRolls) switch
            {
                < 10 => [],
                < 14 => [25],
                < 17 => [33],
                < 19 => [50],
                _ => [33, 50],
            }
        );

    protected override void DrawOffers()
    {
        SeedDraws();
        infos = PickShopItems();
        // Promotions are rolled here and not in CreateItemInfo, so a restored offer can only get
        // its own back from the saved entry.
        SetPromotion(infos);
    }

    protected override void RestoreOffers(IEnumerable<string[]> entries)
    {
        var offers = new List<ShopItemInfo>();
        foreach (
            var fields in entries
                .Where(fields => fields.Length == SavedFieldCount)
                .DistinctBy(fields => NumberIn(fields[0]))
        )
        {
            // An item that is not available or not for sale is passed over, so fewer offers may
            // come back than were saved.
            if (MyItemManager.Instance.GetItemAvailable(NumberIn(fields[0])) is not { sellAtShop: true } item)
                continue;
            // Rolls the option and price again from the item's seed; the saved fields are then
            // laid over the result.
            var offer = CreateItemInfo(item);
            (offer.soldOut, offer.promotionPercent) = (FlagIn(fields[1]), NumberIn(fields[2]));
            offers.Add(offer);
        }
        infos = [.. offers];
    }

    /// <summary>
    /// Sold offers are left out, so they are gone from the shop after loading. The cast drops any
    /// fraction, since NumberIn reads whole numbers only and would turn a fraction into 0.
    /// </summary>
    protected override IEnumerable<object[]> EntriesToSave() =>
        infos
            .Where(offer => !offer.soldOut)
            .Select(offer => new object[] { offer.item.itemCode, offer.soldOut, (int)offer.promotionPercent });

    /// <summary>Puts something that a set of the hero's still lacks in place of one of the items.</summary>
    private static void OfferMissingSetPart(List<MyItemData> items)
    {
        // Needs at least one item, which PickShopItems checks before calling.
        var slot = Rng.Range(0, items.Count);
        var carried = Party.Run.AllItems.Select(owned => owned.itemCode).Distinct().ToList();
        // Looks at the sets of carried items whose parts are all available, and keeps what is
        // missing from each. Carrying part 1 of a set of 1, 2 and 3 leaves 2 and 3; a complete set
        // leaves nothing and drops out.
        var unfinished = carried
            .SelectMany(MySetEffectManager.Instance.GetContainedSet)
            .Distinct()
            .Where(set => set.AllItems.TrueForAll(MyItemManager.Instance.CheckAvailableItem))
            .Select(set => set.AllItems.FindAll(part => !carried.Contains(part.id)))
            .Where(missing => missing.Count > 0)
            .ToList();
        if (unfinished.Count == 0)
            return;
        var part = unfinished.GetRandomElement().GetRandomElement();
        // A part that is already on offer is not put in twice; the list then stays as it was.
        if (!items.Contains(part))
            items[slot] = part;
    }

    /// <summary>
    /// Gives null outside a dungeon, for anything but weapons and accessories that allow extra
    /// options, and when the roll fails.
    /// </summary>
    private static string? RollOption(MyItemData item)
    {
        if (
            !GameManager.Instance.inDungeon
            || item
                is not ((MyWeaponData or MyAccessoryData) and MyEquipmentData { allowAdditionalRandomOptions: true })
        )
            return null;
        var (min, max) = GameManager.Instance.OptionChances(item.rarity)[0];
        // The chance grows from min to max with depth: bounds of 0.2 and 0.6 give 0.4 halfway
        // down.
        return Rng.Value <= Maths.Lerp(min, max, Depth) ? StatusUtility.GetRandomStatus(Depth, item.rarity) : null;
    }

    /// <summary>
    /// A price of 160 with a factor of 1.3 comes to about 208 and is cut down to 200. An option
    /// raises that to 260, and a hard mode surcharge of 20 to 312. Only the first step rounds to
    /// tens, so the final price need not be a multiple of ten.
    /// </summary>
    private static int RollPrice(MyItemData item, bool hasOption)
    {
        var factor = Rng.Range(Maths.Lerp(0.75f, 1.25f, Depth), Maths.Lerp(1.25f, 2.2f, Depth));
        var price = (int)(factor * item.price) / PriceStep * PriceStep;
        if (hasOption)
            price = (int)(price * OptionMarkUp);
        var surcharge = GameManager.Instance.inDungeon ? GameManager.Instance.currentHardMode?.tradePrice ?? 0 : 0;
        return price * (100 + surcharge) / 100;
    }

    private ShopItemInfo[] PickShopItems()
    {
        var items = GetShopItems();
        if (items.Count > 0 && Depth >= SetPartDepth && Rng.Range(0, SetPartOdds) == 0)
            OfferMissingSetPart(items);
        // Comes after every choice of items, because CreateItemInfo reseeds the generator for each
        // one.
        return [.. items.Select(CreateItemInfo)];
    }

    private ShopItemInfo CreateItemInfo(MyItemData item)
    {
        // The seed must be set first and the option rolled before the price. Changing that order
        // would give the offers of a saved run other options or prices when it is loaded.
        SeedDraws(item.id);
        var owned = new ItemOwnInfo(item.id, ItemOwnInfo.OwnType.NORMAL, ItemOwnInfo.BitrhType.From_Runtime);
        var option = RollOption(item);
        if (option != null)
            owned.status.Add(option);
        return new ShopItemInfo { item = owned, price = RollPrice(item, option != null) };
    }

    private void OpenShop()
    {
        // The panel shows the same offer objects that EntriesToSave reads, so one marked as sold
        // there is missing from the next save.
        UIManager.Instance.inventoryPanel.OpenPanel();
        UIManager.Instance.shopPanel.OpenPanel(
            UI_ShopPanel.Type.IN_DUNGEON,
            infos,
            RerollShopItem,
            isGoldRerollButton,
            this
        );
    }
}
