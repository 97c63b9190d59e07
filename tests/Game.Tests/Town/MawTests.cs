/*
 * Plays the hero over the dungeon mouth in the town with real input. Walking across both ways and
 * standing over the centre must leave him in control, while holding S and jumping must take
 * control from him and lead on to the dungeon.
 */
namespace Undermaw.Tests.Town;

public sealed class MawTests
{
    [Fact]
    public void TheStreetCrossesTheMawOnBoardsAndOnlyADropThroughThemGoesDown()
    {
        using var game = TestGame.InTown();
        var maw = Scene.Find<DungeonEntrance>()!;
        var street = game.Hero.Position.Y;

        // Along the street from the west, and back from the east, over the mouth.
        game.Hero.SetRoomPosition(new Vector2(maw.Position.X - 6, street));
        // He starts 6 units west and must end more than 3 units east, so 1.6 seconds of walking
        // has to cover over 9 units.
        game.Do("hold Horizontal 1; wait 1.6; release Horizontal; wait 0.3");
        Assert.True(game.Hero.Position.X > maw.Position.X + 3, "the hero did not get across");
        game.Do("hold Horizontal -1; wait 1.6; release Horizontal; wait 0.3");
        Assert.True(game.Hero.Position.X < maw.Position.X - 3, "the hero did not get back");
        Assert.True(game.Hero.canControl, "the mouth took the hero");

        game.Hero.SetRoomPosition(new Vector2(maw.Position.X, street));
        game.Wait(0.5f);
        Assert.Equal(street, game.Hero.Position.Y, 0.05f);
        Assert.True(game.Hero.canControl, "the mouth took the hero");

        game.Do("hold S; wait 2f; press Jump; release S; wait 0.5");
        Assert.False(game.Hero.canControl, "the mouth let the hero drop in and stand");
        // The change of scene is slower than the loss of control, so it gets up to ten seconds;
        // either the dungeon scene or a current stage node counts as arrival.
        game.WaitUntil(() => Scene.Name == "[World]Dungeon" || StageManager.CurrentNode is not null, seconds: 10);
    }
}
