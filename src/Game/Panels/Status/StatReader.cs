/*
 * Turns a stat's key into a StatLine with its name, value, description and effect in words. Read
 * picks the method or expression for the key; the numbers are computed at each call from the
 * hero's creature and status, while the words come from text keys built around the stat's name.
 * Plain stats go through Stat, and burn, poison, chill, shock and stun through Condition, which
 * adds lines of detail to the description.
 */
namespace Undermaw;

/// <summary>Puts the hero's stats into words.</summary>
public sealed class StatReader(Player player)
{
    /// <summary>
    /// What a condition does without any bonus; the hero's own bonus is added on top.
    /// </summary>
    private const int BaseBurnDamage = 2;
    private const int BasePoisonDamage = 1;
    private const int BaseChillPercent = 30;

    private readonly Creature hero = player._creature;
    private readonly Status status = player._creature.status;
    /// <summary>
    /// Taken once, at construction. After a change of weapon hand a new reader is needed, or the
    /// weapon figures stay with the earlier hand. It may be null.
    /// </summary>
    private readonly Character_Hand? hand = player.CurrentMainHand;

    private MyWeaponData? Weapon => hand.OrNull()?.connectedData;

    /// <summary>
    /// Any boostPower above zero adds the same share, whatever its size: power 20 with a ratio of
    /// 0.5 gives 30.
    /// </summary>
    private int Power =>
        status.power
        + (hero.boostPower > 0 ? Maths.RoundToInt(status.power * GameManager.Instance.powerBoostRatio) : 0);

    /// <summary>
    /// The bonus is in percent: a multiplier of 1, a bonus of 100 and an interval of 0.5 give 2 to
    /// 0.5, so 4 attacks. Without a weapon it is 0.
    /// </summary>
    private float AttacksPerSecond =>
        Weapon is { } weapon
            ? Maths.Ratio(weapon.attackSpeedMultiplyer * (1 + hero.atkSpeedBonus / 100), weapon.attackIntervalTime)
            : 0;

    /// <summary>
    /// A speed of 6 with a bonus of 25 gives 7.5.
    /// </summary>
    private float MoveSpeed =>
        player._characterController2D.moveSpeed * (1 + player._characterController2D.speedBonus / 100f);

    /// <summary>
    /// Where an arm passes its key on, the key is also part of the text keys, so renaming it means
    /// renaming the texts. Critical, evasion and defense effects are multiplied by 100 for display,
    /// while the block value is used as it comes. An unknown key gives a placeholder line and does
    /// not throw.
    /// </summary>
    public StatLine Read(string key) =>
        key switch
        {
            "Damage" => Damage(),
            "Critical" => Stat(
                key,
                Tenths(status.critical),
                ":crit:",
                Tenths(100 * Creature.GetCriticalValue(status.critical))
            ),
            "CriticalDamage" => Stat(key, $"{status.criticalDamageRate:0}%"),
            "Evasion" => Stat(key, Tenths(status.evasion), ":ev:", Tenths(100 * hero.GetEvasionValue(status.evasion))),
            "Block" => Stat(key, Tenths(status.block), ":blo:", Tenths(hero.GetBlockValue(status.block))),
            "Defense" => Stat(
                key,
                Tenths(status.defense),
                ":def:",
                Tenths(100 * hero.GetDamageResist(hero.GetFinalDEF()))
            ),
            "Toughness" => Stat(key, $"{status.toughness}"),
            "TrueDamage" => Stat(key, Tenths(status.additionalTrueDamage)),
            "AttackSpeed" => Stat(key, Tenths(AttacksPerSecond)),
            "MoveSpeed" => Stat(key, Tenths(MoveSpeed)),
            "ReloadSpeed" => Reload(),
            "SkillCoolDown" => Cooldown(),
            "DashDamage" => Stat(key, $"{Maths.RoundToInt(player._dashAttackModule.damageRate * 100)}%"),
            "Satiety" => Stat(key, $"{player.run.satiety}/{player.maxSatiety}"),
            "BurnDamage" => Burn(),
            "PoisonDamage" => Poison(),
            "ChillDamage" => Chill(),
            "ShockDamage" => Shock(),
            "StunDamage" => Stun(),
            _ => new StatLine("???", "", "NO!"),
        };

    private static StatLine Stat(string stat, string value) =>
        new(I._($"Status_{stat}_Name"), value, I._($"Status_{stat}"));

    /// <summary>
    /// Adds the effect sentence to the plain line. The stat needs a third text, ending in _Value,
    /// and the placeholder must be written exactly as it stands there.
    /// </summary>
    private static StatLine Stat(string stat, string value, string placeholder, string effect) =>
        Stat(stat, value) with
        {
            Effect = I.Convert(I._($"Status_{stat}_Value"), placeholder, effect),
        };

    /// <summary>
    /// The details follow the description, one per line, and Effect stays empty.
    /// </summary>
    private static StatLine Condition(string condition, string value, string descriptionKey, params string[] details) =>
        new(I._($"Condition_{condition}_Name"), value, string.Join('\n', [I._(descriptionKey), .. details]));

    private static string Detail(string key, object value) => Figures.Labelled(I._(key), $"{value}");

    private static string Tenths(float value) => Figures.Write(value, Figures.Tenths);

    /// <summary>
    /// The format has parts for positive, negative and zero: 12.5 gives +12.5%, -3 gives -3% and 0
    /// gives 0% without a sign.
    /// </summary>
    private static string PercentChange(float percent) => $"{Figures.Write(percent, "+0.#;-0.#;0")}%";

