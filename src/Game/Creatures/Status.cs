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

    private void Stack(Status block, int sign)
    {
        hp += sign * block.hp;
        maxHP += sign * block.maxHP;
        bonusHPRatio += sign * block.bonusHPRatio;
        shield += sign * block.shield;
        maxShield += sign * block.maxShield;
        superShield += sign * block.superShield;
        tempSuperShield += sign * block.tempSuperShield;
        regeneration += sign * block.regeneration;
        regeneration_nobattle += sign * block.regeneration_nobattle;
        offense += sign * block.offense;
        maxOffense += sign * block.maxOffense;
        power += sign * block.power;
        power_direct += sign * block.power_direct;
        additionalTrueDamage += sign * block.additionalTrueDamage;
        critical += sign * block.critical;
        criticalDamageRate += sign * block.criticalDamageRate;
        ignoreDefensePercent += sign * block.ignoreDefensePercent;
        precision += sign * block.precision;
        defense += sign * block.defense;
        evasion += sign * block.evasion;
        block += sign * block.block;
        bulletResist += sign * block.bulletResist;
        meleeResist += sign * block.meleeResist;
        toughness += sign * block.toughness;
        burnPower += sign * block.burnPower;
        poisonPower += sign * block.poisonPower;
        stunPower += sign * block.stunPower;
        chillPower += sign * block.chillPower;
        shockPower += sign * block.shockPower;
        bleedPower += sign * block.bleedPower;
        absoluteBurn += sign * block.absoluteBurn;
        absolutePoison += sign * block.absolutePoison;
        immuneBurn += sign * block.immuneBurn;
        immunePoison += sign * block.immunePoison;
        immuneStun += sign * block.immuneStun;
        immuneChill += sign * block.immuneChill;
        immuneShock += sign * block.immuneShock;
        allowedOverlapBurn += sign * block.allowedOverlapBurn;
        allowedOverlapPoison += sign * block.allowedOverlapPoison;
        burnAdditionalDamage += sign * block.burnAdditionalDamage;
        poisonAdditionalDamage += sign * block.poisonAdditionalDamage;
        burnSpeed += sign * block.burnSpeed;
        poisonSpeed += sign * block.poisonSpeed;
        burnDuration += sign * block.burnDuration;
        poisonDuration += sign * block.poisonDuration;
        chillDuration += sign * block.chillDuration;
        shockDuration += sign * block.shockDuration;
        stunDuration += sign * block.stunDuration;
        chillDecreaseSpeed += sign * block.chillDecreaseSpeed;
        enhancedChill += sign * block.enhancedChill;
    }
}
