namespace Undermaw;

/// <summary>A dealer with just two items, each of them rare or legendary.</summary>
public sealed class DungeonNPC_LegendShop : DungeonNPC_Shop
{
    private const int OfferCount = 2;
    private const int LowestPromotionRoll = 16;
    private const float PromotionPercent = 20;

    protected override List<MyItemData> GetShopItems() => DrawItems(OfferCount, uncommon: 0, rare: 0.6f, legend: 0.4f);

    protected override void SetPromotion(ShopItemInfo[] offers)
    {
        if (Rng.Range(0, PromotionRolls) >= LowestPromotionRoll)
            Promote(offers, PromotionPercent);
    }
}
