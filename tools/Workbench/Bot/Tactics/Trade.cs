using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// In an open shop, sells what it has no use for and then buys the best that it wants and can afford, keeping back
/// what it saves for the witch's trials.
/// </summary>
public sealed class Trade(bool isSaving) : Tactic
{
    /// <summary>Each is tried once, since the merchant may refuse it.</summary>
    private readonly HashSet<ItemOwnInfo> tried = [];

    public override IEnumerable<Beat>? Propose()
    {
        if (TopPanel is not UI_ShopPanel shop)
            return null;
        if (UI.inventoryPanel.icons.Find(IsSpare).OrNull() is { } spare)
            return Deal(spare.itemOwnInfo!, spare);
        var best = shop
            .shopIcons.Where(icon => IsWorthBuying(icon.shopItemInfo))
            .MaxBy(icon => Taste.Worth(icon.shopItemInfo.item.Data));
        if (best == null && Savings.WantsOfferings)
            best = shop
                .shopIcons.Where(icon => IsWorthOffering(icon.shopItemInfo))
                .MinBy(icon => icon.shopItemInfo.FinalPrice);
        return best != null ? Deal(best.shopItemInfo.item, best) : null;
    }

    /// <summary>
    /// The cheapest wares make offerings for the witch's altars, when the bag holds too few; they are paid for even out
    /// of what it saves, since they cost little beside the collector's price.
    /// </summary>
    private bool IsWorthOffering(ShopItemInfo offer) =>
        !isSaving
        && !tried.Contains(offer.item)
        && Hero.run.HasMoney(offer.FinalPrice)
        && UI_AltarPanel.Takes(offer.item)
        && !Taste.Wants(offer.item.Data);

    private bool IsSpare(UI_ItemIcon icon) =>
        icon.itemOwnInfo is { Data: { } item } owned
        && !tried.Contains(owned)
        && !Taste.Wants(item)
        && Savings.CanSell(owned);

    private bool IsWorthBuying(ShopItemInfo offer) =>
        !isSaving
        && !tried.Contains(offer.item)
        && Hero.run.HasMoney(offer.FinalPrice)
        && Savings.CanSpend(offer.FinalPrice)
        && Taste.Wants(offer.item.Data);

    private IEnumerable<Beat> Deal(ItemOwnInfo item, UiComponent icon)
    {
        tried.Add(item);
        return Controls.DoubleClick(icon.SceneObject);
    }
}
