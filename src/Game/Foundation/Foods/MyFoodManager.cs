/*
 * Keeps two dictionaries by id: all active dishes, and those of them that can be offered.
 * Initialize fills both, and until it has run every lookup comes back empty, while Unlock and Eat
 * only log a warning. Unlock adds to the second dictionary and marks the save slot; Eat only marks
 * the slot. Both write just the first time for a dish.
 */
namespace Undermaw;

/// <summary>Every dish, which of them the open slot has unlocked, and which it has tasted.</summary>
public sealed class MyFoodManager
{
    public const string UnlockKeyPrefix = "Food_IsUnlocked_";
    /// <summary>
    /// The spelling is part of the keys in saved slots, such as Food_IsEated_12, so changing it
    /// would make tasted dishes count as new.
    /// </summary>
    public const string EatenKeyPrefix = "Food_IsEated_";

    private static readonly PerGame<MyFoodManager> instance = new(() => new MyFoodManager());

    private Dictionary<int, MyFoodData> foods = [];
    private Dictionary<int, MyFoodData> availableFoods = [];

    public static MyFoodManager Instance => instance.Value;

    public bool LoadEnd { get; private set; }

    public int Count => foods.Count;

    public void Initialize()
    {
        foods = Records.ById(
            Resources.LoadAll<MyFoodData>("Foods").Where(food => !food.inactivated),
            food => food.id,
            "<FOOD MANAGER>",
            " : an id of 0 is no id, and it is left out"
        );
        // The slot's unlock flags are read only here, so after a change of slot this must run
        // again for the set to match.
        availableFoods = foods
            .Where(pair => pair.Value.isBasic || SaveManager.GetCurrent().GetValue(UnlockKeyPrefix + pair.Key, false))
            .ToDictionary();
        LoadEnd = true;
    }

    public MyFoodData? GetFood(int id) => foods.GetValueOrDefault(id);

    public MyFoodData? GetFoodAvailable(int id) => availableFoods.GetValueOrDefault(id);

    public MyFoodData[] GetFoodAll() => [.. foods.Values];

    public MyFoodData[] GetFoodAllAvailable() => [.. availableFoods.Values];

    /// <summary>Locked dishes included.</summary>
    public MyFoodData[] GetFoodsWithType(MyFoodData.FoodType type) =>
        [.. foods.Values.Where(food => food.foodType == type)];

    /// <summary>The id of a random locked dish; -1 when all are unlocked.</summary>
    public int GetFoodIDLocked()
    {
        // With dishes 1, 2 and 3 known and 1 and 3 available, only 2 can be drawn.
        int[] locked = [.. foods.Keys.Except(availableFoods.Keys)];
        if (locked.Length > 0)
            return locked.GetRandom();
        Log.Info("Every dish is unlocked");
        return -1;
    }

    /// <summary>Saves the slot.</summary>
    public void Unlock(int id)
    {
        if (FindOrWarn(id) is not { } food)
            return;

        // Basic dishes are in the set from the start, so unlocking one adds nothing and writes no
        // flag.
        var isNew = availableFoods.TryAdd(id, food);
        Log.Info(isNew ? $"Dish {id} unlocked" : $"Dish {id} was unlocked already");
        if (isNew)
            Remember(UnlockKeyPrefix + id);
    }

    /// <summary>Notes a dish as tasted, and saves the slot the first time.</summary>
    public void Eat(int id)
    {
        if (FindOrWarn(id) is not { } food)
            return;

        // Read from the slot itself, as no tasted set is held in memory. A locked dish can be
        // marked too.
        var isNew = !SaveManager.GetCurrent().GetValue(EatenKeyPrefix + id, false);
        Log.Info(isNew ? $"Dish {id} tasted for the first time" : $"Dish {id} was tasted before");
        if (isNew)
            Remember(EatenKeyPrefix + id);
    }

    private MyFoodData? FindOrWarn(int id)
    {
        if (!foods.TryGetValue(id, out var food))
            Log.Warning($"There is no dish {id}");
        return food;
    }

    private static void Remember(string key)
    {
        SaveManager.GetCurrent()[key] = true;
        SaveManager.Save();
    }
}
