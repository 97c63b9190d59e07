using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// With a menu open, orders each dish that the purse and the belly allow; first one that hides a soul cookie, which
/// counts towards the witch's trial of the cookies, and which it orders even out of what it saves.
/// </summary>
public sealed class Dine(bool isSaving) : Tactic
{
    private readonly HashSet<UI_FoodIcon> ordered = [];

    public override IEnumerable<Beat>? Propose()
    {
        if (
            TopPanel is not UI_FoodBuffPanel menu
            || menu.foods.OrderByDescending(dish => dish.Food.hasSoulCookie).FirstOrDefault(CanEat).OrNull()
                is not { } dish
        )
            return null;
        ordered.Add(dish);
        return Controls.DoubleClick(dish.SceneObject);
    }

    private bool CanEat(UI_FoodIcon dish) =>
        !isSaving
        && dish.IsOnOffer
        && !ordered.Contains(dish)
        && Hero.run.HasMoney(dish.Food.GetPrice())
        && (dish.Food.hasSoulCookie || Savings.CanSpend(dish.Food.GetPrice()))
        && Hero.run.satiety + Hero.run.SatietyFrom(dish.Food) <= Hero.maxSatiety;
}
