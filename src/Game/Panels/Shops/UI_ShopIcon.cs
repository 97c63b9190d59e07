/*
 * Draws one offer and sells it. Key, pad and pointer all end in Buy, which repeats its own checks,
 * so that a confirmation answered late cannot sell a sold offer or overdraw the purse. Buy marks
 * the offer itself as sold and then tells the panel through onClick, while Tick keeps the price's
 * colour in step with the hero's gold.
 */
namespace Undermaw;

/// <summary>One offer in a shop. A key or a pad buys it at once; a pointer clicks twice and confirms.</summary>
public sealed class UI_ShopIcon : UI_SelectableIcon, IPointerDownHandler
{
    public required Image iconImage;
    public required Text nameText;
    public required Text priceText;
    public required Text discountText;
    public required Image promotionImage;

    /// <summary>The colour of a price that the hero cannot pay.</summary>
    public Color tooDearColor = Color.Red;

    public AudioClip? buyClip;

    /// <summary>Called after a purchase.</summary>
    public Action<UI_ShopIcon>? onClick;

    private DoublePress doublePress;

    public ShopItemInfo shopItemInfo { get; private set; } = null!;

    private static UIManager Ui => UIManager.Instance;

    private string ItemName => I._(shopItemInfo.item.Data?.aName);

    public void SetItem(ShopItemInfo offer)
    {
        shopItemInfo = offer;
        var record = offer.item.Data;
        iconImage.ShowOrClear(record?.icon);
        nameText.text = ItemName;
        nameText.color = MyItemManager.GetItemColorFromRarity(record?.rarity ?? ItemRarityTier.COMMON);
        promotionImage.SetShown(offer.promotionPercent > 0);
        // With anything taken off, the plain price is blanked and the discount text carries the
        // final one: 130 at 15% off is 110.5, rounded up to 111.
        priceText.ShowUnlessEmpty(offer.PercentOff > 0 ? "" : $"{offer.price}");
        discountText.ShowUnlessEmpty(
            offer.PercentOff > 0 ? $"<color=lime>[-{offer.PercentOff}%]</color> {offer.FinalPrice}" : ""
        );
    }

    public void Buy()
    {
        var offer = shopItemInfo;
        // The order matters: a sold offer stops before the narration about gold, and the item is
        // handed over before payment, so that if GetItem returns false nothing is charged or
        // marked as sold.
        if (
            offer.soldOut
            || !Purse.Affords(offer.FinalPrice)
            || !Party.Run.GetItem(offer.item, popup: true, autoEquipment: true)
        )
            return;
        offer.soldOut = true;
        Party.Run.UseMoney(offer.FinalPrice);
        SoundManager.PlayFX(buyClip);
        // Closes the tooltip before onClick lets the panel hide this icon.
        OnDeselect();
        onClick?.Invoke(this);
    }

    public void Buy_PadController()
    {
        if (PanelInput.IsSubmitting)
            Buy();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        // Affords stands last because it narrates a refusal: a first click, or one made while an
        // item is being dragged, stays silent.
        if (!pointer.IsLeft || Ui.IsPickedUpedItem || !doublePress.Press() || !Purse.Affords(shopItemInfo.FinalPrice))
            return;
        Ui.OpenPopup(
            I.Convert(
                I.Convert(I._("UI_Popup_BuyItem"), ":itemName:", ItemName),
                ":gold:",
                $"{shopItemInfo.FinalPrice}"
            ),
            Buy
        );
    }

    public override void OnSelect()
    {
        if (!Ui.IsPickedUpedItem)
            Ui.itemPopup.OpenPopup(shopItemInfo.item, UiRect, UI_ItemPopup.OpenType.BUY, shopItemInfo.price);
    }

    public override void OnDeselect()
    {
        if (UIManager.Exists)
            Ui.itemPopup.ClosePopup();
    }

    protected override void Tick()
    {
        // There is no offer to price until SetItem has run.
        if (shopItemInfo != null)
            priceText.color = discountText.color = Party.Run.HasMoney(shopItemInfo.FinalPrice)
                ? Color.White
                : tooDearColor;
    }
}
