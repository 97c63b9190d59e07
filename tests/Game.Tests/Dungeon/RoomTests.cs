using static Undermaw.ProceduralDungeonDirection;

namespace Undermaw.Tests;

public class RoomTests
{
    private const string Junction = "[World]1F_BasicRooms/Lockup";

    [Fact]
    public void OnlySidesWithANeighbourAreOpened()
    {
        using var game = TestGame.OnFloor(2);

        var room = Build(game, Junction, Right, Bottom);

        foreach (var side in Sides.All)
        {
            var isLinked = side is Right or Bottom;
            var passage = room.PassagePosition(side);
            Assert.Equal(isLinked, room.ConnectionAt(side) is not null);
            Assert.Equal(isLinked, room.GetTile(passage.X, passage.Y) == 0);
            Assert.Equal(isLinked, Physics.OverlapPoint(passage - side.Step.ToVector(), GameLayers.Tile).Count == 0);
        }
        Assert.Equal(
            2 * Sides.OpeningCells,
            room.GenerateMiniMap().Pixels.Count(pixel => pixel == Color.Green.ToPixel())
        );
    }

    [Fact]
    public void ARoomStaysSealedUntilItsLastEncounterEnds()
    {
        using var game = TestGame.OnFloor(2);
        var (first, second) = (new EnemyZone(), new EnemyZone());
        var room = game.Room;

        room.AddEnemyZone(first);
        room.AddEnemyZone(second);
        room.RemoveEnemyZone(first);
        game.Hero.Position = room.RightRoomPos + new Vector2(-2, -0.5f);
        game.Do("hold Horizontal 1; wait 1.5");
        Assert.Same(room, game.Room);
        Assert.True(game.Hero.Position.X < room.RightRoomPos.X - 0.5f);
        Assert.False(room.Teleporter!.TriggerCriteria());

        room.RemoveEnemyZone(second);
        game.WaitUntil(() => game.Room != room, seconds: 3);
    }

    [Fact]
    public void EncountersAreSortedByTheirType()
    {
        using var game = TestGame.OnFloor(2);
        const string Zones =
            """<enemyzone/><enemyzone type="random"/><enemyzone type="random"/><enemyzone type="cursed"/>""";
        Resources.Add(
            ("Room/Test.xml", $"""<tilemap width="3" height="2" left="0,3,1" boundtop="0">{Zones}</tilemap>""")
        );

        var room = Build(game, "Test");

        Assert.Equal(2, room.SceneObject.GetAllInChildren<EnemyZone>().Length);
        Assert.False(Assert.Single(room.CursedEnemyZones).SceneObject.IsActiveSelf);
        Assert.False(room.CanMoveLeft);
        Assert.Equal(new Vector2(1, 0), room.BoundTopRight);
    }

    [Fact]
    public void TheExitLeadsOnAndTheEntranceNowhere()
    {
        using var game = TestGame.OnFloor(1);
        Assert.False(game.Room.Door!.TriggerCriteria());
        game.GoTo(node => node.Type == ProceduralDungeonType.Exit);

        game.Hero.Position = game.Room.Door!.Position;
        game.Do("wait 0.2; press Interactive");

        game.WaitUntil(() => Scene.Name == SceneNames.Floor(2));
    }

    [Fact]
    public void ADoorToNowhereKeepsTheRunAndTheLight()
    {
        using var game = TestGame.OnFloor(1);
        var door = game.Room.Door!;
        door.targetFloorName = "Target/Nowhere";

        door.Interactive(game.Hero.SceneObject);
        door.LoadWorld();

        Assert.False(ScreenFader.IsFading);
        Assert.Equal(game.Floor.GeneratedSeed, FloorSave.SavedSeed);
    }

    private static RoomFromXML Build(TestGame game, string layout, params ProceduralDungeonDirection[] neighbours)
    {
        game.Room.Inactivate();
        var room = Scene.Spawn(Resources.Load<RoomFromXML>("Dungeon/Room"));
        room.resourcePath = layout;
        room.LoadMetadata();
        var node = new ProceduralDungeon(0, 0, null, None, room, ProceduralDungeonType.Normal);
        foreach (var side in neighbours)
            node.AddChild(side, game.Room, ProceduralDungeonType.Normal);
        room.SetProceduralDungeon(node);
        room.Activate();
        return room;
    }
}
