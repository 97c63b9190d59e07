namespace Undermaw;

/// <summary>Opens a portal to town where it is created. The portal belongs to no room.</summary>
public sealed class PortalSpawner : Component
{
    protected override void Created() =>
        Scene.Spawn(Resources.Load<SceneObject>("Objects/TownPortal"), Position, SceneObject.Rotation);
}
