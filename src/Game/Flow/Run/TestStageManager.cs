namespace Undermaw;

/// <summary>For developers: starts the game in a single room, when the game manager's play type is a simulator.</summary>
[Unplaced("the developer's room simulator, a scene of its own")]
public sealed class TestStageManager : Component
{
    private static readonly Vector2 StepsIn = new(2, 0);

    public required SceneObject testingRoomPrefab;
    public required FloorManager floorManager;
    public DungeonManager? dungeonManager;
    public Color ambientLightColor = Color.Gray;

    [TextKey]
    public string floorName = "UI_Place_TestingRoom";

    public void GenerateRoom()
    {
        Log.Info("Test Generate Room");
        floorManager.SetFloorName(floorName);
        // The room stands at the origin, as every room does, so its entry points are where they are in the world.
        var room = Scene.Spawn(testingRoomPrefab, Vector2.Zero).Require<IRoom>();
        if (GameManager.Exists)
            GameManager.Instance.currentPlayer.Position = room.LeftRoomPos + StepsIn;
        PlayerTracker.Instance.targetRoom = room;
        GameCamera.Instance.SetLightColor(ambientLightColor);
        GameCamera.Instance.TurnOffSnow();

        Log.Info("GenerateDungeon");
        var node = new ProceduralDungeon(
            0,
            0,
            null,
            ProceduralDungeonDirection.Bottom,
            room,
            ProceduralDungeonType.Normal
        );
        dungeonManager.OrNull()?.SetCurrent(node);
        UIManager.Instance.miniMap.Initialize(room);
    }
}
