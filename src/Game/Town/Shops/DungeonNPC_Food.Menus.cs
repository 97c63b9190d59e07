/*
 * Draws a restaurant's dishes. DrawOffers seeds the shared generator, picks recipes in the way
 * foodType asks for and leaves the cooked dishes in generatedFoods. Cooking seeds the generator
 * again for each recipe, so all random picking of recipes has to be done before the first dish is
 * cooked.
 */
namespace Undermaw;

public sealed partial class DungeonNPC_Food
{
    private const int FewestNormalDishes = 3;
    private const int MostNormalDishes = 5;
    private const int MostExtraSatiety = 5;
    private const int PriceStep = 10;

    private bool firstGenerate = true;

    /// <summary>By what share of its base price a dish may be dearer on this floor.</summary>
    private static (float Least, float Most) MarkUp =>
        (StageManager.Exists ? StageManager.Instance.currentFloor : 1) switch
        {
            <= 5 => (-0.25f, 0.25f),
            <= 10 => (0, 0.5f),
            _ => (0.25f, 1),
        };

    /// <summary>
    /// The ban on witch content counts only where the current dungeon is a DungeonManager that sets
    /// it; with no such dungeon the cookie may be hidden.
    /// </summary>
    private bool HidesSoulCookie =>
        BakesSoulCookies
        && !Party.Run.HasWitchDiamond_Purple
        && !IsAltarLit(PurpleKey)
        && (StageManager.CurrentDungeon as DungeonManager).OrNull()?.isDisableWitchContent != true;

    protected override void DrawOffers()
    {
        SeedDraws();
        generatedFoods = foodType switch
        {
            EFoodType.CAFE => GenerateCafeFood(),
            EFoodType.LISTBELOW => GenerateFoodManually(),
            EFoodType.BOSSRUSH => GenerateBossRushFood(),
            _ => GenerateFoodRandomly(),
        };
    }

    /// <summary>Picks different dishes of a type; fewer if they run out.</summary>
    private static List<MyFoodData> Pick(MyFoodData.FoodType type, int count, List<MyFoodData>? except = null)
    {
        // ToList makes a list of its own, so taking dishes out below leaves the manager's recipes
        // alone.
        var left = MyFoodManager.Instance.GetFoodsWithType(type).Except(except ?? []).ToList();
        var picked = new List<MyFoodData>();
        while (picked.Count < count && left.Count > 0)
        {
            picked.Add(left.GetRandomElement());
            left.Remove(picked[^1]);
        }
        return picked;
    }

    /// <summary>
    /// One roll decides both chances, the smaller lying inside the larger. With 0.36 and 0.08, a
    /// roll of 0.05 gives two, 0.2 gives one and 0.5 none, so exactly one comes up 28% of the time.
    /// </summary>
    private static int RollCount(float chanceOfAny, float chanceOfTwo)
    {
        var roll = Rng.Value;
        return roll <= chanceOfTwo ? 2
            : roll <= chanceOfAny ? 1
            : 0;
    }

    /// <summary>Each speciality is on offer only once in a run.</summary>
    private static List<MyFoodData> PickSpecialities()
    {
        var seen = Party.Run.foodAlreadyViewed;
        var picked = Pick(MyFoodData.FoodType.SPECIALTY, RollCount(chanceOfAny: 0.36f, chanceOfTwo: 0.08f), seen);
        seen.AddRange(picked);
        return picked;
    }

    private MyFood[] GenerateFoodRandomly()
    {
        // Rng.Range leaves out its upper bound for whole numbers, hence the + 1: three to five
        // normal dishes.
        MyFoodData[] recipes =
        [
            .. Pick(MyFoodData.FoodType.NORMAL, Rng.Range(FewestNormalDishes, MostNormalDishes + 1)),
            .. Pick(MyFoodData.FoodType.SATIETY_DECREASE, RollCount(chanceOfAny: 0.15f, chanceOfTwo: 0.01f)),
            .. PickSpecialities(),
        ];
        MyFood[] menu = [.. recipes.OrderBy(recipe => recipe.foodType).ThenBy(recipe => recipe.id).Select(CookVaried)];
        if (menu.Length > 0 && HidesSoulCookie)
            menu.GetRandom().hasSoulCookie = true;
        return menu;
    }

    private MyFood[] GenerateCafeFood()
    {
        var recipes = Pick(MyFoodData.FoodType.CAFE, maxFoodCount);
        if (recipes.Count < maxFoodCount)
        {
            Log.Error($"A café asks for {maxFoodCount} dishes, but only {recipes.Count} exist.");
            // Lowering the field as well keeps a later reroll from asking for more dishes than
            // exist.
            maxFoodCount = recipes.Count;
        }
        return [.. recipes.Select(Cook)];
    }

    private MyFood[] GenerateFoodManually()
    {
        // Works on a copy, as foodList must stay whole for the next draw.
        var recipes = foodList.ToList();
        while (recipes.Count > maxFoodCount)
            recipes.RemoveAt(Rng.Range(0, recipes.Count));
        return [.. recipes.Select(Cook)];
    }

    private MyFood[] GenerateBossRushFood()
    {
        // Drawn before the standing dishes are cooked, because Cook would reseed the generator and
        // tie the random menu to the last of them.
        var drawn = GenerateFoodRandomly();
        var standing = firstGenerate ? foodList : [];
        firstGenerate = false;
        return [.. standing.Select(Cook), .. drawn];
    }

    /// <summary>Rolls a dish from its own seed, so that loading the run again cannot change it.</summary>
    private MyFood Cook(MyFoodData recipe)
    {
        SeedDraws(recipe.id);
        var dish = new MyFood(recipe);
        dish.AmplifyRandom();
        return dish;
    }

    /// <summary>Also varies the helping and the price.</summary>
    private MyFood CookVaried(MyFoodData recipe)
    {
        // The rolls below carry on from the seed that Cook set, so they too depend on the recipe
        // and not on its place in the menu.
        var dish = Cook(recipe);
        dish.additionalSatiety = Rng.Range(0, MostExtraSatiety + 1);
        // Rounds the surcharge to whole tens. A base price of 130 with a rolled share of -0.25
        // gives -32.5, which becomes -30, a discount.
        dish.additionalPrice =
            PriceStep * Maths.RoundToInt(Rng.Range(MarkUp.Least, MarkUp.Most) * recipe.basePrice / PriceStep);
        return dish;
    }
}
