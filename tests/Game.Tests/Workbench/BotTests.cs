using Undermaw.Workbench;

namespace Undermaw.Tests;

[Lengthy]
public class BotTests
{
    [Fact]
    public void ItBeatsBoneHeadTakesARewardAndGoesHome()
    {
        using var game = TestGame.OnFloor(2);
        var bot = new Bot(game.Play) { IsUnhurt = true };

        bot.PlayUntil(() => Scene.Find<BossRewardBubble>() != null);
        bot.PlayUntil(() => Scene.Find<BossRewardBubble>() == null);
        Assert.Equal("[World]2F Arena", Sight.Whereabouts);
        bot.PlayUntil(() => bot.IsHome);

        Assert.Equal(1, game.Slot.GetValue("BossKillCount_Boss_BoneHead", 0));
        Assert.Null(Assert.Single(bot.Tally.Floors).Killer);
    }

    [Fact]
    public void AfterADeathItSitsThroughTheStoryAndGoesDownAgain()
    {
        using var game = TestGame.OnFloor(2, prepare: slot => slot[TownManager.FirstVisitKey] = true);
        var bot = new Bot(game.Play);
        game.Hero._creature.status.hp = 1;

        bot.PlayUntil(() => CutSceneManager.Instance.IsPlaying);
        Assert.NotNull(bot.Tally.Floors[0].Killer);
        bot.PlayUntil(() => Sight.IsExploring);

        Assert.Equal(1, Sight.Floor);
    }

    [Fact]
    public void ARunRepeatsFromItsSeed()
    {
        var first = PlayAMinute();

        Assert.True(first.Figures.Kills > 0);
        Assert.Equal(first, PlayAMinute());

        static (FloorFigures Figures, Vector2 Position) PlayAMinute()
        {
            using var game = TestGame.OnFloor(1, seed: 5);
            var bot = new Bot(game.Play) { IsUnhurt = true };
            bot.PlayUntil(() => bot.Tally.Seconds >= 60);
            return (bot.Tally.Floors[0], game.Hero.Position);
        }
    }

    [Fact]
    public void ARoomThatNeverOpensIsAStallThatNamesIt()
    {
        using var game = TestGame.OnFloor(2);
        game.Room.CloseAllPassage();
        var bot = new Bot(game.Play);

        var stall = Assert.Throws<StallException>(() => bot.PlayUntil(() => bot.IsHome));

        Assert.Contains("Antechamber", stall.Message);
    }
}
