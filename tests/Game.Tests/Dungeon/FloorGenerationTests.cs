/*
 * Runs the dungeon generator on real floors and checks the graph of rooms it leaves behind. Each
 * test starts a game on a floor, takes the generator from it and either reads the floor already
 * built or calls Generate again with a chosen seed. A call to Generate replaces what
 * SortedDungeon, Restaurant and Tail give, so asserts must follow the call they judge. Later tests
 * look inside the placed rooms for events, altars and tiles, and the last walks the hero through
 * the second floor.
 */
using static Undermaw.ProceduralDungeonDirection;

namespace Undermaw.Tests;

public class FloorGenerationTests
{
    private const int Seeds = 1000;
    /// <summary>
    /// One seed may fail, so success is asked only within this many tries.
    /// </summary>
    private const int MostAttempts = 30;

    [Fact]
    public void EverySeedOfTheFirstFloorSoonGivesAWholeFloor()
    {
        using var game = TestGame.OnFloor(1);
        var generator = game.Floor.Generator;

        for (var seed = 0; seed < Seeds; seed++)
        {
            // Seed n tries the numbers from 30n to 30n + 29, so seed 2 tries 60 to 89 and no two
            // seeds share an attempt. The search stops at the first success, which leaves the
            // generator holding that whole floor for the asserts below.
            Assert.Contains(
                Enumerable.Range(seed * MostAttempts, MostAttempts),
                attempt => Succeeds(generator, attempt)
            );

            var nodes = generator.SortedDungeon;
            Assert.InRange(nodes.Count, 19, 22);
            Assert.Distinct(nodes.Select(node => (node.X, node.Y)));
            Assert.Distinct(nodes.Select(node => node.RoomObject));
            Assert.Distinct(nodes.Select(node => node.Seed));
            // The first node is left out because the helper needs a parent to compare with.
            Assert.All(nodes.Skip(1), AssertJoinedToParent);
            Assert.Single(nodes, node => node.RoomObject.Type == RoomType.CHEST);
            Assert.Single(nodes, node => node.RoomObject.SceneObject.Name == "Shop" && node.ActivateTeleporter);
            Assert.InRange(generator.Restaurant!.DistanceFromHead, 1, 3);
            Assert.InRange(generator.Tail!.DistanceFromHead, 6, nodes.Count);
        }
    }

    [Fact]
    public void ASeedGivesTheSameFloorWhateverCameBefore()
    {
        using var game = TestGame.OnFloor(1);
        var generator = game.Floor.Generator;
        var first = Describe(generator);

        // Another seed in between disturbs whatever state the generator carries over. The
        // inequality proves that the description can tell two floors apart, without which the last
        // assert would show little.
        generator.Generate(game.Floor.GeneratedSeed + 1);
        Assert.NotEqual(first, Describe(generator));
        generator.Generate(game.Floor.GeneratedSeed);

        Assert.Equal(first, Describe(generator));
    }

    [Fact]
    public void AFailedAttemptKeepsNothingOfTheLastOne()
    {
        using var game = TestGame.OnFloor(1);
        var generator = (ProceduralDungeonGenerator)game.Floor.Generator;
        // Starting the game has already generated a floor, so a restaurant and a tail could linger
        // from it. With no food shops to draw from and an exit wanted 100 steps away on a floor of
        // some twenty rooms, the attempt must fail and both must be null again.
        generator.foodShops.Clear();
        generator.minDistance = 100;

        Assert.Equal(ProceduralDungeonGenerateResultType.Failed_TooCloserEntranceAndExit, generator.Generate(1).type);
        Assert.Null(generator.Restaurant);
        Assert.Null(generator.Tail);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("CHANCE/1", true)]
    [InlineData("CHANCE/0", false)]
    [InlineData("CHANCE/x", false)]
    [InlineData("OPAL", false)]
    public void ConditionalRoomsArePlacedWhenTheirConditionHolds(string condition, bool isPlaced)
    {
        using var game = TestGame.OnFloor(1);
        var generator = (ProceduralDungeonGenerator)game.Floor.Generator;
        // The floor's only shop is moved from the ordinary list to the conditional one, so whether
        // it appears depends on the condition alone. CHANCE/1 places it, while CHANCE/0, a chance
        // that is no number and the bare word OPAL leave it out.
        var room = generator.shops.Single();
        generator.shops.Clear();
        generator.conditionalRooms.Add(new() { condition = condition, prefab = room });

        // Generation has to succeed in the refused cases too: a room whose condition fails is left
        // out and does not spoil the floor.
        Assert.Contains(Enumerable.Range(0, MostAttempts), attempt => Succeeds(generator, attempt));

        Assert.Equal(isPlaced, generator.SortedDungeon.Exists(node => node.RoomObject == room));
    }

