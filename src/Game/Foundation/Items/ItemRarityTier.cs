/*
 * Ranks items from lowest to highest; the draws compare tiers with <= and >=, so the order of the
 * values matters.
 */
namespace Undermaw;

public enum ItemRarityTier
{
    COMMON,
    UNCOMMON,
    RARE,
    LEGEND,
}
