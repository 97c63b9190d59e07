namespace Undermaw;

/// <summary>Shows its object as an icon in the room's cell of the floor map.</summary>
public sealed class MapObject : Component
{
    public required SceneObject mapObjectPrefab;

    private SceneObject? instantiated;
    private bool isInitialized;
    private bool isDestroyed;

    /// <summary>Places the icon. Only the first call counts.</summary>
    public void Initialize(IProceduralDungeon room)
    {
        var cell = room.RoomIconObject;
        if (isInitialized || isDestroyed || cell == null)
            return;
        isInitialized = true;
        instantiated = Scene.Spawn(mapObjectPrefab, cell.contentsZone.SceneObject);

        var teleporterIcon = instantiated.Get<UI_MapIcon_Teleporter>();
        if (teleporterIcon != null)
            (cell.teleporterIcon, teleporterIcon.parent) = (teleporterIcon, cell);
    }

    public void EnableMapObject() => instantiated.OrNull()?.SetActive(true);

    public void DisableMapObject() => instantiated.OrNull()?.SetActive(false);

    /// <summary>Removes the icon for good.</summary>
    public void DestroyMapObject()
    {
        instantiated.OrNull()?.Destroy();
        instantiated = null;
        isDestroyed = true;
    }

    protected override void Created()
    {
        if (SceneObject.Root.Get<IRoom>().OrNull()?.ProceduralDungeon is { } node)
            Initialize(node);
    }

    protected override void Destroyed() => DestroyMapObject();
}
