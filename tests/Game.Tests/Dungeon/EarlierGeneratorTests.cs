/*
 * Exercises two floor generators that join ready-made rooms, and the unfinished classes whose
 * names begin with New. The generator tests register small room templates, spawn rooms from them,
 * try seeds until a floor succeeds and then inspect the nodes in SortedDungeon. The remaining
 * tests feed a small XML layout to the metadata, node and room classes and pin down what those do
 * so far, including the calls that throw. Each test runs inside its own TestGame, which must exist
 * before resources are added or rooms spawned.
 */
using System.Xml;
using static Undermaw.ProceduralDungeonDirection;

namespace Undermaw.Tests;

public sealed class EarlierGeneratorTests
{
    private const string Cross =
        "components: {Room: {canMoveLeft: true, canMoveRight: true, canMoveTop: true, canMoveBottom: true}}";
    /// <summary>
    /// Builds on the Cross template, so a hall can open on four sides, but its left and right are
    /// marked INTERIOR.
    /// </summary>
    private const string Hall = "base: Test/Cross\ncomponents: {RoomInfo_Jungle: {left: INTERIOR, right: INTERIOR}}";
    /// <summary>
    /// With no side that can open, this room cannot be joined to another.
    /// </summary>
    private const string Sealed = "components: {Room: {}}";

    /// <summary>
    /// The main layer has six filled cells out of eight. The left side has a closed layer with one
    /// tile and an opened layer with none, and only the left has a connection attribute.
    /// </summary>
    private const string Layout = """
        <tilemap width="4" height="2" left="0,0">
          <layer type="tile" dir="main" opentype="opened">100 0 0 100
        100 100 100 100</layer>
          <layer type="tile" dir="left" opentype="closed">100 0 0 0
        0 0 0 0</layer>
          <layer type="tile" dir="left" opentype="opened">0 0 0 0
        0 0 0 0</layer>
        </tilemap>
        """;

    [Fact]
    public void TheEarlierGeneratorGrowsAWholeFloorOfTemplateRooms()
    {
        using var game = TestGame.OnFloor(1);
        Resources.Add(("Test/Cross.yaml", Cross), ("Test/Sealed.yaml", Sealed));
        var normal = Rooms("Test/Cross", 8);
        var closed = Rooms("Test/Sealed", 1)[0];
        var entrances = Rooms("Test/Cross", 2);
        var (exit, chest, altar) = (Rooms("Test/Cross", 1), Rooms("Test/Cross", 1), Rooms("Test/Cross", 1));
        var generator = new DungeonGenerator(
            [.. normal, closed],
            [],
            chest,
            [],
            altar,
            [],
            [],
            [],
            entrances,
            exit,
            null,
            TaskType.NONE,
            normalRoomLimit: 6,
            minDistance: 2,
            game.Floor
        );

        // A seed may fail, so up to 50 are tried. The sequence is lazy and stops at the first
        // success, which leaves the generator holding that floor for the checks below.
        var result = Enumerable.Range(0, 50).Select(seed => generator.Generate(seed)).First(IsWhole);
        game.Step();

        var nodes = generator.SortedDungeon;
        Assert.Equal(result.maxRoomCount, nodes.Count);
        // One entrance, the six normal rooms that the limit allows, and one each of exit, chest
        // and altar.
        Assert.Equal(1 + 6 + 3, nodes.Count);
        Assert.Equal((0, 0, true), (generator.Head.X, generator.Head.Y, generator.Head.ActivateTeleporter));
        Assert.Distinct(nodes.Select(node => (node.X, node.Y)));
        Assert.Equal(ProceduralDungeonType.Exit, generator.Tail!.Type);
        // The 2 is the minDistance given to the generator: the exit has to lie at least that many
        // rooms from the entrance.
        Assert.True(generator.Tail.ActivateTeleporter && generator.Tail.DistanceFromHead >= 2);
        Assert.Contains(nodes, node => node.RoomObject.SceneObject == chest[0].SceneObject);
        Assert.DoesNotContain(nodes, node => node.RoomObject.SceneObject == closed.SceneObject);
        // What was set aside is gone: the other entrance, the two normal rooms over the limit and the sealed one.
        Assert.Equal(4, entrances.Concat(normal).Append(closed).Count(room => room == null));
    }

    [Fact]
    public void TheJungleGeneratorJoinsHallsOnlyToHalls()
    {
        using var game = TestGame.OnFloor(1);
        Resources.Add(("Test/Cross.yaml", Cross), ("Test/Hall.yaml", Hall));
        var halls = Rooms("Test/Hall", 4);
        var generator = new DungeonGenerator_Jungle(
            [.. Rooms("Test/Cross", 3), .. halls],
            [],
            Rooms("Test/Cross", 1),
            Rooms("Test/Cross", 1),
            [],
            [],
            [],
            [],
            Rooms("Test/Cross", 1),
            Rooms("Test/Cross", 1),
            normalRoomLimit: 7,
            minDistance: 0,
            null
        );

        // The search ends at the first whole floor, so SortedDungeon below belongs to that seed.
        Assert.Contains(Enumerable.Range(0, 200), seed => IsWhole(generator.Generate(seed)));

        var nodes = generator.SortedDungeon;
        Assert.Equal(1 + 7 + 3, nodes.Count);
        Assert.Contains(nodes, node => halls.Any(hall => hall.SceneObject == node.RoomObject.SceneObject));
        // For each joined side, the space there must equal the space on the facing side of the
        // neighbour. A hall's INTERIOR left can therefore only meet an INTERIOR right.
        Assert.All(
            nodes,
            node =>
                Assert.All(
                    Sides.All.Where(side => node.Neighbour(side) is not null),
                    side =>
                        Assert.Equal(
                            RoomInfo_Jungle.SpaceOf(node.RoomObject, side),
                            RoomInfo_Jungle.SpaceOf(node.Neighbour(side)!.RoomObject, side.Opposite)
                        )
                )
        );
    }

