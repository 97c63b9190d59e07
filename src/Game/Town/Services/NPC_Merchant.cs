/*
 * Draws the stock once, when the merchant starts, and hands that same array to the shop panel at
 * each opening, so closing and reopening the shop rerolls neither wares nor prices.
 */
namespace Undermaw;

/// <summary>The town's shopkeeper, with a few cheap wares that change at every homecoming.</summary>
public sealed class NPC_Merchant : NPC_Chatting
{
    private const int StockSize = 4;
    private const float UncommonChance = 0.3f;
    private const float LowestPriceShare = 0.33f;
    private const int PriceStep = 10;

    public ShopItemInfo[] infos { get; private set; } = [];

    /// <summary>
    /// Duplicates are removed before the four are taken, so a repeated draw does not use up a
    /// place. ToList finishes the draws before the first price is rolled.
    /// </summary>
    public static ShopItemInfo[] PickShopItems() =>
        [
            .. TownWares
                .Draw(() =>
                    MyItemManager.Instance.GetRandomItemAvailableWithCriteria(UncommonChance, rare: 0, legend: 0)
                )
                .Distinct()
                .Take(StockSize)
                .ToList()
                .Select(Offer),
        ];

    protected override ChoicesObject[] Menu() => [Choice("Shop", OpenShop), Talk(chat), Nothing];

    protected override void Started()
    {
        base.Started();
        infos = PickShopItems();
    }

    /// <summary>
    /// The cast comes before the division, so prices round down to tens: 250 at a share of 0.5 is
    /// 125, then 120.
    /// </summary>
    private static ShopItemInfo Offer(MyItemData item) =>
        new()
        {
            item = new ItemOwnInfo(item.id, ItemOwnInfo.OwnType.NORMAL, ItemOwnInfo.BitrhType.From_Runtime),
            price = (int)(item.price * Rng.Range(LowestPriceShare, 1)) / PriceStep * PriceStep,
        };

    private void OpenShop()
    {
        UIManager.Instance.inventoryPanel.OpenPanel();
        UIManager.Instance.shopPanel.OrNull()?.OpenPanel(UI_ShopPanel.Type.IN_TOWN, infos, null, false, null);
    }
}
