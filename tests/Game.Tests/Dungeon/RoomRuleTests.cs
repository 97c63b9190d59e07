namespace Undermaw.Tests;

public class RoomRuleTests
{
    [Theory]
    [InlineData(
        "#.........# #...@.....# #..===....# #.........# :.........# :..===....# :.........# :.........# ###########",
        null
    )]
    [InlineData(
        "#.........# #...@.....# #..===....# #.........# :.........# :.........# :.........# :.........# ###########",
        "Teleporter at 6,9 is out of reach"
    )]
    [InlineData(":########## :....###### :.........# :..^^^^^.@# ###########", "is out of reach")]
    [InlineData(
        ":.........# :.........# :.........# :@........# ###.......# ###.......# ###.......# ###.......# ###.......# ###########",
        "no way back"
    )]
    [InlineData("#.........# :.........# :.........# :.........# ###########", "must span 4 cells")]
    [InlineData(":.........# :.........# :.........# :....%....# ###########", "'%' is neither")]
    [InlineData(":.........# :.........# :........# :.........# ###########", "row 4 is not as long")]
    public void TheCheckFindsWhatIsWrongWithAMap(string rows, string? expected)
    {
        GameLoop.Start(1);
        var map = string.Join("\n  ", rows.Split(' ').Prepend("###########"));
        Resources.Add(("Room/Test/Hall.yaml", $"theme: Dungeon/Prison/Theme\nmap: |\n  {map}"));

        var faults = ContentCheck.Run(Resources.Library, [], "Room/Test").Faults.Select(fault => fault.ToString());

        if (expected is null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, fault => fault.Contains(expected));
    }
}
