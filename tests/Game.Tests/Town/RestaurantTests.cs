/*
 * Drives the restaurant's cook and food panel by keys, pad and mouse, in a room that InRoom
 * prepares with 20,000 gold. Tests that order go through AskForOffers to reach the menu, then
 * compare the run's money, satiety and eaten dishes with the dishes the cook generated. Others
 * call the cook or the food registry directly. The test framework builds a new instance for each
 * case, so no case sees another's game, and Dispose ends it.
 */
using static Undermaw.Tests.Town.ShopPlay;

namespace Undermaw.Tests.Town;

public sealed class RestaurantTests : IDisposable
{
    private readonly TestGame game = InRoom("Restaurant");

    private UI_FoodBuffPanel Panel => game.UI.foodBuffPanel;

    /// <summary>
    /// Looked up on each read, so after a restart it finds the keeper of the reloaded room and not
    /// one held from before.
    /// </summary>
    private DungeonNPC_Food Cook => game.Keeper<DungeonNPC_Food>();

    private MyFood[] Dishes => Cook.generatedFoods;

    /// <summary>
    /// Each dish becomes a line of text, so menus from before and after a reload compare by value;
    /// the objects themselves need not be the same.
    /// </summary>
    private string[] Menu =>
        [
            .. Dishes.Select(dish =>
                $"{dish.BaseData.id} {dish.ate} {dish.GetPrice()} {dish.GetSatiety()} {dish.healRatio} {DishTexts.Effects(dish)}"
            ),
        ];

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("press Down; press Enter")]
    [InlineData("press Pad.DPadDown; press Pad.A")]
    [InlineData("click 300 300; wait 0.3; click Body/Order")]
    [InlineData("click 300 300; click 300 300")]
    public void AMealIsPaidForFillsAndHeals(string order)
    {
        // Health is set low first, so that any healing shows as more than 10.
        game.Hero._creature.status.hp = 10;
        game.AskForOffers();

        game.Do($"{order}; wait 4");

        var dish = Assert.Single(game.Hero.run.ateFoods);
        Assert.Same(Dishes[1], dish);
        // The satiety gained can be compared directly with the dish's own because the run starts
        // with none.
        Assert.Equal((Gold - dish.GetPrice(), dish.GetSatiety()), (game.Hero.run.Money, game.Hero.run.satiety));
        Assert.True(game.Hero._creature.status.hp > 10);
    }

    /// <summary>
    /// With 5 points of room the perk brings up a question, and without it the order is refused;
    /// with no room even the perk does not help. Nothing is eaten in any case, since the question
    /// is still unanswered when the test ends.
    /// </summary>
    [Theory]
    [InlineData(5, false, false)]
    [InlineData(5, true, true)]
    [InlineData(0, true, false)]
    public void OnlyAPerkAllowsOvereatingAndItAsksFirst(int room, bool hasPerk, bool isAsked)
    {
        game.Hero.run.satiety = game.Hero.maxSatiety - room;
        if (hasPerk)
            game.Hero.run.ActivateSoulPerk("Surfeit");
        game.AskForOffers();

        game.Press("Enter");

        Assert.Equal(isAsked, game.UI.IsPopupInstantiated);
        Assert.Empty(game.Hero.run.ateFoods);
    }

    [Fact]
    public void RerollsDoubleInPriceAndAReloadKeepsTheMenuAndTheMeal()
    {
        game.AskForOffers();
        game.Do("press R; wait 0.6; press R; wait 0.6");
        // The first reroll costs 500 and the second 1000, which leaves 18,500.
        Assert.Equal(Gold - 500 - 1000, game.Hero.run.Money);
        game.Press("Enter", "Enter");
        // Taken after the meal, so that the eaten flag is part of what the reload must bring back.
        var menu = Menu;

        game.Restart();

        Assert.Equal(menu, Menu);
        Assert.Single(game.Hero.run.ateFoods);
    }

    [Fact]
    public void OneDishEachSellsOutTheRest()
    {
        Cook.canEatOnlyOne = true;
        game.AskForOffers();

        game.Press("Enter", "Down", "Enter");

        Assert.Single(game.Hero.run.ateFoods);
        Assert.DoesNotContain(Panel.foods, icon => icon.IsOnOffer);
    }

    [Fact]
    public void TheFirstVisitsCardIsDismissedWithoutOrdering()
    {
        // InRoom clears this flag to keep the card away, so it has to be set again before the
        // talk.
        game.Slot["InnFirst"] = true;
        game.AskForOffers();
        Assert.True(game.UI.firstTutorialPopup!.IsOpened());

        game.Do("wait 2; press Enter; wait 0.5");

        // The Enter that closes the card must not also order: the panel has control, with its
        // first dish selected and nothing eaten.
        Assert.True(Panel.HasControl);
        Assert.Empty(game.Hero.run.ateFoods);
        Assert.Equal(Panel.foods[0].SceneObject, EventSystem.Selected);
    }

    [Fact]
    public void NoSpecialityIsOfferedTwiceInARun()
    {
        // The query is lazy and would reroll another hundred times if enumerated again; the ToList
        // below runs it once, and those rolls also fill the list of viewed dishes that is counted
        // afterwards.
        var offered = Enumerable.Range(0, 100).SelectMany(_ => Cook.RerollFoodItem()).Select(dish => dish.BaseData);

        Assert.Distinct(offered.Where(dish => dish.foodType == MyFoodData.FoodType.SPECIALTY).ToList());
        Assert.Equal(
            MyFoodManager.Instance.GetFoodsWithType(MyFoodData.FoodType.SPECIALTY).Length,
            game.Hero.run.foodAlreadyViewed.Count
        );
    }

    [Fact]
    public void EveryDishCanBeWordedAndEaten()
    {
        foreach (var dish in MyFoodManager.Instance.GetFoodAll().Select(recipe => new MyFood(recipe)))
        {
            Assert.DoesNotContain(null, dish.Effects);
            // Fails on an empty text, and on a word left between two colons.
            Assert.DoesNotMatch(@"^$|:\w+:", DishTexts.Effects(dish));
            game.Hero.run.AddBuff(dish, restore: false);
            game.Step();
        }
    }
}