    [Fact]
    public void ARunOfTheGeneratedFloorsMeetsTheAltarsAndTheShelfOfTheWitchsTrials()
    {
        // Her green trial asks for four altars' challenges in one run, and her red one is bought on a shelf for more
        // gold than a hero has gathered on the first floors.
        var (altars, shelves) = (0, new List<int>());
        // Altar rooms are summed over the five floors, while for shelves the floor numbers are
        // kept, because it matters how deep they lie.
        foreach (var floor in new[] { 1, 3, 5, 7, 9 })
        {
            using var game = TestGame.OnFloor(
                floor,
                prepare: slot =>
                {
                    // The flags go into the save slot before the floor is built, as the rooms are
                    // drawn during that build.
                    slot[ProgressSaveKeys.WitchErrandKey] = true;
                    slot["StartWitchContent_Soul"] = true;
                }
            );
            var rooms = game.Floor.Generator.SortedDungeon.Select(node => node.RoomObject.SceneObject).ToList();
            altars += rooms.Count(room => room.GetAllInChildren<AltarOfGod>(includeInactive: true).Length > 0);
            if (rooms.Exists(room => room.GetAllInChildren<SoulCollectorShelf>(includeInactive: true).Length > 0))
                shelves.Add(floor);
        }
        var goal = Resources
            .Load<SceneObject>("Accessories/Witch/AltarTrial")
            .Require<Accessory_AltarChallengeChecker>();
        // The altars needed are read from the accessory itself, so raising its count without
        // placing more altars fails here.
        Assert.True(altars >= goal.checkCount, $"{altars} altars");
        Assert.Contains(shelves, floor => floor >= 7);
    }

    [Theory]
    [InlineData(
        1,
        new[] { "DesertEvent" },
        new[] { "HellStatue", "NPC_Anvilsmith", "Anvil", "OldVampire", "TimeBomb" }
    )]
    [InlineData(7, new[] { "HellStatue", "NPC_Anvilsmith", "Anvil", "DesertEvent" }, new[] { "OldVampire" })]
    [InlineData(11, new[] { "OldVampire", "DesertEvent" }, new[] { "HellStatue", "NPC_Anvilsmith", "Anvil" })]
    public void APlaceDrawsItsOwnEventsInItsOwnRooms(int floor, string[] drawn, string[] elsewhere)
    {
        // Every event room placed, and one of the strangers that the mirage perk brings to any floor.
        using var game = TestGame.OnFloor(
            floor,
            allEvents: true,
            prepare: slot =>
                slot[$"Perk_IsUnlocked_{Resources.Load<MyPerkData>("Perks/SoulPerks/DesertEvent").id}"] = true
        );
        var rooms = game.Floor.Generator.SortedDungeon.Select(node => node.RoomObject).ToList();
        // Base class names are collected along with each component's own, so an event made as a
        // subclass still counts under the name in the table.
        var events = rooms
            .SelectMany(room => room.SceneObject.GetAllInChildren<Component>(includeInactive: true))
            .SelectMany(component => Lineage(component.GetType()))
            .ToHashSet();

        // The first assert fails if a listed event is missing from the floor, the second if one
        // that belongs elsewhere has turned up.
        Assert.Empty(drawn.Except(events));
        Assert.Empty(elsewhere.Intersect(events));
        // Rooms without a RoomFromXML or a resource path drop out here; on floor 7 the rest must
        // have paths that begin with [World]7F.
        Assert.All(
            rooms.Select(room => room.SceneObject.Get<RoomFromXML>()?.resourcePath).OfType<string>(),
            path => Assert.StartsWith($"[World]{floor}F", path)
        );
    }

