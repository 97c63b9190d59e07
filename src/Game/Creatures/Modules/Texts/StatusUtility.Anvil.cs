/*
 * Builds the status texts that an anvil can offer for an item and picks one of them.
 * GetAnvilStatusCandidates seeds the shared generator, then reads the common offers followed by
 * those for a weapon or an accessory. The offer methods are lazy iterators that draw only while
 * they are read, so the order of their yields decides which draw each offer gets. Adding, removing
 * or moving a draw therefore changes what a given seed produces.
 */
namespace Undermaw;

// What the anvil can offer. Each line takes one draw, and a null is an offer that did not come up.
public static partial class StatusUtility
{
    /// <summary>
    /// The upper bound is left out of the range, so seeds run from 0 to 99,999.
    /// </summary>
    private const int AnvilSeeds = 100_000;
    private const float TopTierChance = 0.1f;
    private const float MiddleTierChance = 0.45f;
    /// <summary>
    /// An interval of exactly this length already counts as slow.
    /// </summary>
    private const float SlowAttackInterval = 0.33f;

    /// <summary>One of the anvil's options for an item. It reseeds the shared generator.</summary>
    public static string GetAnvilStatus(MyItemData item) =>
        Pick(GetAnvilStatusCandidates(item, Rng.Range(0, AnvilSeeds)));

    /// <summary>
    /// A fixed list that takes no draws and is the same for any item.
    /// </summary>
    public static List<string> GetAnvilLowStatusCandidates(MyItemData item) =>
        ["POWER/3", "DEFENSE/3", "CRITICAL/3", "EVASION/3", "CRITICAL_DAMAGE_RATE/5", "HP/5", "DASH_ATTACK_DAMAGE/5"];

    /// <summary>The same item and seed always give the same options. It reseeds the shared generator.</summary>
    public static List<string> GetAnvilStatusCandidates(MyItemData item, int seed)
    {
        // This must come before the offers are read, or the options would depend on earlier draws.
        Rng.Seed(seed);
        var ownOffers = item switch
        {
            MyWeaponData weapon => WeaponOffers(weapon),
            _ when item.GetItemType() == ItemType.ACCESSORY => AccessoryOffers(item),
            _ => [],
        };
        // Spreading into a list runs the iterators here, so all their draws are done on return;
        // OfType drops the nulls.
        return [.. CommonOffers(item).Concat(ownOffers).OfType<string>()];
    }

    private static IEnumerable<string?> CommonOffers(MyItemData item)
    {
        yield return Tiered("IGNORE_DEFENSE/20", "IGNORE_DEFENSE/15", "IGNORE_DEFENSE/10");
        // A charge weapon skips this draw as well as the offer, so its later offers use earlier
        // draws than those of other items.
        if (item is not MyWeaponData { inputType: WeaponInputType.CHARGE })
            yield return Tiered("ATTACK_SPEED/10", "ATTACK_SPEED/6", "ATTACK_SPEED/3");
        yield return Tiered("POWER/10", "POWER/8", "POWER/4");
        yield return Tiered("DEFENSE/6", "DEFENSE/5", "DEFENSE/4");
        // One draw with two separate windows: 0.55 gives 15, 0.35 gives 10, and about four draws
        // in five give nothing.
        yield return Rng.Value switch
        {
            > 0.5f and < 0.6f => "FAST_SKILL_COOLDOWN/15",
            > 0.3f and < 0.4f => "FAST_SKILL_COOLDOWN/10",
            _ => null,
        };
        if (IsLegend(item))
            yield break;

        yield return "DASH/1";
        yield return Tiered("DASH_RESTORE_SPEED/20", "DASH_RESTORE_SPEED/15");
    }

    private static IEnumerable<string?> AccessoryOffers(MyItemData accessory)
    {
        yield return Tiered("HP/10", "HP/6", "HP/4");
        if (IsHumble(accessory))
            yield return Rng.Value > 0.5f ? "POWER_WEAPONSWING/12" : "DASH_RESTORE_SPEED/7";
        yield return Rng.Value < 0.2f ? "HP_PERCENT/10" : "HP_PERCENT/5";
        // The limits are cumulative: 5% of draws give 2, the next 7% give 1, and the rest give
        // nothing.
        yield return Rng.Value switch
        {
            < 0.05f => "TOUGHNESS/2",
            < 0.12f => "TOUGHNESS/1",
            _ => null,
        };
        // The rarity is tested first, so an accessory of higher rarity takes no draw here.
        if (IsHumble(accessory) && Rng.Value < 0.2f)
            yield return "TRUE_DAMAGE/1";
    }

