namespace Undermaw;

/// <summary>One offer of a shop.</summary>
public sealed class ShopItemInfo
{
    public required ItemOwnInfo item;
    public int price;
    public bool soldOut;

    /// <summary>What the merchant takes off.</summary>
    public float promotionPercent;

    /// <summary>What the hero gets off everything.</summary>
    public float discountPercent;

    public float PercentOff => discountPercent + promotionPercent;

    public int FinalPrice => Math.Max(0, Maths.CeilToInt(price - PercentOff * price / 100));
}
