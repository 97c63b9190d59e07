using Undermaw.Tests.Bosses;
using Undermaw.Workbench;

namespace Undermaw.Tests;

public sealed class SightlinesTests
{
    /// <summary>
    /// Ruriruvi's pillars fire her shards, which are hers: the count once judged them by her body, so that a volley from
    /// pillars in plain view along her hall's roof was counted as fired from outside it while she hung past its side.
    /// A boss's shot is judged by the part of her that looses it.
    /// </summary>
    [Fact]
    public void APillarsShotIsJudgedByThePillarThatFiresItNotByTheBossPastTheViewsSide()
    {
        using var game = BossLair.Of("Ruriruvi").Start();
        var queen = RuriruviTests.BeginStill(game);
        // The hero on the upper ledge at the hall's left, from where the view shows the roof; she at its right wall.
        var (room, trigger) = (game.Room, queen.bossEnterTrigger!);
        game.Hero.Position = new Vector2(room.SceneObject.Position.X + 6.5f, trigger.Position.Y + 9.5f);
        var herAt = new Vector2(room.SceneObject.Position.X + room.Width - 5, trigger.Position.Y + 4);
        var sightings = new SightlinesVerb.Sightings();

        RuriruviTests.StartPattern(queen, 2);
        for (var step = 0; step < 4 * Clock.StepsPerSecond; step++)
        {
            queen.Position = herAt;
            game.Step();
            sightings.Look();
        }

        var view = Camera.Main!.View;
        Assert.False(view.Overlaps(Headliners.DrawnBounds(queen.Require<SpriteRenderer>())!.Value), "she is in view");
        Assert.True(sightings.Shots.All > 0, "none of the pillars fired");
        Assert.Equal(0, sightings.Shots.Unseen);
    }
}
