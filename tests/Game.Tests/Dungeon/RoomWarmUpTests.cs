/*
 * Checks that a room layout made ahead by Warmup.MakeAssets equals the one a game makes on demand,
 * and that a layout with a fault still reports it when a game loads it later. Two libraries hold
 * the same rooms, and only one is warmed.
 */
namespace Undermaw.Tests;

public class RoomWarmUpTests
{
    /// <summary>
    /// The later rows carry their own two spaces, since the interpolation indents only the first
    /// row of the YAML block.
    /// </summary>
    private const string Walls = "###########\n  #@........#\n  ###########";

    private static readonly (string, string)[] Rooms =
    [
        ("Room/Test/Sound.yaml", $"theme: Dungeon/Prison/Theme\nmap: |\n  {Walls}"),
        // Its layout can be made, but not without a fault.
        ("Room/Test/Faulty.yaml", $"theme: Dungeon/Prison/Theme\nlamps: 3\nmap: |\n  {Walls}"),
    ];

    [Fact]
    public async Task ARoomMadeAheadIsTheOneAGameMakesAndAFaultyOneIsStillReportedToTheGame()
    {
        var warmed = ContentLibrary.Installed.With(Rooms);
        await Warmup.MakeAssets(warmed, "Room/Test");

        GameLoop.Start(1);
        Resources.Use(ContentLibrary.Installed.With(Rooms));
        var madeByAGame = Resources.LoadText("Room/Test/Sound");
        GameLoop.Start(2);
        Resources.Use(warmed);
        var faults = ContentFaults.Collect(() => Resources.LoadText("Room/Test/Faulty"));

        Assert.Equal(madeByAGame, Resources.LoadText("Room/Test/Sound"));
        Assert.Contains(faults, fault => fault.ToString().Contains("lamps"));
    }
}
