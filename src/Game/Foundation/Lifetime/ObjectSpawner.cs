namespace Undermaw;

/// <summary>Spawns a template, which is not loaded before then, where it stands itself.</summary>
public sealed class ObjectSpawner : Component
{
    [NamesResource]
    public required string objPath;

    protected override void Created() =>
        Scene.Spawn(Resources.Load<SceneObject>(objPath), Position, SceneObject.Rotation);
}
