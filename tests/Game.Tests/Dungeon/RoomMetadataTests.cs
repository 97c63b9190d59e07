/*
 * Checks how a tilemap's attributes become a room's size and openings, and how the helper gives
 * each side its reverse and its inward offset: left gives (1.5, 0), pointing right into the room.
 */
using System.Xml;

namespace Undermaw.Tests.Dungeon;

public sealed class RoomMetadataTests
{
    [Fact]
    public void OnlyASideWithExactlyTwoNumbersOpens()
    {
        var document = new XmlDocument();
        document.LoadXml("""<tilemap width="5" height="6" left="0,3,1" right="3,4" top="null" />""");

        var metadata = new NewRoomMetadata(document);

        // Left has three numbers, top has none and bottom is absent, so only right, at index 1,
        // opens and keeps its offset.
        Assert.Equal([false, true, false, false], metadata.CanMakeConnections);
        Assert.Equal((5, 6, new Vector2(3, 4)), (metadata.Width, metadata.Height, metadata.ConnectionOffsets[1]));
    }

    [Theory]
    [InlineData(NewRoomLayerDirection.Left, NewRoomLayerDirection.Right, 1.5f, 0)]
    [InlineData(NewRoomLayerDirection.Top, NewRoomLayerDirection.Bottom, 0, -1.5f)]
    [InlineData(NewRoomLayerDirection.MAX, NewRoomLayerDirection.NONE, 0, 0)]
    public void ASideKnowsItsReverseAndTheWayIn(
        NewRoomLayerDirection side,
        NewRoomLayerDirection reverse,
        float x,
        float y
    )
    {
        Assert.Equal(reverse, NewRoomUtility.GetReverse(side));
        Assert.Equal(new Vector2(x, y), NewRoomUtility.GetPassageOffset(side));
    }
}
