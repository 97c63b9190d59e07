namespace Undermaw;

/// <summary>For developers: starts the game in a single room, when the game manager's play type is a simulator.</summary>
public sealed class TestStageManager : Component
{
    public required SceneObject testingRoomPrefab;
    public required FloorManager floorManager;
    public DungeonManager? dungeonManager;
    public Color ambientLightColor = Color.Gray;
    public string floorName = "테스팅룸";

    public void GenerateRoom()
    {
        floorManager.SetFloorName(floorName);
        var room = Scene.Spawn(testingRoomPrefab, Vector2.Zero).Require<IRoom>();
        GameManager.Instance.currentPlayer.Position = room.LeftRoomPos + new Vector2(2, 0);
        PlayerTracker.Instance.targetRoom = room;
        GameCamera.Instance.SetLightColor(ambientLightColor);
        GameCamera.Instance.TurnOffSnow();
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
