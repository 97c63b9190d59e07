/*
 * Shows an item's details at a point of the world. OpenPopup stores the object and offset and
 * fills the texts, then LateTick places the card again from the object's current position, so that
 * it follows a moving one.
 */
namespace Undermaw;

/// <summary>The tooltip over an item that lies on the floor for the dog.</summary>
public sealed class UI_ItemPopup_Dog : ItemCard
{
    private SceneObject? target;
    private Vector2 offset;

    public void OpenPopup(ItemOwnInfo? item, SceneObject worldObject, Vector2 worldOffset)
    {
        (target, offset) = (worldObject, worldOffset);
        SceneObject.SetActive(true);
        // Comes after the card is shown, because it closes the card again for a null or unknown
        // item.
        UpdateItemInfo(item);
    }

    public void UpdateItemInfo(ItemOwnInfo? owned)
    {
        if (owned == null || MyItemManager.Instance.GetItem(owned.itemCode) is not { } item)
        {
            ClosePopup();
            return;
        }

        var texts = ShowBasics(owned, item);
        damageText.ShowUnlessEmpty(texts.NumbersForDog);
        descriptionText.ShowUnlessEmpty(texts.Flavour);
        tagText.ShowUnlessEmpty(texts.TagsForDog);
        UiRect.RebuildLayout();
    }

    protected override void LateTick()
    {
        if (target != null)
            PopupPlacement.AtWorldPoint(UiRect, UiRect.ActualPivot, target.Position + offset);
    }
}
