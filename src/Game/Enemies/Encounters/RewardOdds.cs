namespace Undermaw;

/// <summary>What a cleared room is likely to give. Progress runs from 0 on the first floors to 1 on the deepest.</summary>
public static class RewardOdds
{
    /// <summary>The share of rolls, just above those that win a chest, that win a money chest.</summary>
    public const float MoneyChest = 0.05f;

    private const float BestChestChance = 0.24f;

    /// <summary>Fortune is a percentage of the chance, on top of it.</summary>
    public static float Chest(float reward, int fortune) => MathF.Min(reward, BestChestChance) * (1 + fortune / 100f);

    public static float Fairy(float progress) => Maths.Lerp(0.06f, 0.1f, progress);

    public static SceneObject ChestFor(float roll, float progress)
    {
        var legend = Maths.Lerp(0, 0.06f, progress);
        var rare = legend + Maths.Lerp(0.08f, 0.18f, progress);
        var uncommon = rare + Maths.Lerp(0.35f, 0.6f, progress);
        if (roll <= legend)
            return Resources.Load<SceneObject>("Chest/NormalChest_Legend");
        if (roll <= rare)
            return Resources.Load<SceneObject>("Chest/NormalChest_Rare");
        return roll <= uncommon
            ? Resources.Load<SceneObject>("Chest/NormalChest_Uncommon")
            : Resources.Load<SceneObject>("Chest/NormalChest_Common");
    }

    public static Fairy FairyFor(float roll) =>
        roll switch
        {
            <= 0.8f => Resources.Load<Fairy>("Fairies/Fairy_S"),
            <= 0.95f => Resources.Load<Fairy>("Fairies/Fairy_M"),
            _ => Resources.Load<Fairy>("Fairies/Fairy_L"),
        };
}