    /// <summary>
    /// Zero or less is shown as a dash, which also covers a missing weapon in Reload.
    /// </summary>
    private static string OrDash(float value) => value > 0 ? Tenths(value) : "-";

    private StatLine Damage()
    {
        // Without a hand both bounds are 0, and the power is still shown.
        var (least, most) = hand != null ? (hand.GetMinDamage(), hand.GetMaxDamage()) : (0, 0);
        return Stat("Damage", $"{Figures.Range(Tenths(least), Tenths(most))} ({Power})", ":power:", $"{Power}");
    }

    private StatLine Reload()
    {
        // The bonus divides the time: 2 seconds with a bonus of 100 become 1.
        var seconds = Maths.Ratio(Weapon?.reloadTime ?? 0, 1 + hero.reloadSpeedBonus / 100);
        var effect = Detail("Status_ReloadSpeed_Name", PercentChange(hero.reloadSpeedBonus));
        return Stat("ReloadSpeed", OrDash(seconds)) with { Effect = effect };
    }

    /// <summary>
    /// The text key is spelt SkillCooldown, unlike the key that Read takes. The effect turns the
    /// sign round: a bonus of 20 is shown as 20 with an effect of -20%.
    /// </summary>
    private StatLine Cooldown() =>
        Stat(
            "SkillCooldown",
            OrDash(hero.activeSkillCoolDownBonus),
            ":cool:",
            PercentChange(-hero.activeSkillCoolDownBonus)
        );

    /// <summary>
    /// The headline runs the sum through ElementalDamage, while the detail shows it unscaled: an
    /// additional 3 makes 5 there, whatever the hero's elemental bonus.
    /// </summary>
    private StatLine Burn() =>
        Condition(
            "Burn",
            ElementalDamage(status.burnAdditionalDamage + BaseBurnDamage),
            "StatusModule_Condition_Burn_Des",
            Detail("StatusModule_Condition_BurnDuration", Duration(status.burnDuration, GameManager.DefaultBurnTime)),
            Detail("StatusModule_Condition_Burn_AdditionalDamage", status.burnAdditionalDamage + BaseBurnDamage),
            Detail("StatusModule_Condition_Burn_Speed", $"{status.burnSpeed}%"),
            Detail("StatusModule_Condition_Burn_Overlap", status.allowedOverlapBurn)
        );

    private StatLine Poison() =>
        Condition(
            "Poison",
            ElementalDamage(status.poisonAdditionalDamage + BasePoisonDamage),
            "StatusModule_Condition_Poison_Des",
            Detail(
                "StatusModule_Condition_PoisonDuration",
                Duration(status.poisonDuration, GameManager.DefaultPoisonTime)
            ),
            Detail("StatusModule_Condition_Poison_AdditionalDamage", status.poisonAdditionalDamage + BasePoisonDamage),
            Detail("StatusModule_Condition_Poison_Overlap", status.allowedOverlapPoison)
        );

    /// <summary>
    /// The base and the bonus are added as percentage points: a bonus of 10 gives 40%.
    /// </summary>
    private StatLine Chill() =>
        Condition(
            "Cold",
            $"{status.chillDecreaseSpeed + BaseChillPercent}%",
            "StatusModule_Condition_Chill_Des",
            Detail(
                "StatusModule_Condition_Chill_Duration",
                Duration(status.chillDuration, GameManager.DefaultChillTime)
            ),
            Detail("StatusModule_Condition_Chill_AdditionalSpeed", status.chillDecreaseSpeed + BaseChillPercent)
        );

    /// <summary>
    /// The headline is the shock bonus alone; the detail adds the hero's bonus for all four
    /// conditions and the resulting seconds.
    /// </summary>
    private StatLine Shock() =>
        Condition(
            "Shock",
            $"{status.shockDuration}%",
            "StatusModule_Condition_Shock_Des3",
            Detail(
                "StatusModule_Condition_Shock_Duration",
                Duration(status.shockDuration, GameManager.DefaultShockTime)
            )
        );

    /// <summary>
    /// Stun does not go through Duration, so it shows neither the shared elemental bonus nor
    /// seconds.
    /// </summary>
    private StatLine Stun() =>
        Condition(
            "Stun",
            $"{status.stunDuration}%",
            "StatusModule_Condition_Stun_Des",
            Detail(
                "StatusModule_Condition_Stun_Duration",
                $"{Figures.Write(status.stunDuration, Figures.SignedTenths)}%"
            )
        );

    /// <summary>
    /// The two increases multiply: 10 damage with 20 percent becomes 12, and a power of 50 then
    /// makes it 18. The second step applies only with ElementalPower and uses status.power, without
    /// the boost that Power includes.
    /// </summary>
    private string ElementalDamage(float damage)
    {
        damage += damage * hero.elementalDamagePercent / 100;
        if (hero.ElementalPower)
            damage += damage * status.power / 100;
        return Tenths(damage);
    }

    /// <summary>
    /// The shared and the condition's own bonus are added before they scale the default: 20 and 30
    /// make 50%, so 4 seconds become 6.
    /// </summary>
    private string Duration(float bonusPercent, float defaultSeconds)
    {
        var percent = hero.fourElementalConditionDurationBonusPercent + bonusPercent;
        var seconds = Units.Seconds((1 + percent / 100) * defaultSeconds);
        return $"{Figures.Write(percent, Figures.SignedTenths)}% ({seconds})";
    }
}
