using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>On a teleporter's map, drags the room that it wants into view and clicks it.</summary>
public sealed class PickDestination(Controls controls, Itinerary itinerary) : Tactic
{
    public override IEnumerable<Beat>? Propose() =>
        TopPanel is UI_MapPanel { openTeleport: true } && itinerary.Shortcut?.RoomIconObject.OrNull() is { } icon
            ? Pick(icon.SceneObject)
            : null;

    private IEnumerable<Beat> Pick(SceneObject icon)
    {
        var middle = Screen.Size / 2;
        yield return Beat.Of(controls.Drag(middle, middle - (Place.Of(icon) - middle)));
        yield return Beat.Of(Controls.Click(icon));
    }
}
