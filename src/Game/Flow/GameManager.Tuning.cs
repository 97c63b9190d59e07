namespace Undermaw;

public sealed partial class GameManager
{
    public const float DefaultBurnTime = 3;
    public const float DefaultPoisonTime = 4;
    public const float DefaultChillTime = 5;
    public const float DefaultShockTime = 5;

    // The chance that a dropped item has an extra option, on the first floors and on the deepest.
    public float commonItemOptionMin = 0.2f;
    public float commonItemOptionMax = 0.4f;
    public float uncommonItemOptionMin = 0.4f;
    public float uncommonItemOptionMax = 0.8f;
    public float rareItemOptionMin = 0.5f;
    public float rareItemOptionMax = 1;
    public float legendaryItemOptionMin = 0.8f;
    public float legendaryItemOptionMax = 1;

    // Below zero at first, so that a second option only turns up from the swamp on.
    public float legendaryItemAdditionalOptionMin = -0.1f;
    public float legendaryItemAdditionalOptionMax = 0.25f;

    // What every enemy gains, on the first floors and on the deepest.
    public float enemyDefense_1f;
    public float enemyDefense_18f = 100;
    public float enemyPower_1f;
    public float enemyPower_18f = 100;
    public float enemyHP_1f;
    public float enemyHP_18f = 3;

    public float conditionTimeMultiflyer = 1;
    public float powerBoostRatio = 0.5f;

    /// <summary>The narrowest cone, in degrees, in which a pad's aim snaps to an enemy.</summary>
    public float aimSupportMinAngle = 30;

    /// <summary>For each extra option that an item may get, its chance on the first floors and on the deepest.</summary>
    public (float Min, float Max)[] OptionChances(ItemRarityTier rarity) =>
        rarity switch
        {
            ItemRarityTier.COMMON => [(commonItemOptionMin, commonItemOptionMax)],
            ItemRarityTier.UNCOMMON => [(uncommonItemOptionMin, uncommonItemOptionMax)],
            ItemRarityTier.RARE => [(rareItemOptionMin, rareItemOptionMax)],
            _ =>
            [
                (legendaryItemOptionMin, legendaryItemOptionMax),
                (legendaryItemAdditionalOptionMin, legendaryItemAdditionalOptionMax),
            ],
        };
}
