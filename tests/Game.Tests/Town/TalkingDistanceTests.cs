/*
 * Places the hero a fifth of a unit to either side of an active townsperson, presses F and checks
 * the distance once the talk has opened.
 */
namespace Undermaw.Tests.Town;

public sealed class TalkingDistanceTests
{
    [Theory]
    [InlineData(0.2f)]
    [InlineData(-0.2f)]
    public void AHeroWhoComesRightUpToANeighbourStepsBackToTalk(float offset)
    {
        using var game = TestGame.InTown();
        game.WaitUntil(() => !ScreenFader.IsFading);
        var keeper = Scene.FindAll<NPC_Chatting>().First(npc => npc.SceneObject.IsActive);
        game.Hero.Position = keeper.Position + new Vector2(offset, 0);
        game.Wait(0.3f);

        game.Press("F");

        Assert.True(game.UI.npcDialogue.IsOpened());
        var gap = game.Hero.Position.X - keeper.Position.X;
        Assert.True(MathF.Abs(gap) >= 1, $"the hero stands {gap} from the one he talks to");
        // He must step back on his own side: from 0.2 to at least 1, from -0.2 to -1 or beyond,
        // never through the neighbour.
        Assert.Equal(MathF.Sign(offset), MathF.Sign(gap));
    }
}
