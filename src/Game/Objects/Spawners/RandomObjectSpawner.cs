namespace Undermaw;

/// <summary>Puts one of several objects in its place when the room is built, chosen by the room's seed.</summary>
public sealed class RandomObjectSpawner : Component, IRoomProp
{
    public List<SceneObject> randomObjectsPrefab = [];

    public void SetRoom(IRoom room)
    {
        if (room.ProceduralDungeon is not { } node)
            return;
        Rng.Seed(node.Seed);
        if (randomObjectsPrefab.Count == 0)
            return;
        var template = randomObjectsPrefab[Rng.Range(0, randomObjectsPrefab.Count)];
        if (template == null)
            return;
        var made = Scene.Spawn(template, Position, SceneObject.Rotation, SceneObject);
        PropSeed.Give(made, PropSeed.Draw());
        made.Get<ILoadableProp>()?.LoadProp(node);
        made.Get<MapObject>().OrNull()?.Initialize(node);
    }
}
