/*
 * Rolls one option for items that are found or come from chests, bosses and other sources. The
 * rolling methods first build a pool of finished status texts, and Pick then draws one with an
 * equal chance for each entry. Numbers inside the texts are drawn while the pool is built, so they
 * use up draws even when their entry is not picked. These draws come from the generator that the
 * anvil code shares and reseeds.
 */
namespace Undermaw;

// The options that items get by chance. Seeds are saved, so the order of the draws must not change.
public static partial class StatusUtility
{
    private const float SlowReloadTime = 4;

    /// <summary>The option of a newly found item. It is as good on any floor and at any rarity.</summary>
    public static string GetRandomStatus(float floorProgress = 0, ItemRarityTier rarity = ItemRarityTier.COMMON) =>
        Pick([
            $"GOLD_DROP/{Rng.Range(10, 15)}",
            $"MOVE_SPEED/{Rng.Range(4, 10)}",
            $"CRITICAL_DAMAGE_RATE/{Rounded(5, 10)}",
            $"HP/{Rounded(2, 10)}",
            $"DEFENSE/{Rounded(3, 6)}",
            $"ATTACK_SPEED/{Rounded(3, 5)}",
            $"POWER/{Rounded(3, 10)}",
            $"EVASION/{Rounded(1, 4)}",
            "DASH/1",
        ]);

    /// <summary>The rare option of chests and the mystic forge. It reseeds the shared generator.</summary>
    public static string GetRandomExoticStatus(float ratio, MyItemData item)
    {
        // This reseeds the generator, so the draws below follow from the anvil's seed. It adds a
        // single anvil option, one entry in ten for an item that is not a weapon.
        List<string> pool = [GetAnvilStatus(item)];
        foreach (var key in (string[])["IGNORE_DEFENSE", "NORMAL_ENEMY_BONUS", "BOSS_ENEMY_BONUS"])
            pool.AddRange($"{key}/5", $"{key}/10", $"{key}/15");
        if (item is not MyWeaponData weapon)
            return Pick(pool);

        pool.AddRange(MagazineOptions(weapon, shotBonus: 20));
        // Half of the maximum damage with the fraction cut off, so 15 gives 7.
        if (weapon.attackType == WeaponAttackType.BULLET)
            pool.Add($"EXPLOSIVE_BULLET/{(int)(weapon.maxDamage / 2f)}");
        if (weapon.inputType == WeaponInputType.ONCE && (weapon.damage > 0 || weapon.maxDamage > 0))
            pool.Add("AUTOMATIC_FIRE");
        return Pick(pool);
    }

    /// <summary>The option of an item from a boss's chest.</summary>
    public static string GetBossStatus(MyItemData item)
    {
        List<string> pool =
        [
            "POWER/10",
            "POWER/20",
            "ATTACK_SPEED/10",
            "ATTACK_SPEED/20",
            "BOSS_ENEMY_BONUS/20",
            "NORMAL_ENEMY_BONUS/20",
        ];
        // The upper bound is left out, so this gives 25 to 50.
        if (item.GetItemType() == ItemType.ACCESSORY)
            pool.Add($"ELEMENTAL_DAMAGE_PERCENT/{Rng.Range(25, 51)}");
        if (item is MyWeaponData { maxShots: > 0 } weapon)
        {
            pool.Add(weapon.reloadTime >= SlowReloadTime ? "RELOAD_SPEED/33" : "RELOAD_SPEED/15");
            pool.AddRange(MagazineOptions(weapon, shotBonus: 33));
        }
        return Pick(pool);
    }

    /// <summary>
    /// Both Either calls draw before Pick does. Each pair fills one of the 12 places, so
    /// HP_PERCENT/25 comes up once in 24 rolls on average.
    /// </summary>
    public static string GetGerberaStatus() =>
        Pick([
            "FULL_SWING/30",
            "NORMAL_ENEMY_BONUS/15",
            "POWER/24",
            "DEFENSE/12",
            "CRITICAL_DAMAGE_RATE/25",
            "DASH_ATTACK_DAMAGE/30",
            "DASH_RESTORE_SPEED/25",
            "TOUGHNESS/1",
            "TRUE_DAMAGE/1",
            "EVASION/12",
            Either("FAST_SKILL_COOLDOWN/40", "FAST_SKILL_COOLDOWN/25"),
            Either("HP_PERCENT/25", "HP_PERCENT/20"),
        ]);

    /// <summary>
    /// Three Either draws come before the pick from 13 places.
    /// </summary>
    public static string GetDaisyStatus() =>
        Pick([
            "INFINITY_SHOT",
            "FULL_SWING/40",
            "NORMAL_ENEMY_BONUS/24",
            "POWER/30",
            "DEFENSE/16",
            "CRITICAL_DAMAGE_RATE/33",
            "DASH_ATTACK_DAMAGE/45",
            "DASH_RESTORE_SPEED/40",
            "TOUGHNESS/2",
            "TRUE_DAMAGE/2",
            Either("FAST_SKILL_COOLDOWN/50", "FAST_SKILL_COOLDOWN/33"),
            Either("HP_PERCENT/30", "HP_PERCENT/20"),
            Either("EVASION/16", "EVASION/12"),
        ]);

    /// <summary>
    /// A magazine of 30 gives a PAIN_DETECTION value from 1 to 6, and one of 6 shots can only give
    /// 1. Weapons without a magazine get no options and take no draw.
    /// </summary>
    private static IEnumerable<string> MagazineOptions(MyWeaponData weapon, int shotBonus)
    {
        if (weapon.maxShots <= 0)
            yield break;

        yield return "LAST_RELOAD";
        // Less than a quarter of the magazine, but a shot even for the smallest.
        yield return $"PAIN_DETECTION/{Rng.Range(1, Math.Max(weapon.maxShots / 4, 2))}";
        if (weapon.attackType != WeaponAttackType.BULLET)
            yield break;

        yield return $"FIRST_POWER_BULLET/{shotBonus}";
        yield return $"LAST_POWER_BULLET/{shotBonus}";
    }

    /// <summary>
    /// The pool must hold at least one text, since an empty one has no index to return.
    /// </summary>
    private static string Pick(List<string> pool) => pool[Rng.Range(0, pool.Count)];

    private static string Either(string heads, string tails) => Rng.Value < 0.5f ? heads : tails;

    /// <summary>
    /// Rounding makes the two ends about half as likely as the values between: from 1 to 4, the
    /// results 1 and 4 are rarer than 2 and 3.
    /// </summary>
    private static int Rounded(float from, float to) => Maths.RoundToInt(Rng.Range(from, to));
}
