namespace Undermaw.Tests;

public sealed class PurseTests
{
    [Fact]
    public void ATamperedPurseFillsToTheBrimAndNoFurther()
    {
        const int Tampered = 2_147_483_600;
        using var game = TestGame.OnFloor(1, prepare: slot => slot[HeroSaveKeys.SavedMoneyKey] = Tampered);
        var run = game.Hero.run;
        Assert.Equal(Tampered, run.Money);
        StageManager.Instance.acquiredGold = Tampered;

        run.AddMoney(100, openMessage: true);

        Assert.Equal((int.MaxValue, int.MaxValue), (run.Money, run.lastMoney));
        Assert.Equal(int.MaxValue, StageManager.Instance.acquiredGold);
        Assert.True(run.UseMoney(int.MaxValue));
        Assert.Equal((0, 0), (run.Money, StageManager.Instance.acquiredGold));
    }
}
