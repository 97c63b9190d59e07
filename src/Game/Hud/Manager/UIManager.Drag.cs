/*
 * Holds the single item drag that can be under way: PickUpItem records its source and shows the
 * icon, UpdatePickUpItemPosition moves it, and ClearPickUpItem ends the drag without moving any
 * item.
 */
namespace Undermaw;

public sealed partial class UIManager
{
    /// <summary>The icon that follows the pointer while an item is dragged.</summary>
    public required UI_ItemIcon pickUpCursor;

    public PickUpInfo? PickedUpTarget { get; private set; }

    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(PickedUpTarget))]
    public bool IsPickedUpedItem => PickedUpTarget != null;

    /// <summary>Begins a drag, unless one is under way.</summary>
    public void PickUpItem(PickUpInfo.FromType type, UI_ItemIcon? icon, ItemOwnInfo? info, int index)
    {
        if (IsPickedUpedItem)
            return;
        PickedUpTarget = new PickUpInfo(type, index, icon);
        pickUpCursor.SceneObject.SetActive(true);
        pickUpCursor.itemOwnInfo = info;
        pickUpCursor.inventoryIndex = index;
        pickUpCursor.UpdateIcon();
    }

    /// <summary>
    /// Needed from the start of a drag, since PickUpItem does not place the icon; ignored when
    /// nothing is held.
    /// </summary>
    public void UpdatePickUpItemPosition(Vector2 pos)
    {
        if (IsPickedUpedItem)
            pickUpCursor.Position = pos;
    }

    public void ClearPickUpItem()
    {
        if (!IsPickedUpedItem)
            return;
        PickedUpTarget = null;
        // The icon keeps its last item and index, so only PickedUpTarget tells whether a drag
        // runs.
        pickUpCursor.SceneObject.SetActive(false);
    }
}
