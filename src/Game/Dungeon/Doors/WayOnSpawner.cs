namespace Undermaw;

/// <summary>
/// Where a hand-laid floor's last room leads: a door down when the floor names one below it, otherwise the portal home.
/// So a floor built beneath another is joined on by its number alone.
/// </summary>
public sealed class WayOnSpawner : Component
{
    public const string DoorPath = "Dungeon/Door";

    // Like the portal's spawner, what it makes joins its room, so that it is shown and hidden with it.
    protected override void Created()
    {
        var next = StageManager.CurrentDungeon.OrNull()?.NextFloor ?? 0;
        if (next > 0 && StageManager.Instance.HasStage(next))
            Scene
                .Spawn(Resources.Load<SceneObject>(DoorPath), Position, SceneObject.Rotation, SceneObject.Parent)
                .Require<Door>()
                .MakeExit();
        else
            Scene.Spawn(
                Resources.Load<SceneObject>(TownPortal.TemplatePath),
                Position,
                SceneObject.Rotation,
                SceneObject.Parent
            );
    }
}
