namespace Undermaw;

/// <summary>Where an item of the bag is dropped to be thrown away, after a question.</summary>
public sealed class UI_ItemThrowZone : Component, IDropHandler
{
    public void OnDrop(PointerEvent pointer)
    {
        if (UIManager.Instance.PickedUpTarget is not { type: PickUpInfo.FromType.Inventory } source)
            return;

        UIManager.Instance.ClearPickUpItem();
        source.icon.OrNull()?.AskToThrowOut();
    }
}
