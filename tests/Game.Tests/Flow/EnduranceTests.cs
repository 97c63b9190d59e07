/*
 * Plays the game with seeded random input to see that nothing throws, and makes a save fail at
 * either of two steps to see that the player is told and the earlier save still loads.
 */
using Undermaw.Workbench;

namespace Undermaw.Tests.Flow;

[Lengthy(20)]
public sealed class EnduranceTests
{
    [Fact]
    public void RandomInputRaisesNoErrorAndAlwaysLeavesAWayOut()
    {
        using var game = TestGame.Fresh();
        var run = new MonkeyRun(game.Play, seed: 3);

        var failure = Record.Exception(() =>
        {
            for (var minute = 0; minute < 6; minute++)
                run.PlayAMinute();
        });

        Assert.True(failure is null, $"{run.Place}: {failure}");
    }

    [Theory]
    [InlineData(FileStep.Write)]
    [InlineData(FileStep.Replace)]
    public void WithAFullDiskThePlayerIsToldAndTheOldSaveStands(FileStep failing)
    {
        using var game = TestGame.OnFloor(1);
        var savedRoom = game.Node.Seed;
        // The fault is set once the floor stands, so the save that fails is the one made on the
        // way into the next room.
        SafeFile.FailsWhen = (step, _) => step == failing;

        game.WalkThrough(Sides.All.First(side => game.Node.Neighbour(side) is not null));
        Assert.NotNull(Scene.Find<SaveFailureNotice>());

        game.Restart();
        Assert.Equal(savedRoom, game.Node.Seed);
    }
}
