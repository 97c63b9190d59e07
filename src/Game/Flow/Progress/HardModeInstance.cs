/*
 * Turns an authored HardModeData record into plain fields, and those fields back into text for the
 * player. From copies the simple values, then splits each effect and hands it to SwitchOn for the
 * flags and SetAmount for the numbers. ToString goes the other way and leaves out whatever is off
 * or zero. HardModeManager builds one instance for each id and hands out that same object, so a
 * field changed later changes for all who hold it. A new effect needs a field, a case in one of
 * the two setters and a line in ToString.
 */
namespace Undermaw;

/// <summary>A difficulty with its effects parsed into the numbers and switches that the rules read.</summary>
public sealed class HardModeInstance
{
    public string nameLocKey = "";
    public Color nameColor = Color.White;
    public int id;
    public Sprite? titleLogo;
    public Sprite? keyImage;
    public HardModeData.ActivateType type;
    public HardModeData.Mode mode;
    public HardModeData.Clear clear;

    public bool elite;
    public bool hardRooms;
    public bool hardBoss;
    public bool elementalMonster;
    public bool trueDamageTrap;
    public bool trueDamageEnemy;
    /// <summary>
    /// The amounts stay 0 unless an effect sets them, and 0 means that the effect is absent.
    /// </summary>
    public int monsterHPPercent;
    public int monsterPower;
    public int monsterDefense;
    public int monsterSpeed;
    public int ignoreDefenseEnemy;
    public int tradePrice;
    public float fairyHeal;
    public int accessorySlot;

    public int rewardAbilityPoint;
    public bool rewardAltCostume;
    public bool rewardComet;
    public bool masterAchievement;

    public static HardModeInstance From(HardModeData record)
    {
        var difficulty = new HardModeInstance
        {
            nameLocKey = record.difficultyName,
            nameColor = record.nameColor,
            id = record.id,
            titleLogo = record.titleLogo,
            keyImage = record.keyImage,
            type = record.type,
            mode = record.mode,
            clear = record.clear,
            rewardAbilityPoint = record.rewardAbilityPoint,
            rewardAltCostume = record.rewardAltCostume,
            rewardComet = record.rewardComet,
            masterAchievement = record.masterAchievement,
        };
        foreach (var effect in record.effects)
        {
            // "FAST/20" becomes "FAST" and "20", which sets monsterSpeed to 20. "ELITE" has a
            // single piece and only sets its flag.
            var pieces = effect.Split('/');
            difficulty.SwitchOn(pieces[0]);
            // A missing second piece arrives as null, which fails to parse just as a word would,
            // so the amount keeps its default. A sign is accepted, so "FAIRY/-30" gives -30.
            if (int.TryParse(pieces.ElementAtOrDefault(1), out var amount))
                difficulty.SetAmount(pieces[0], amount);
        }
        return difficulty;
    }

    /// <summary>Its effects for the player to read, one to a line.</summary>
    public override string ToString()
    {
        const string Highlighted = "<color=yellow>{0}</color>";
        const string HighlightedPercent = "<color=yellow>{0}%</color>";
        const string Percent = "{0}%";
        // The order here is the order on screen, whatever the order of the record's effects.
        string?[] lines =
        [
            Line("UI_HardModeEffect_Elemental", elementalMonster),
            Line("UI_HardModeEffect_MonsterHPPercent", monsterHPPercent, HighlightedPercent),
            Line("UI_HardModeEffect_MonsterPower", monsterPower, Highlighted),
            Line("UI_HardModeEffect_MonsterDefense", monsterDefense, Highlighted),
            Line("UI_HardModeEffect_Elite", elite),
            Line("UI_HardModeEffect_HardRooms", hardRooms),
            Line("UI_HardModeEffect_HardBoss", hardBoss),
            Line("UI_HardModeEffect_Expensive", tradePrice, Percent),
            Line("UI_HardModeEffect_Fast", monsterSpeed, Percent),
            Line("UI_HardModeEffect_FairyHeal", fairyHeal, Percent),
            Line("UI_HardModeEffect_TrueDamageTrap", trueDamageTrap),
            Line("UI_HardModeEffect_TrueDamageEnemy", trueDamageEnemy),
            Line("UI_HardModeEffect_IgnoreDefenseEnemy", ignoreDefenseEnemy, HighlightedPercent),
            Line("UI_HardModeEffect_AccessorySlot", accessorySlot, "{0}"),
        ];
        // OfType drops the null lines of absent effects, so no blank lines appear between the
        // rest; a difficulty without effects gives an empty text.
        return string.Join('\n', lines.OfType<string>()).Trim();
    }

    /// <summary>
    /// Flags choose this overload; int amounts widen to float and choose the one below.
    /// </summary>
    private static string? Line(string key, bool isOn) => isOn ? I._(key) : null;

    /// <summary>
    /// The number format puts a sign on both directions: 20 with the percent form reads "+20%", and
    /// -30 reads "-30%". Zero has already returned null, so "+0" is not shown for an absent effect.
    /// </summary>
    private static string? Line(string key, float amount, string form) =>
        amount == 0 ? null : I.Convert(I._(key), ":value:", string.Format(form, amount.ToString("+0;-#")));

    /// <summary>
    /// Called once for each effect, so |= is needed: with "ELITE" followed by "HARDBOSS", a plain
    /// assignment would clear elite again on the second call. Names match by exact case.
    /// </summary>
    private void SwitchOn(string effect)
    {
        elite |= effect == "ELITE";
        hardRooms |= effect == "HARDROOMS";
        hardBoss |= effect == "HARDBOSS";
        elementalMonster |= effect == "ELEMENTAL";
        trueDamageTrap |= effect == "TRUEDAMAGETRAP";
        trueDamageEnemy |= effect == "TRUEDAMAGEENEMY";
    }

    /// <summary>
    /// A repeated effect overwrites rather than adds: "FAST/10" and then "FAST/20" leave 20. A name
    /// without a case here changes nothing.
    /// </summary>
    private void SetAmount(string effect, int amount)
    {
        switch (effect)
        {
            case "MONSTER_HPPERCENT":
                monsterHPPercent = amount;
                break;
            case "MONSTER_POWER":
                monsterPower = amount;
                break;
            case "MONSTER_DEFENSE":
                monsterDefense = amount;
                break;
            case "FAST":
                monsterSpeed = amount;
                break;
            case "IGNOREDEFENSEENEMY":
                ignoreDefenseEnemy = amount;
                break;
            case "EXPENSIVE":
                tradePrice = amount;
                break;
            case "FAIRY":
                fairyHeal = amount;
                break;
            case "ACCESSORYSLOT":
                accessorySlot = amount;
                break;
        }
    }
}
