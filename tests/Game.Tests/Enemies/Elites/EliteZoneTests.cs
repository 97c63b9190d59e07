using Undermaw.Workbench;

namespace Undermaw.Tests.Enemies.Elites;

/// <summary>The elite room's zone, on a floor of its own room, apart from any elite.</summary>
public sealed class EliteZoneTests
{
    private const string Folder = "Room/[World]1F_EliteRooms/";

    /// <summary>The first seed found on which the floor draws the room "Lost", where the search for one starts.</summary>
    private const int LostSeed = 5;

    private const string Map = """
        map: |
          ####################
          #..................#
          #..................#
          #..................#
          #..................#
          :..................:
          :..................:
          :..................:
          :......1....*......:
          ####################
        """;

    private static string Room(string elite) => $"theme: Dungeon/Prison/Theme\nelite: {{1: {elite}}}\n{Map}";

    [Fact]
    public void OnlyADifficultyWithElitesPlacesOneRoomOfTheFloorsElitePool()
    {
        var rooms = Rooms("Lost", "Strayed");
        int ElitesOn(int difficulty)
        {
            using var game = TestGame.OnFloor(1, prepare: slot => Prepare(slot, difficulty, rooms));
            return game.Floor.Generator.SortedDungeon.Count(node => ZoneIn(node) is not null);
        }

        Assert.Equal(0, ElitesOn(0));
        Assert.Equal(1, ElitesOn(1));
    }

    [Fact]
    public void AFailedSummonClearsTheRoomAtOnceWithItsChestAndFairyWhichAReloadPutsBack()
    {
        var rooms = Rooms("Lost");
        using var game = TestGame.OnFloor(1, LostSeed, prepare: slot => Prepare(slot, 1, rooms));
        // The floor's own elite rooms share its pool: a seed is sought on which the floor draws this one.
        for (var floorSeed = LostSeed + 1; !game.Floor.Generator.SortedDungeon.Exists(IsLost); floorSeed++)
        {
            Assert.True(floorSeed < LostSeed + 100, "no seed draws the room");
            game.Play.StartOnFloor(1, floorSeed, slot => Prepare(slot, 1, rooms));
        }
        game.GoTo(IsLost);
        var zone = ZoneIn(game.Node)!;

        game.WaitUntil(() => zone.zoneClear, seconds: 2);
        Assert.Null(zone.eliteEnemyObject);
        Assert.True(game.Room.CanMove);
        game.Wait(1);
        Assert.NotNull(zone.PlacedChest);
        Assert.NotNull(zone.PlacedFairy);
        Assert.Equal(bool.TrueString, game.Node.GetObjectData(EliteEnemyZone.SaveKey + EliteEnemyZone.ClearSuffix));
        var seed = zone.PlacedChest!.Require<PropSeed>().Seed;

        // The eaten fairy is written on the room's node, which reaches the slot with the run's next save.
        zone.PlacedFairy!.eatDelegate!.Invoke(zone.PlacedFairy);
        StageManager.Instance.SaveCurrentDungeon();
        // Loaded again in the same game, which keeps this test's own rooms.
        StageManager.Instance.LoadStage(1);
        game.Play.WaitUntilPlayable();
        game.GoTo(IsLost);
        var again = ZoneIn(game.Node)!;
        game.Wait(1);
        Assert.True(again.zoneClear && again.activated);
        Assert.Equal(seed, again.PlacedChest!.Require<PropSeed>().Seed);
        Assert.Null(again.PlacedFairy);
    }

    [Fact]
    public void TheCheckRefusesAnEliteRoomThatNamesNoEliteOrIsTooSmall()
    {
        using var game = TestGame.Fresh();
        Resources.Add(
            (Folder + "Unknown.yaml", Room("NoSuchElite")),
            (Folder + "NotElite.yaml", Room("Bat")),
            (
                Folder + "Cramped.yaml",
                "theme: Dungeon/Prison/Theme\nelite: {1: Bat}\nmap: |\n  ########\n  :......:\n  :......:\n  :.=....:\n  :.1.*..:\n  ########\n"
            )
        );

        var faults = ContentCheck.Run(Resources.Library, [], Folder).Faults.Select(fault => fault.ToString()).ToList();

        Assert.Contains(faults, fault => fault.Contains("Unknown") && fault.Contains("'NoSuchElite' is no spawn id"));
        Assert.Contains(faults, fault => fault.Contains("NotElite") && fault.Contains("no elite"));
        Assert.Contains(faults, fault => fault.Contains("Cramped") && fault.Contains("at least 15 by 10"));
        Assert.Contains(faults, fault => fault.Contains("Cramped") && fault.Contains("clear circle"));
    }

    /// <summary>
    /// The game's content with elite rooms of these names laid over it, made once for all of a test's games: a room is
    /// no record, so a library of its own paints its pictures anew.
    /// </summary>
    private static ContentLibrary Rooms(params string[] names) =>
        ContentLibrary.Installed.With([.. names.Select(name => (Folder + name + ".yaml", Room("NoSuchElite")))]);

    private static void Prepare(SaveData slot, int difficulty, ContentLibrary rooms)
    {
        slot[GameManager.CurrentDifficultyKey] = difficulty;
        Resources.Use(rooms);
    }

    private static bool IsLost(IProceduralDungeon node) => node.RoomObject.SceneObject.Name == "Lost";

    private static EliteEnemyZone? ZoneIn(IProceduralDungeon node) =>
        node.RoomObject.SceneObject.GetInChildren<EliteEnemyZone>(includeInactive: true);
}
