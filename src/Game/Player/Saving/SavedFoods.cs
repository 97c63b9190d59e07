/*
 * Stores a run's dishes in the slot as counted, numbered entries and rebuilds them from it. Each
 * list pairs a count with keys numbered from 0, and the readers stop at that count, so entries
 * left over from a longer list are not read back. Dishes that the food manager does not find are
 * left out.
 */
namespace Undermaw;

/// <summary>The keys in which a saved run holds the dishes that were eaten, and those that were offered.</summary>
public static class SavedFoods
{
    public static void Write(SaveData slot, List<MyFood> eaten, List<MyFoodData> viewed)
    {
        slot[HeroSaveKeys.EatenCountKey] = eaten.Count;
        foreach (var (number, food) in eaten.Index())
            Write(slot, HeroSaveKeys.EatenKey(number), food);
        slot[HeroSaveKeys.ViewedCountKey] = viewed.Count;
        foreach (var (number, dish) in viewed.Index())
            slot[HeroSaveKeys.ViewedKey(number)] = dish.id;
    }

    /// <summary>
    /// Lazy: the slot is read while the result is enumerated, and again on each new enumeration.
    /// </summary>
    public static IEnumerable<MyFood> ReadEaten(SaveData slot) =>
        Enumerable
            .Range(0, slot.GetValue(HeroSaveKeys.EatenCountKey, 0))
            .Select(number => Read(slot, HeroSaveKeys.EatenKey(number)))
            .OfType<MyFood>();

    public static IEnumerable<MyFoodData> ReadViewed(SaveData slot) =>
        Enumerable
            .Range(0, slot.GetValue(HeroSaveKeys.ViewedCountKey, 0))
            .Select(number => MyFoodManager.Instance.GetFood(slot.GetValue(HeroSaveKeys.ViewedKey(number), 0)))
            .OfType<MyFoodData>();

    private static string RatioKey(string key, int effect) => $"{key}_Effect_{effect}_AmplifyRatio";

    private static void Write(SaveData slot, string key, MyFood food)
    {
        slot[key + "_ID"] = food.BaseData.id;
        slot[key + "_Power"] = food.PowerEffect?.value ?? 0;
        // Numbers, count and ratio keys follow this filtered list, so an effect's number can
        // differ from its place in food.Effects.
        var effects = food.Effects.OfType<StatusModule>().ToList();
        slot[key + "_Effect_Count"] = effects.Count;
        foreach (var (number, effect) in effects.Index())
        {
            slot[$"{key}_Effect_{number}"] = effect.GetString();
            slot[RatioKey(key, number)] = effect.Amplified ? effect.AmplifyRatio : 1f;
        }
    }

    private static MyFood? Read(SaveData slot, string key)
    {
        if (MyFoodManager.Instance.GetFood(slot.GetValue(key + "_ID", -1)) is not { } dish)
            return null;
        var texts = SavedItem.ReadTexts(slot, key + "_Effect_Count", key + "_Effect_");
        var food = new MyFood(dish, slot.GetValue(key + "_Power", 0), texts);
        // Ratios are passed in the order of the texts; a missing one counts as 1, as Write stores
        // for an effect that is not amplified.
        food.Amplify([.. texts.Select((_, number) => slot.GetValue(RatioKey(key, number), 1f))]);
        return food;
    }
}
