namespace Undermaw;

/// <summary>Makes its object part of the current room, to be hidden and shown with it.</summary>
public sealed class AttributionToRoom : Component
{
    protected override void Started()
    {
        var room = StageManager.CurrentNode?.RoomObject;
        if (!room.IsGone())
            SceneObject.SetParent(room.SceneObject);
    }
}
