namespace Undermaw;

/// <summary>The codex's page about one item. It stands still, and scrolls when the item has much to say.</summary>
public sealed class UI_ItemListPanel_ItemPopup : UI_ItemPopup
{
    public required ScrollView page;

    public override void UpdateItemInfo(ItemOwnInfo? owned, int price)
    {
        base.UpdateItemInfo(owned, price);
        page.VerticalPosition = 1;
    }

    protected override void Tick() => page.ScrollBy(new Vector2(0, -Input.First.Axis("SubVertical")));
}
