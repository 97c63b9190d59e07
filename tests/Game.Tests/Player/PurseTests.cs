/*
 * Starts a run with gold a little below the int limit and adds more, to check that each total
 * stops at int.MaxValue instead of wrapping round to a negative number. One test follows earnings
 * into the purse, the run's tally and the number drawn over the hero; the other follows gold sent
 * home through an event's dialogue choice.
 */
using Undermaw.Tests.Objects.Events;

namespace Undermaw.Tests;

public sealed class PurseTests
{
    /// <summary>
    /// Only 47 short of int.MaxValue, so the 100 added below would overflow a plain sum by 53.
    /// </summary>
    private const int Tampered = 2_147_483_600;

    [Fact]
    public void ATamperedPurseFillsToTheBrimAndNoFurther()
    {
        using var game = TestGame.OnFloor(1, prepare: slot => slot[HeroSaveKeys.SavedMoneyKey] = Tampered);
        var run = game.Hero.run;
        Assert.Equal(Tampered, run.Money);
        StageManager.Instance.acquiredGold = Tampered;

        run.AddMoney(100, openMessage: true);
        run.AddMoney(int.MaxValue, openMessage: true);
        game.Step();

        Assert.Equal((int.MaxValue, int.MaxValue), (run.Money, run.lastMoney));
        Assert.Equal(int.MaxValue, StageManager.Instance.acquiredGold);
        // The number over his head, which adds up the coins of a moment, fills up too.
        Assert.Equal(
            [Units.GoldApart(int.MaxValue)],
            WorldUIManager
                .Instance.SceneObject.GetAllInChildren<UI_DamageText>()
                .Select(number => number.Require<Text>().text)
        );
        // Paying out the exact maximum succeeds and empties the tally along with the purse.
        Assert.True(run.UseMoney(int.MaxValue));
        Assert.Equal((0, 0), (run.Money, StageManager.Instance.acquiredGold));
    }

    [Fact]
    public void GoldSentHomeFromATamperedRunFillsToTheBrim()
    {
        using var visit = new EventVisit();
        var sender = visit.Place("Objects/Events/GoldSender").Require<RoomEvent>();
        var run = visit.Hero.run;
        // As a run save with its sent gold tampered with reads back.
        run.townSendGold = Tampered;
        run.AddMoney(20_000, false);

        visit.Choose(sender, "NPC_Talk_Choice_SendGold");

        Assert.Equal(int.MaxValue, run.townSendGold);
    }
}
