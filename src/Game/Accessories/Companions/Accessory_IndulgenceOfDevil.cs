namespace Undermaw;

/// <summary>Sets a thing of its own down where the hero stands as it is put on, and takes it away with it.</summary>
public sealed class Accessory_IndulgenceOfDevil : ReversibleAccessory
{
    public required SceneObject littleDevilPrefab;

    [Transient]
    public SceneObject? littleDefilObject;

    protected override void Attach() => littleDefilObject = Scene.Spawn(littleDevilPrefab, player.Position, 0);

    protected override void Detach()
    {
        littleDefilObject.OrNull()?.Destroy();
        littleDefilObject = null;
    }
}
