namespace Undermaw;

/// <summary>A creature's stats. A second record can be stacked on it as a block of changes, and taken off again.</summary>
public sealed class Status
{
    /// <summary>The power above which a condition is caused.</summary>
    public const float ConditionThreshold = 0.5f;

    /// <summary>Freezes the maximum health against items and rewards.</summary>
    public bool lockHP;

    public float hp;
    public float maxHP;

    /// <summary>Extra maximum health as a share: 0.2 is a fifth more.</summary>
    public float bonusHPRatio;

    /// <summary>Spent before health, and restored outside battle.</summary>
    public float shield;
    public float maxShield;

    /// <summary>Charges that each absorb one whole hit.</summary>
    public int superShield;

    /// <summary>Like <see cref="superShield"/>, but spent first and meant for one battle.</summary>
    public int tempSuperShield;

    /// <summary>Health a second.</summary>
    public int regeneration;

    /// <summary>Further health a second outside battle.</summary>
    public int regeneration_nobattle;

    // Attack. The offences are the ends of its own damage range.
    public float offense;
    public float maxOffense;

    /// <summary>Percent more of all damage.</summary>
    public int power;

    /// <summary>Further percent on weapon hits.</summary>
    public int power_direct;
    public float additionalTrueDamage;
    public float critical;
    public float criticalDamageRate;
    public int ignoreDefensePercent;

    /// <summary>Percent less spread of its bullets.</summary>
    public int precision;

    // Defence. Block and the resistances are in percent.
    public float defense;
    public float evasion;
    public float block;
    public float bulletResist;
    public float meleeResist;

    /// <summary>Taken off every hit.</summary>
    public int toughness;

    // Its hits cause each condition whose power is above the threshold.
    public float burnPower;
    public float poisonPower;
    public float stunPower;
    public float chillPower;
    public float shockPower;

    /// <summary>The percent chance that its hits cause bleeding.</summary>
    public float bleedPower;

    // Requests that even a player's attacks without a weapon burn or poison.
    public int absoluteBurn;
    public int absolutePoison;

    // Requests for immunity.
    public int immuneBurn;
    public int immunePoison;
    public int immuneStun;
    public int immuneChill;
    public int immuneShock;

    // The conditions that it causes. Speeds and durations are percent more; overlaps are stacks beyond the first.
    public int allowedOverlapBurn;
    public int allowedOverlapPoison;
    public int burnAdditionalDamage;
    public int poisonAdditionalDamage;
    public int burnSpeed;
    public int poisonSpeed;
    public int burnDuration;
    public int poisonDuration;
    public int chillDuration;
    public int shockDuration;
    public int stunDuration;
    public int chillDecreaseSpeed;

    /// <summary>Requests that its chills also weaken their victims.</summary>
    public int enhancedChill;

    /// <summary>The blocks now stacked on it, oldest first.</summary>
    [Transient]
    public List<Status> added = [];

    public float GetMAXHP() => maxHP * (1 + bonusHPRatio);

    public float GetCurHPRatio() => MathF.Min(Maths.Ratio(hp, GetMAXHP()), 1);

    /// <summary>Changes the maximum health and keeps the share of it that is filled.</summary>
    public void AddMAXHP(float value)
    {
        if (lockHP)
            return;
        var filled = MathF.Min(MathF.Max(hp, 1) / MathF.Max(GetMAXHP(), 1), 1);
        maxHP += value;
        hp = GetMAXHP() * filled;
    }

    /// <summary>Changes <see cref="bonusHPRatio"/> and keeps the share of health that is filled.</summary>
    public void AddMAXHPPercent(float value)
    {
        if (lockHP)
            return;
        var filled = GetMAXHP() == 0 ? 1 : GetCurHPRatio();
        bonusHPRatio += value;
        hp = GetMAXHP() * filled;
    }

    public void Add(Status s)
    {
        added.Add(s);
        Stack(s, 1);
    }

    /// <summary>Takes off a block that was added. This never kills.</summary>
    public void Remove(Status s)
    {
        if (!added.Remove(s))
            return;
        Stack(s, -1);
        shield = MathF.Max(shield, 0);
        superShield = Math.Max(superShield, 0);
        if (hp <= 0)
            hp = 1;
    }

    private void Stack(Status changes, int sign)
    {
        hp += sign * changes.hp;
        maxHP += sign * changes.maxHP;
        bonusHPRatio += sign * changes.bonusHPRatio;
        shield += sign * changes.shield;
        maxShield += sign * changes.maxShield;
        superShield += sign * changes.superShield;
        tempSuperShield += sign * changes.tempSuperShield;
        regeneration += sign * changes.regeneration;
        regeneration_nobattle += sign * changes.regeneration_nobattle;
        offense += sign * changes.offense;
        maxOffense += sign * changes.maxOffense;
        power += sign * changes.power;
        power_direct += sign * changes.power_direct;
        additionalTrueDamage += sign * changes.additionalTrueDamage;
        critical += sign * changes.critical;
        criticalDamageRate += sign * changes.criticalDamageRate;
        ignoreDefensePercent += sign * changes.ignoreDefensePercent;
        precision += sign * changes.precision;
        defense += sign * changes.defense;
        evasion += sign * changes.evasion;
        block += sign * changes.block;
        bulletResist += sign * changes.bulletResist;
        meleeResist += sign * changes.meleeResist;
        toughness += sign * changes.toughness;
        burnPower += sign * changes.burnPower;
        poisonPower += sign * changes.poisonPower;
        stunPower += sign * changes.stunPower;
        chillPower += sign * changes.chillPower;
        shockPower += sign * changes.shockPower;
        bleedPower += sign * changes.bleedPower;
        absoluteBurn += sign * changes.absoluteBurn;
        absolutePoison += sign * changes.absolutePoison;
        immuneBurn += sign * changes.immuneBurn;
        immunePoison += sign * changes.immunePoison;
        immuneStun += sign * changes.immuneStun;
        immuneChill += sign * changes.immuneChill;
        immuneShock += sign * changes.immuneShock;
        allowedOverlapBurn += sign * changes.allowedOverlapBurn;
        allowedOverlapPoison += sign * changes.allowedOverlapPoison;
        burnAdditionalDamage += sign * changes.burnAdditionalDamage;
        poisonAdditionalDamage += sign * changes.poisonAdditionalDamage;
        burnSpeed += sign * changes.burnSpeed;
        poisonSpeed += sign * changes.poisonSpeed;
        burnDuration += sign * changes.burnDuration;
        poisonDuration += sign * changes.poisonDuration;
        chillDuration += sign * changes.chillDuration;
        shockDuration += sign * changes.shockDuration;
        stunDuration += sign * changes.stunDuration;
        chillDecreaseSpeed += sign * changes.chillDecreaseSpeed;
        enhancedChill += sign * changes.enhancedChill;
    }
}
