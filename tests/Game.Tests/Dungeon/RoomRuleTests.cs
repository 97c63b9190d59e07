/*
 * Feeds small hand-drawn maps to the content check and compares its faults with the expected text.
 * The first test varies the whole map; the second builds a hall around a ledge and varies the
 * ledge's height and the foe on it. In both, null means that the check must find nothing at all,
 * while a text need only appear in one of the faults.
 */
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
        // Spaces part the rows, and a solid top row is put before them. The short third row of the
        // last case is therefore reported as row 4.
        var map = string.Join("\n  ", rows.Split(' ').Prepend("###########"));
        Resources.Add(("Room/Test/Hall.yaml", $"theme: Dungeon/Prison/Theme\nmap: |\n  {map}"));

        var faults = ContentCheck.Run(Resources.Library, [], "Room/Test").Faults.Select(fault => fault.ToString());

        if (expected is null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, fault => fault.Contains(expected));
    }

    [Theory]
    [InlineData(6, "SkeletonSword that the fight waits on lands at 7,10")]
    [InlineData(3, null)]
    [InlineData(6, null, "Bat")]
    [InlineData(6, "Spider that the fight waits on hangs at 7,10", "Spider")]
    [InlineData(3, null, "Spider")]
    public void AFoeThatAFightWaitsOnAndThatStaysWhereItIsPutMustBeWithinTheHerosReach(
        int ledgeHeight,
        string? expected,
        string foe = "SkeletonSword"
    )
    {
        GameLoop.Start(1);
        // The ledge has ledgeHeight empty rows beneath it, with the foe's mark right above it. At
        // height 6 the mark is in column 5, eight rows above the bottom one, and the fault names
        // it 7,10: two more each way. The last four rows open on the left, the span that the check
        // demands of a passage.
        var rows = Enumerable
            .Range(0, 12)
            .Select(row =>
                (row >= 8 ? ":" : "#")
                + (
                    row == 11 - ledgeHeight ? "..=====.."
                    : row == 10 - ledgeHeight ? "....1...."
                    : row == 11 ? ".......*."
                    : "........."
                )
                + "#"
            );
        var map = string.Join("\n  ", rows.Prepend("###########").Append("###########"));
        Resources.Add(
            ("Room/Test/Hall.yaml", $"theme: Dungeon/Prison/Theme\nmap: |\n  {map}\nwaves:\n  - {{1: {foe}}}")
        );

        var faults = ContentCheck.Run(Resources.Library, [], "Room/Test").Faults.Select(fault => fault.ToString());

        if (expected is null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, fault => fault.Contains(expected));
    }
}
