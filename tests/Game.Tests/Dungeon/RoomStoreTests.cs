/*
 * Loads saved strings into an entrance node and reads them back, to show how damaged entries and
 * changed states are treated.
 */
namespace Undermaw.Tests;

public class RoomStoreTests
{
    private readonly ProceduralDungeon node = ProceduralDungeon.Entrance(new RoomFromXML());

    [Theory]
    [InlineData("", "")]
    [InlineData("b=1;a=x/y;", "b=1;a=x/y;")]
    [InlineData(" a = 1 ;;b=1=2;c;d=", "a = 1;d=;")]
    [InlineData("a=1;a=2;b=3;", "a=1;b=3;")]
    public void ObjectDataKeepsItsOrderAndSkipsWhatIsDamaged(string saved, string expected)
    {
        // Outer spaces are trimmed, pieces without exactly one equals sign are dropped, and the
        // first of two equal keys wins.
        node.LoadObjectData(saved);

        Assert.Equal(expected, node.GetAllObjectsData());
    }

    [Fact]
    public void OnlyWaitingChestsAndFairiesAreCounted()
    {
        node.LoadChestsData("1=0;2=oops;3=5;4=0;");
        node.LoadFairysData("a=0;b=0;");
        node.SetFairyState("a", 1);

        // Chests 1 and 4 are at 0 and count as waiting; 3 is not, and the unreadable 2 gives -1.
        Assert.Equal((2, -1), (node.GetChestCount(), node.GetChestState("2")));
        Assert.Equal((1, "a=1;b=0;"), (node.GetFairyCount(), node.GetFairysData()));
    }
}
