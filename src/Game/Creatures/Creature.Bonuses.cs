namespace Undermaw;

// What equipment and perks add to a creature beyond its status, and the curves that turn ratings into chances.
// An int described as a count of requests is raised and lowered by several owners, and holds while above 0.
public sealed partial class Creature
{
    private const float DefaultPowerBoost = 0.2f;

    private const float CriticalRatingScale = 45;
    private const float CriticalCurve = 1.45f;

    private const float EvasionRatingScale = 30;
    private const float EvasionCurve = 2.3f;
    private const float MaxEvasionRating = 200;
    private const float MaxEvasionChance = 0.75f;

    private const float DefenseRatingScale = 29;
    private const float DefenseCurve = 0.4f;
    private const float MaxDefenseShare = 0.67f;

    // In percent.
    public float atkSpeedBonus;
    public float reloadSpeedBonus;
    public float meleeRangeBonusPercent;
    public float activeSkillCoolDownBonus;
    public float elementalDamagePercent;
    public int fourElementalConditionDurationBonusPercent;

    // Shares on top of the final damage and defence: 0.1 is a tenth more.
    public float atkBonusRatio;
    public float defBonusRatio;

    /// <summary>Multiplies every gold drop while this is the hero's creature.</summary>
    public float dropGoldRatio = 1;

    /// <summary>Percent of damage for every <see cref="StatusModule_GoldDamage.Gold"/> gold that the hero carries.</summary>
    public int goldDamageBonus;

    /// <summary>Added to each tick of the conditions that it causes.</summary>
    public int elementalDamageBonus;

    /// <summary>Requests that power count for more.</summary>
    public int boostPower;

    /// <summary>Requests that its weapons spend no ammunition.</summary>
    public int infinityShot;

    /// <summary>Requests that its weapons offer the well-timed reload.</summary>
    public int rapidReloadRequests;

    /// <summary>Requests that the ticks of its conditions can be critical.</summary>
    public int activateElementalCritical;

    private int elementalPower;

    /// <summary>Percent faster charging of weapons.</summary>
    public float WeaponChargeBonus { get; set; }

    /// <summary>Requests that its boomerangs home in on it on their way back.</summary>
    public int ReturnBoomerang { get; set; }

    public bool allowRapidReload => rapidReloadRequests > 0;

    /// <summary>Whether the ticks of its conditions grow with its power. Setting it adds or withdraws one request.</summary>
    public bool ElementalPower
    {
        get => elementalPower > 0;
        set => elementalPower += value ? 1 : -1;
    }

    /// <summary>The chance of a critical hit, from 0 to 1.</summary>
    public static float GetCriticalValue(float critical) =>
        critical <= 0 ? 0 : MathF.Min(Diminished(critical, CriticalRatingScale) / CriticalCurve, 1);

    /// <summary>The chance to evade a hit, from 0 to 0.75.</summary>
    public float GetEvasionValue(float evasion)
    {
        var rating = Maths.Clamp(evasion, 0, MaxEvasionRating);
        return MathF.Min(Diminished(rating, EvasionRatingScale) / EvasionCurve, MaxEvasionChance);
    }

    /// <summary>The chance to block a hit, in percent.</summary>
    public float GetBlockValue(float block) => Maths.Clamp(block, 0, 100);

    public float GetFinalDEF() => status.defense * (1 + defBonusRatio);

    /// <summary>The share of a hit that a defence takes away; negative while this creature's own defence is.</summary>
    public float GetDamageResist(float finalDEF)
    {
        var share = DefenseCurve * Diminished(finalDEF, DefenseRatingScale);
        return MathF.Min(GetFinalDEF() < 0 ? -share : share, MaxDefenseShare);
    }

    /// <summary>The part of <paramref name="damage"/> that this creature's defence takes away.</summary>
    public float DefenseAgainst(float damage) => damage * GetDamageResist(GetFinalDEF());

    /// <summary>What an attack of this creature is worth once its power and bonuses are counted.</summary>
    public float GetFinalDamage(float damage, HitData.AttackFromType from)
    {
        var fromPower = status.power / 100f * damage;
        if (boostPower > 0)
            fromPower *= 1 + (GameManager.Exists ? GameManager.Instance.powerBoostRatio : DefaultPowerBoost);
        var fromWeapon = from == HitData.AttackFromType.FROM_WEAPON ? status.power_direct / 100f * damage : 0;
        return (damage + fromPower + fromWeapon) * (1 + atkBonusRatio);
    }

    public bool RollCritical() => Rng.Value <= GetCriticalValue(status.critical);

    private int GoldBonusPercent() =>
        player == null
            ? 0
            : Math.Min(
                goldDamageBonus * (player.run.Money / StatusModule_GoldDamage.Gold),
                StatusModule_GoldDamage.MaxValue
            );

    private static float Diminished(float rating, float scale) => MathF.Log(MathF.Abs(rating / scale) + 1);
}
