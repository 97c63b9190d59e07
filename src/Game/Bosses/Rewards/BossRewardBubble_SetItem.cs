/*
 * Replaces only the draw of the item bubble, which the base calls after reseeding; a set part that
 * fails its rarity rolls gives way to a general draw.
 */
namespace Undermaw;

/// <summary>A bubble that tries to offer a missing part of a set that the hero has begun, and else any item.</summary>
public sealed class BossRewardBubble_SetItem : BossRewardBubble_Item
{
    private const int Tries = 3;

    protected override MyItemData? DrawItem() =>
        DrawMissingPart()
        ?? MyItemManager.Instance.GetRandomItemAvailableWithCriteria(uncommon: 0.4f, rare: 0.4f, legend: 0.1f);

    private static MyItemData? DrawMissingPart()
    {
        var owned = Party.Run.AllItems.ConvertAll(item => item.itemCode);
        var begun = MySetEffectManager.Instance.GetMissingParts(owned);
        return begun.Count > 0 ? DrawByRarity(Dice.Pick(begun)) : null;
    }

    private static MyItemData? DrawByRarity(List<MyItemData> parts)
    {
        // Each try rolls afresh and picks a part afresh. If only a rare part is missing, a roll of
        // 0.6 fails against 0.5, and three such misses return null.
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            var roll = Rng.Value;
            var part = Dice.Pick(parts);
            if (roll <= ChanceOf(part.rarity))
                return part;
        }
        return null;
    }

    private static float ChanceOf(ItemRarityTier rarity) =>
        rarity switch
        {
            ItemRarityTier.COMMON => 1,
            ItemRarityTier.UNCOMMON => 0.75f,
            ItemRarityTier.RARE => 0.5f,
            _ => 0.25f,
        };
}
