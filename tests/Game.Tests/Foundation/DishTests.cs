/*
 * Calls the hero's swap delegate twice on a real floor, then destroys the buff, checking the
 * hero's power against its value from before.
 */
namespace Undermaw.Tests;

public sealed class DishTests
{
    [Fact]
    public void BeerGivesItsBurstOnceAndLeavesNothingBehind()
    {
        using var game = TestGame.OnFloor(1);
        var rule = SceneObject.CreateTemplate("Beer");
        rule.Add<FoodObject_Beer>();
        var status = game.Hero._creature.status;
        var before = status.power;
        var buff = new SceneObject("Buff").Add<BuildBuff>();
        buff.Initialize(new MyFood(new MyFoodData { resourcePrefab = rule }, power: 5, []), game.Hero);
        buff.Activate();

        game.Hero.swapDelegate!(0);
        game.Wait(5);
        game.Hero.swapDelegate(1);
        // Counted from the power before the buff, so a gain of 35 given twice would read 70 and
        // fail.
        Assert.Equal(before + 35, status.power);

        buff.SceneObject.Destroy();
        game.Step();
        Assert.Equal(before, status.power);
    }
}
