using static Undermaw.ProceduralDungeonDirection;

namespace Undermaw.Tests;

public class SummoningTests
{
    // Its floor opening lies under a long platform, so that many of the cells drawn lie straight above it.
    private const string LightWell = "[World]11F_BasicRooms/Shaft";
    private const int Draws = 400;

    [Fact]
    public void NoMinionIsRaisedUnderThePlatformOfABarredFloorOpening()
    {
        using var game = TestGame.OnFloor(2, seed: 4);
        var room = game.BuildRoom(LightWell, Bottom, Left);
        room.CloseAllPassage();
        game.Wait(0.5f);
        var floor = room.PassagePosition(Bottom).Y + 1.5f;

        for (var draw = 0; draw < Draws; draw++)
        {
            var point = Summoning.FindSpawnPoint();
            Assert.NotNull(point);
            Assert.True(point.Value.Y >= floor, $"a minion raised at {point} stands under the room's floor");
        }
    }
}
