using Undermaw.Workbench;

namespace Undermaw.Tests.Bosses;

/// <summary>The way from the seal down to the heart, on a road that goes on below Radarive.</summary>
public sealed class SealToHeartTests
{
    [Fact]
    public void TheHoldOfRadarivesFallIsLetGoOnTheHeartsFirstStair()
    {
        using var game = TestGame.OnFloor(14);
        var hero = game.Hero;
        // Her last fall holds the party unhurtable through her sealing, and the run goes on from there.
        hero._creature.MakeInvincible(true);

        StageManager.Instance.LoadStage(15);
        game.Play.WaitUntilPlayable();

        Assert.Same(hero, game.Hero);
        Assert.EndsWith("Approach", Sight.Whereabouts);
        Assert.False(hero._creature.IsInvincible());
    }
}
