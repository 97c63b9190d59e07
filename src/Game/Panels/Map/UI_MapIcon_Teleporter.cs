/*
 * Rides on a room's map icon and borrows its input: Started hooks into the parent's click and
 * selection events, and Destroyed unhooks them. While isActivate is set, selection makes this the
 * map panel's chosen teleporter and a click asks the panel to travel to the parent's room.
 */
namespace Undermaw;

/// <summary>A room's teleporter on the map. It lights up with its room, and a click on that travels there.</summary>
public sealed class UI_MapIcon_Teleporter : UiComponent
{
    public required Sprite normalSprite;
    public required Sprite selectSprite;
    public required Image image;

    [Transient]
    public UI_RoomIcon? parent;

    /// <summary>Whether it can be chosen as a destination just now.</summary>
    [Transient]
    public bool isActivate;

    private UI_ControllerSupportSelectable? selection;

    private static UI_MapPanel Map => UIManager.Instance.mapPanel;

    public void Select()
    {
        if (!isActivate)
            return;

        Map.selectedTeleporter = this;
        image.sprite = selectSprite;
    }

    public void Deselect()
    {
        image.sprite = normalSprite;
        // The choice is given up only if it is still this one, as another teleporter may have been
        // selected already.
        if (isActivate && Map.selectedTeleporter == this)
            Map.selectedTeleporter = null;
    }

    public void OnClick()
    {
        if (isActivate && parent != null)
            Map.Teleport(parent.connectedRoom);
    }

    protected override void Started()
    {
        // The parent has to be assigned before this runs, or nothing is hooked up.
        if (parent == null)
            return;

        parent.onClick += OnClick;
        selection = parent.Require<UI_ControllerSupportSelectable>();
        selection.onSelect += Select;
        selection.onDeselect += Deselect;
        // The room may have been selected before the hooks were in place, and that event would be
        // missed.
        if (selection.Selected)
            Select();
    }

    protected override void Destroyed()
    {
        if (parent == null || selection == null)
            return;

        parent.onClick -= OnClick;
        selection.onSelect -= Select;
        selection.onDeselect -= Deselect;
    }
}
