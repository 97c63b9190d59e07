namespace Undermaw;

/// <summary>A dish. Each time that it is on offer it is rolled into a <see cref="MyFood"/>.</summary>
public sealed class MyFoodData : Asset
{
    /// <summary>The menu that a dish is on.</summary>
    public enum FoodType
    {
        NORMAL,
        SPECIALTY,
        SATIETY_DECREASE,
        CAFE,
    }

    public FoodType foodType;
    public bool inactivated;
    public bool isBasic;
    public bool cannotEatMoreTwo;
    public int id;

    [TextKey]
    public string aName = "";

    [TextKey]
    public string aDescription = "";
    public Sprite? icon;
    public int basePrice;
    public int satiety;

    /// <summary>In percent of maximum health.</summary>
    public int randomHealMin = 1;
    public int randomHealMax = 10;
    public float randomPowerMin = 5;
    public float randomPowerMax = 10;

    /// <summary>For a dish with a rule of its own: a template with its <see cref="FoodObject"/>.</summary>
    public SceneObject? resourcePrefab;
    public bool canAmplify = true;
    public string[] buffEffects = [];
    public AudioClip? eatClip;
}