    private static IEnumerable<string> Lineage(Type? type)
    {
        for (; type != null; type = type.BaseType)
            yield return type.Name;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(9)]
    [InlineData(11)]
    public void EveryRoomOfADeeperFloorIsLaidInItsOwnPlacesRockAndItsEventRoomsAreAmongThem(int floor)
    {
        using var game = TestGame.OnFloor(floor, allEvents: true);
        var look = Scene.Find<ZoneDress>()!.look;
        // A place may have several themes, so the tiles and walls of each theme that shares this
        // floor's look are allowed.
        var placesIds = Resources
            .LoadAll<RoomTheme>("Dungeon")
            .Where(theme => theme.look == look)
            .SelectMany(theme => theme.tiles.Concat(theme.walls))
            .Select(record => record.id)
            .ToHashSet();
        var generator = (ProceduralDungeonGenerator)game.Floor.Generator;
        var rooms = generator.SortedDungeon.Select(node => node.RoomObject).ToList();

        // Two of them are drawn now and then, which a list of one would leave short.
        Assert.True(generator.random.Count >= 2, $"{generator.random.Count} event rooms");
        Assert.All(generator.random, room => Assert.Contains(room, rooms));
        foreach (var room in rooms.OfType<RoomFromXML>())
        {
            var layout = room.Layout!;
            // Every layer's grid is flattened to tile ids. Id 0 is passed over as an empty cell,
            // and what remains must belong to the place.
            var strangers = layout
                .Root.Children()
                .Where(element => element.Name == "layer")
                .SelectMany(layer => layout.Grid(layer).Cast<int>())
                .Where(id => id != 0 && !placesIds.Contains(id))
                .Distinct();
            Assert.True(!strangers.Any(), $"{layout.Path} is laid in tiles {string.Join(", ", strangers)}");
        }
    }

    [Fact]
    public void TheSecondFloorIsWalkedFromLeftToRight()
    {
        using var game = TestGame.OnFloor(2);

        game.WalkThrough(Right);
        Assert.Equal("Arena", game.Room.SceneObject.Name);
        game.WalkThrough(Right);

        Assert.Equal("WayOn", game.Room.SceneObject.Name);
    }

    private static bool Succeeds(IProceduralDungeonGenerateable generator, int seed) =>
        generator.Generate(seed).type == ProceduralDungeonGenerateResultType.Succeeded;

    /// <summary>
    /// Single throws unless exactly one side of the parent leads to the node. The link must also
    /// hold from the node back to the parent, the coordinates must differ by that side's step, and
    /// both rooms must be able to open on the shared side.
    /// </summary>
    private static void AssertJoinedToParent(IProceduralDungeon node)
    {
        var parent = node.Parent!;
        var side = Sides.All.Single(side => parent.Neighbour(side) == node);
        Assert.Same(parent, node.Neighbour(side.Opposite));
        Assert.Equal(new Cell(parent.X, parent.Y) + side.Step, new Cell(node.X, node.Y));
        Assert.True(parent.RoomObject.CanMakeConnection(side) && node.RoomObject.CanMakeConnection(side.Opposite));
    }

    /// <summary>
    /// Flattens the floor to one string of names, places, seeds and teleporters in sorted order, so
    /// two floors compare as plain text.
    /// </summary>
    private static string Describe(IProceduralDungeonGenerateable generator) =>
        string.Join(
            ' ',
            generator.SortedDungeon.Select(node =>
                (node.RoomObject.SceneObject.Name, node.X, node.Y, node.Seed, node.ActivateTeleporter)
            )
        );
}