    private static IEnumerable<string?> WeaponOffers(MyWeaponData weapon)
    {
        var isMainWeapon = weapon.handType != WeaponHandType.OFF_HANDED;
        // The draw that chooses between burn and poison is spent even when ElementOffer then
        // returns null.
        if (isMainWeapon)
            yield return Rng.Value > 0.4f
                ? ElementOffer(weapon, "BURN", "BURN_ADDITIONAL_DAMAGE/2", "BURN_DURATION/50")
                : ElementOffer(weapon, "POISON", "POISON_OVERLAP/1", "POISON_ADDITIONAL_DAMAGE/1");
        if (weapon.inputType == WeaponInputType.CHARGE)
            yield return Tiered("FAST_CHARGE/60", "FAST_CHARGE/40", "FAST_CHARGE/25");
        // All ammunition draws come before the attack draws. Off-hand weapons get these offers
        // too, but none of those below.
        foreach (var offer in AmmunitionOffers(weapon).Concat(AttackOffers(weapon, isMainWeapon)))
            yield return offer;
        if (!isMainWeapon)
            yield break;

        if (Rng.Value > 0.6f)
            yield return "GOLD_DAMAGE/2";
        // True damage counts once a hit, so quick weapons get less of it.
        var isSlow = weapon.attackIntervalTime >= SlowAttackInterval;
        // A draw of 0.7 gives a slow weapon 2 and a quick one nothing; a draw of 0.95 gives them 3
        // and 1.
        yield return Rng.Value switch
        {
            > 0.9f => isSlow ? "TRUE_DAMAGE/3" : "TRUE_DAMAGE/1",
            > 0.5f when isSlow => "TRUE_DAMAGE/2",
            _ => null,
        };
    }

    /// <summary>Offers an element to a weapon without it, and an upgrade to one that is born with it.</summary>
    private static string? ElementOffer(MyWeaponData weapon, string element, string upgrade, string otherUpgrade)
    {
        // An element gained by chance rules out both the element and its upgrades.
        if (weapon.randomEffects.Any(IsElement))
            return null;
        // Only a weapon born with the element takes a second draw, to choose between the two
        // upgrades.
        return weapon.effects.Any(IsElement) ? Either(upgrade, otherUpgrade) : element;

        // The whole key is compared, so BURN_DURATION/50 does not count as BURN.
        bool IsElement(string text) => !string.IsNullOrEmpty(text) && new StatusText(text).Key == element;
    }

    private static IEnumerable<string?> AmmunitionOffers(MyWeaponData weapon)
    {
        if (weapon.maxShots <= 0)
            yield break;

        yield return Rng.Value switch
        {
            < 0.1f => "RELOAD_SPEED/50",
            < 0.5f => "RELOAD_SPEED/33",
            _ => "RELOAD_SPEED/20",
        };
        if (IsHumble(weapon) && Rng.Value > 0.9f)
            yield return "INFINITY_SHOT";
        if (!IsLegend(weapon) && Rng.Value < 0.5f)
            yield return $"ADD_SHOT_ON_DASH/{ShotsPerDash(weapon.maxShots)}";
    }

    private static IEnumerable<string?> AttackOffers(MyWeaponData weapon, bool isMainWeapon)
    {
        // Bullet weapons end after this one offer, so they never get the dash attack or full swing
        // offers.
        if (weapon.attackType == WeaponAttackType.BULLET)
        {
            yield return Rng.Value < 0.4f ? "EXPLOSIVE_BULLET/1" : null;
            yield break;
        }

        yield return Rng.Value switch
        {
            > 0.85f => "DASH_ATTACK_DAMAGE/25",
            > 0.4f => "DASH_ATTACK_DAMAGE/20",
            _ => "DASH_ATTACK_DAMAGE/15",
        };
        if (isMainWeapon && !IsLegend(weapon))
            yield return Tiered("FULL_SWING/33", "FULL_SWING/20");
    }

    /// <summary>
    /// The first matching arm wins, so a magazine of 30 gives 5 shots, one of 12 gives 2 and one of
    /// 7 gives 1.
    /// </summary>
    private static int ShotsPerDash(int magazine) =>
        magazine switch
        {
            > 80 => 20,
            > 19 => 5,
            > 12 => 3,
            > 7 => 2,
            _ => 1,
        };

    /// <summary>
    /// One draw decides: 10% top, 35% middle and 55% low, which is no offer when low is left out. A
    /// draw of 0.3 gives the middle one.
    /// </summary>
    private static string? Tiered(string top, string middle, string? low = null) =>
        Rng.Value switch
        {
            < TopTierChance => top,
            < MiddleTierChance => middle,
            _ => low,
        };

    private static bool IsLegend(MyItemData item) => item.rarity == ItemRarityTier.LEGEND;

    private static bool IsHumble(MyItemData item) => item.rarity is ItemRarityTier.COMMON or ItemRarityTier.UNCOMMON;
}
