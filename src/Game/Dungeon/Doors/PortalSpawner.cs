namespace Undermaw;

/// <summary>Opens a portal to town where it stands.</summary>
public sealed class PortalSpawner : Component
{
    // All rooms share one origin, so a portal left at the scene's root would stand in every room of the floor: it joins
    // the spawner's room instead, and is shown and hidden with it.
    protected override void Created() =>
        Scene.Spawn(
            Resources.Load<SceneObject>(TownPortal.TemplatePath),
            Position,
            SceneObject.Rotation,
            SceneObject.Parent
        );
}
