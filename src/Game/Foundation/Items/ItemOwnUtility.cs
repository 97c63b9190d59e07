/*
 * Answers each question from a copy's OwnType alone, with one list of accepted origins per
 * question. ABILITY, COSTUME and JUST_POPUP pass none of them, and a new origin is likewise
 * refused everywhere until it is added to a list.
 */
using static Undermaw.ItemOwnInfo.OwnType;

namespace Undermaw;

/// <summary>What may be done with an item, going by where it came from.</summary>
public static class ItemOwnUtility
{
    /// <summary>
    /// The only positive result; refusals are zero or below.
    /// </summary>
    public const int CanSell = 1;
    public const int RefusedSilently = 0;
    public const int RefusedFromVault = -1;
    public const int RefusedAsGift = -2;

    public static bool KeepableDimensionVault(ItemOwnInfo.OwnType type) =>
        type is NORMAL or DIMENSION_VAULT or GIVENFROMTOWN or PRAY or UPGRADE;

    /// <summary>
    /// Stricter than the vault's rule: items from the vault or from prayer are not kept here.
    /// </summary>
    public static bool KeepableOnChangeCostume(ItemOwnInfo.OwnType type) => type is NORMAL or GIVENFROMTOWN or UPGRADE;

    /// <summary>
    /// The only list that admits COSTUME_ONLY, which can be upgraded but not sold, mixed or stored.
    /// </summary>
    public static bool CanUpgrade(ItemOwnInfo.OwnType type) =>
        type is NORMAL or COSTUME_ONLY or DIMENSION_VAULT or GIVENFROMTOWN or PRAY or UPGRADE;

    public static bool CanMix_MysticForge(ItemOwnInfo.OwnType type) =>
        type is NORMAL or DIMENSION_VAULT or GIVENFROMTOWN or PRAY or UPGRADE;

    /// <summary><see cref="CanSell"/>, or why not.</summary>
    public static int Sellable(ItemOwnInfo.OwnType type) =>
        type switch
        {
            NORMAL or UPGRADE => CanSell,
            DIMENSION_VAULT => RefusedFromVault,
            GIVENFROMTOWN or PRAY => RefusedAsGift,
            _ => RefusedSilently,
        };
}
