using Undermaw.Workbench;

namespace Undermaw.Tests.Enemies.Elites;

/// <summary>What the skull demon asks of its rooms: flat floor to blink to under every one of its columns.</summary>
public sealed class SkullDemonRoomTests
{
    private const string Folder = "Room/[World]7F_EliteRooms/";

    // The room is 28 wide, so its columns stand at x 5, 10, 15 and 20; the map's first column is x 2.
    private const string Level = """
        theme: Dungeon/Lava/Theme
        elite: {1: SkullDemon}
        map: |
          ########################
          #......................#
          #......................#
          #......................#
          #......................#
          #......................#
          #......................#
          :......................:
          :......................:
          :......................:
          :.....1....*...........:
          ########################
        """;

    [Fact]
    public void TheCheckRefusesARoomWithAColumnThatHasNowhereFlatToLand()
    {
        using var game = TestGame.Fresh();
        // A step of rock under the column at x 10.
        var stepped = Level
            .Replace(":.....1....*...........:", ":.....1.##.*...........:")
            .Replace("  :......................:\n  :.....1", "  :.......#..............:\n  :.....1");
        Resources.Add((Folder + "Level.yaml", Level), (Folder + "Stepped.yaml", stepped));

        var faults = ContentCheck.Run(Resources.Library, [], Folder).Faults.Select(fault => fault.ToString()).ToList();

        Assert.DoesNotContain(faults, fault => fault.Contains("Level"));
        Assert.Contains(faults, fault => fault.Contains("Stepped") && fault.Contains("the column at x 10"));
    }
}