    [Fact]
    public void TheUnfinishedPipelineGrowsNoFloorAndStartsNone()
    {
        using var game = TestGame.OnFloor(1);
        var generator = new NewDungeonGenerator();
        generator.Initialize();
        // Success is reported with a count of 0 and no nodes, so this result alone does not mean
        // that a floor exists.
        Assert.Equal(
            new ProceduralDungeonGenerateData(ProceduralDungeonGenerateResultType.Succeeded, 0),
            generator.Generate(7)
        );
        Assert.Empty(generator.SortedDungeon);

        var manager = new SceneObject("Unfinished").Add<NewDungeonManager>();
        var layouts = Resources.List("Room/[World]1F_BasicRooms").Count();
        // Guards the next comparison, which would also hold if no layouts were found and both
        // lists were empty.
        Assert.True(layouts > 10);
        Assert.Equal((layouts, layouts), (manager.allList.Count, manager.enemyList.Count));
        Assert.False(manager.IsStarted);
        Assert.Null(manager.MakeNew());
    }

    [Fact]
    public void AnUnfinishedNodeGrowsByItsMetadataAndKeepsNoRoomState()
    {
        using var game = TestGame.OnFloor(1);
        // Adds a connection at the top, so this metadata opens to the left and the top only.
        var open = Metadata(Layout.Replace("left=\"0,0\"", "left=\"0,0\" top=\"1,1\""));
        var node = new NewProceduralDungeon(
            2,
            3,
            null,
            NewRoomLayerDirection.NONE,
            open,
            ProceduralDungeonType.Entrance
        );

        var child = node.AddChildRoom(NewRoomLayerDirection.Top, open, ProceduralDungeonType.Normal)!;
        // Top adds one to Y, taking (2, 3) to (2, 4), and the child is one room farther from the
        // head than its parent.
        Assert.Equal((2, 4, 1), (child.X, child.Y, child.DistanceFromHead));
        Assert.Same(node, child.neighbors[(int)NewRoomLayerDirection.Bottom]);
        // The top is already taken by the first child, so a second one is refused with null.
        Assert.Null(node.AddChildRoom(NewRoomLayerDirection.Top, open, ProceduralDungeonType.Normal));
        Assert.True(node.Exists(2, 4) && child.Exists(2, 3) && !node.Exists(3, 3));

        // Its left leads onto a cell that another node holds, and its top is taken.
        var blocker = new NewProceduralDungeon(
            1,
            3,
            null,
            NewRoomLayerDirection.NONE,
            open,
            ProceduralDungeonType.Normal
        );
        // The blocker is not linked to the node; it is known only through the list passed in,
        // which is how its cell at (1, 3) is found to be taken.
        Assert.Equal(NewRoomLayerDirection.NONE, node.GetRandomAvailableDirection([node, child, blocker]));
        Assert.Throws<NotImplementedException>(() => node.AddObjectData("Chest_1", "True"));
        Assert.Throws<NotImplementedException>(() => node.GetChestCount());
    }

    [Fact]
    public void AnUnfinishedRoomBuildsItsCollidersAndSwapsASidesLayers()
    {
        using var game = TestGame.OnFloor(1);
        var room = new SceneObject("Unfinished").Add<NewRoom>();
        room.SetMetadata(Metadata(Layout));

        room.InstantiateAllLayer();

        var main = room.tileParentObject!.FindChild("tile_main_opened")!;
        // One collider for each filled cell of the main layer: two in the first row and four in
        // the second. Cells of 0 get none.
        Assert.Equal(6, main.Components.OfType<BoxCollider>().Count());
        var closed = room.LayerOn(NewRoomLayerType.Tile, NewRoomLayerDirection.Left, isOpened: false)!;
        var opened = room.LayerOn(NewRoomLayerType.Tile, NewRoomLayerDirection.Left, isOpened: true)!;
        // Both versions of a side start inactive. CloseLayer or OpenLayer then shows one and hides
        // the other.
        Assert.False(closed.IsActiveSelf || opened.IsActiveSelf);
        room.CloseLayer(NewRoomLayerDirection.Left);
        Assert.Equal((true, false), (closed.IsActiveSelf, opened.IsActiveSelf));
        room.OpenLayer(NewRoomLayerDirection.Left);
        Assert.Equal((false, true), (closed.IsActiveSelf, opened.IsActiveSelf));
        Assert.NotNull(room.Connections[(int)Left]);
        Assert.Null(room.Connections[(int)Right]);
    }

    private static bool IsWhole(ProceduralDungeonGenerateData result) =>
        result.type == ProceduralDungeonGenerateResultType.Succeeded;

    /// <summary>
    /// Spawns separate instances of one template, since a generator places or destroys the rooms it
    /// is given. The template must have been added to Resources first.
    /// </summary>
    private static List<Room> Rooms(string template, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => Scene.Spawn(Resources.Load<Room>(template)))];

    /// <summary>
    /// LoadXml throws on text that is not well formed, so a broken layout fails here and not in the
    /// class under test.
    /// </summary>
    private static NewRoomMetadata Metadata(string layout)
    {
        var document = new XmlDocument();
        document.LoadXml(layout);
        return new NewRoomMetadata(document);
    }
}
