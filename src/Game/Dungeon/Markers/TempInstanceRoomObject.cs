namespace Undermaw;

/// <summary>Has its object, and children that may leave it, destroyed when the hero leaves the room.</summary>
public sealed class TempInstanceRoomObject : Component
{
    protected override void Created() =>
        StageManager.CurrentNode?.RoomObject.OrNull()?.TempObjects.AddRange([SceneObject, .. SceneObject.Children]);
}
