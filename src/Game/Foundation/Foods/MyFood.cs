namespace Undermaw;

/// <summary>A dish on offer, with its power, effects and healing rolled.</summary>
public sealed class MyFood
{
    // At the bottom of the dungeon a dish costs seven times what it does at the top.
    private const float PriceGrowth = 6;
    private const float GreatestAmplification = 2;

    public readonly float healRatio;
    public bool soldOut;
    public bool ate;
    public int additionalPrice;
    public int additionalSatiety;
    public bool hasSoulCookie;

    public MyFood(MyFoodData baseData)
    {
        BaseData = baseData;
        if (baseData.randomPowerMin != 0 || baseData.randomPowerMax != 0)
            PowerEffect = new StatusModule_Power(
                Maths.RoundToInt(Rng.Range(baseData.randomPowerMin, baseData.randomPowerMax))
            );
        Effects = StatusUtility.FindAll(baseData.buffEffects, false);
        healRatio = Rng.Value;
    }

    /// <summary>Rebuilds a dish from a save.</summary>
    public MyFood(MyFoodData baseData, int power, string[] customEffects)
    {
        BaseData = baseData;
        PowerEffect = power != 0 ? new StatusModule_Power(power) : null;
        Effects = StatusUtility.FindAll(customEffects, false);
    }

    public MyFoodData BaseData { get; }

    public StatusModule_Power? PowerEffect { get; }

    /// <summary>One for each of the dish's texts; null where a text names no effect.</summary>
    public StatusModule?[] Effects { get; }

    public int GetPrice()
    {
        var price = Maths.FloorToInt(
            StageManager.CurrentProgress * BaseData.basePrice * PriceGrowth + BaseData.basePrice
        );
        var markUp = GameManager.Exists ? GameManager.Instance.currentHardMode?.tradePrice ?? 0 : 0;
        return price * (100 + markUp) / 100 + additionalPrice;
    }

    public float GetHealPercent() => Maths.Lerp(BaseData.randomHealMin, BaseData.randomHealMax, healRatio);

    public int GetSatiety() => BaseData.satiety + additionalSatiety;

    public void AmplifyRandom()
    {
        if (!BaseData.canAmplify)
            return;
        foreach (var effect in Effects.OfType<StatusModule>())
            AmplifyAnew(effect, Rng.Range(1, GreatestAmplification));
    }

    /// <summary>Does nothing unless there is one ratio for each effect.</summary>
    public void Amplify(float[] ratios)
    {
        if (ratios.Length != Effects.Length)
            return;
        foreach (var (effect, ratio) in Effects.Zip(ratios))
        {
            if (effect is not null)
                AmplifyAnew(effect, ratio);
        }
    }

    private static void AmplifyAnew(StatusModule effect, float ratio)
    {
        if (effect.Amplified)
            effect.ClearAmplifyEffect();
        effect.AmplifyEffect(ratio);
    }
}
