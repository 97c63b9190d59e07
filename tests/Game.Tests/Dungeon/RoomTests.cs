/*
 * Tests how a room opens, seals and hands the hero on. Some tests build a single room with chosen
 * openings and inspect its tiles, colliders and minimap; others move the hero on a generated floor
 * and wait for the current room or scene to change. Encounters seal a room through AddEnemyZone
 * and RemoveEnemyZone, and a sealed room holds back both its passages and its teleporter.
 */
using static Undermaw.ProceduralDungeonDirection;

namespace Undermaw.Tests;

public class RoomTests
{
    private const string Junction = "[World]1F_BasicRooms/Lockup";

    [Fact]
    public void OnlySidesWithANeighbourAreOpened()
    {
        using var game = TestGame.OnFloor(2);

        var room = game.BuildRoom(Junction, Right, Bottom);

        // The tile grid and the physics are asked separately, since a cell could be empty in one
        // and still solid in the other. The point tested lies one step inward from the passage.
        foreach (var side in Sides.All)
        {
            var isLinked = side is Right or Bottom;
            var passage = room.PassagePosition(side);
            Assert.Equal(isLinked, room.ConnectionAt(side) is not null);
            Assert.Equal(isLinked, room.GetTile(passage.X, passage.Y) == 0);
            Assert.Equal(isLinked, Physics.OverlapPoint(passage - side.Step.ToVector(), GameLayers.Tile).Count == 0);
        }
        // Each of the two linked sides paints one green pixel per opening cell, and the closed
        // sides add none.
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
        // One of two encounters has ended, so the room must still be shut.
        room.RemoveEnemyZone(first);
        game.Hero.Position = room.RightRoomPos + new Vector2(-2, -0.5f);
        game.Do("hold Horizontal 1; wait 1.5");
        Assert.Same(room, game.Room);
        // After walking right for 1.5 s he must still be more than half a cell short of the exit,
        // so the closed side stops his body and does not merely refuse the change of room.
        Assert.True(game.Hero.Position.X < room.RightRoomPos.X - 0.5f);
        Assert.False(room.Teleporter!.TriggerCriteria());

        room.RemoveEnemyZone(second);
        // No new input is given: the direction held since before now carries him out.
        game.WaitUntil(() => game.Room != room, seconds: 3);
    }

    [Theory]
    [InlineData(Left)]
    [InlineData(Right)]
    [InlineData(Top)]
    [InlineData(Bottom)]
    public void APassageSetsTheHeroDownSafelyInTheNextRoom(ProceduralDungeonDirection side)
    {
        using var game = TestGame.OnFloor(1, seed: 3);
        // The seed is fixed so that the floor has a room with such a neighbour on each of the four
        // sides. The neighbour needs an encounter, because the test also expects it to seal behind
        // the hero. Inactive zones count, as the hero has not been there yet.
        game.GoTo(node =>
            node.Neighbour(side)?.RoomObject.SceneObject.GetInChildren<EnemyZone>(includeInactive: true) != null
        );
        var next = game.Node.Neighbour(side);
        game.Room.OpenAllPassage();

        // Puts him half a cell beyond the passage and one and a half along it, inside the opening.
        game.Hero.Position = game.Room.PassagePosition(side) + side.Along * 1.5f + side.Step.ToVector() * 0.5f;
        game.WaitUntil(() => game.Node == next);
        // The extra wait lets him land, and would show him falling back into the room he came
        // from.
        game.Wait(1.5f);

        var terrain = RoomTerrain.Of((RoomFromXML)game.Room);
        Assert.Same(next, game.Node);
        Assert.False(game.Room.CanMove);
        Assert.True(terrain.CanStandIn(terrain.FootingAt(game.Hero.Position)));
        Assert.Equal(None, terrain.ExitAt(game.Hero.Position));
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

        var room = game.BuildRoom("Test");

        // Only two of the four zones turn up in a search that passes over inactive ones; the
        // cursed one is kept inactive in a list of its own.
        Assert.Equal(2, room.SceneObject.GetAllInChildren<EnemyZone>().Length);
        Assert.False(Assert.Single(room.CursedEnemyZones).SceneObject.IsActiveSelf);
        // The left side has three numbers where an opening takes two, so it stays shut.
        Assert.False(room.CanMoveLeft);
        Assert.Equal(new Vector2(1, 0), room.BoundTopRight);
    }

    [Fact]
    public void TheExitLeadsOnAndTheEntranceNowhere()
    {
        using var game = TestGame.OnFloor(1);
        // The first room's door must refuse, while the exit room's door must lead to floor 2.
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

        // Both ways of using the door are tried. Neither may start a fade, which would leave the
        // screen dark with no scene to come, and the saved seed must still be this floor's.
        door.Interactive(game.Hero.SceneObject);
        door.LoadWorld();

        Assert.False(ScreenFader.IsFading);
        Assert.Equal(game.Floor.GeneratedSeed, FloorSave.SavedSeed);
    }

    [Fact]
    public void ATemplateBuiltRoomWallsUpTheSidesThatLeadNowhere()
    {
        using var game = TestGame.OnFloor(2);
        const string Hall = """
            components:
              Room:
                {width: 9, height: 4, canMoveLeft: true, canMoveRight: true, leftTiles: ./LeftWall, rightTiles: ./RightWall,
                leftPassagePrefab: Dungeon/Passage/LeftPassage, leftStelePrefab: Dungeon/Stone/LeftStone, rightRoomPos: [9, 1]}
            children:
              LeftWall: {children: {Block: {layer: Tile, position: [2.5, 0]}}}
              RightWall: {children: {Block: {layer: Tile, position: [8, 0]}}}
            """;
        Resources.Add(("Hall.yaml", Hall));

        // Only the right side is named as linked, so the left wall must stay although the template
        // allows both sides.
        var room = game.Show(Scene.Spawn(Resources.Load<Room>("Hall")), Right);

        Assert.False(room.ConnectionAt(Left)!.particleObject.SceneObject.IsActive);
        var map = room.GenerateMiniMap();
        // The minimap is white at the left wall's block, clear where the right wall's block was,
        // and green at the right opening.
        Assert.Equal(
            [Color.White, Color.Clear, Color.Green],
            [map[2, 4].ToColor(), map[8, 4].ToColor(), map[9, 0].ToColor()]
        );
    }
}
