/*
 * Takes a condition text apart once, then tests it against the hero with HoldsFor and words it for
 * the screen with Describe. Both try the tag words first, then go by the whole text or by the
 * subject of a comparison. Nothing changes after construction, so one object can be tested again
 * and again. A text that fits no case tests false and is described by a placeholder in braces.
 */
using System.Text.RegularExpressions;

namespace Undermaw;

/// <summary>
/// What must be true of the hero for a status module to apply: a word such as "KATANA", or a comparison such as
/// "GOLD>=1000". One that cannot be understood never holds.
/// </summary>
public sealed partial class ApplicationCondition
{
    private const string Gold = "GOLD";
    private const string Satiety = "SATIETY";
    private const string AccessoryCount = "ACCESSORYCOUNT";
    private const string Item = "ITEM";
    private const string Friend = "FRIEND";

    // The parts of a comparison. Some are tested in every frame, so the text is taken apart only once.
    private readonly string subject;
    private readonly string comparison;
    /// <summary>
    /// Null for a plain word, and for digits too large for an int, such as 99999999999.
    /// </summary>
    private readonly int? number;

    public ApplicationCondition(string text)
    {
        // Case does not matter in the input, but the tags of items are compared with this
        // upper-case form.
        Text = text.ToUpperInvariant();
        // A text without a match gives empty groups, so a plain word ends up with an empty subject
        // and no number.
        var parts = ComparisonPattern().Match(Text).Groups;
        subject = parts[1].Value;
        comparison = parts[2].Value;
        number = int.TryParse(parts[3].Value, out var parsed) ? parsed : null;
    }

    public string Text { get; }

    private bool IsWeaponTag => Text is "KATANA" or "HANDGUN" or "SPEAR" or "BOW";
    private bool IsAccessoryTag => Text is "WING" or "ARMOR" or "RING";

    /// <summary>Whether its truth can change while the equipment stays the same.</summary>
    public bool ChangesAtAnyMoment => subject is Gold or Satiety;

    /// <summary>
    /// Gives the operator a form that fits in a text key: "GOLD&gt;=1000" is looked up as
    /// StatusCondition_GOLD_GE.
    /// </summary>
    public static string OperatorToValue(string op) =>
        op switch
        {
            "=" => "E",
            "<=" => "LE",
            ">=" => "GE",
            "<" => "L",
            ">" => "G",
            _ => "",
        };

    public bool HoldsFor(Creature? creature) =>
        creature != null && creature.player != null && HoldsFor(creature.player);

    /// <summary>The condition in the player's language, or a fault in braces.</summary>
    public string Describe()
    {
        if (IsWeaponTag || IsAccessoryTag || Text == Friend)
            return I.Convert(I._("StatusCondition_TAGGED"), ":tag:", TextOr("Item_Tag_" + Text, UndefinedTag));

        // The first case must stay ahead of DescribeAmount, which would otherwise print an empty
        // number. It catches "GOLD>=99999999999", while "GOLD>=X" never matched the pattern and
        // ends in the last case.
        return subject switch
        {
            Gold or Satiety or AccessoryCount or Item when number is null => "{ERROR_INVALID_VALUE}",
            Gold or Satiety or AccessoryCount => DescribeAmount(),
            Item when number is { } id => DescribeItem(id),
            _ => TextOr("StatusCondition_" + Text, "{UNKNOWN_CONDITION_" + Text + "}"),
        };
    }

    private string UndefinedTag => "{UNDEFINED_TAG_" + Text + "}";

    private bool HoldsFor(Player player)
    {
        // Without a hand or its data these are null, and every pattern on them fails, even
        // NOWEAPON, which needs a weapon with id 0 in both hands.
        var main = player.CurrentMainHand.OrNull()?.connectedData;
        var off = player.CurrentOffHand.OrNull()?.connectedData;
        if (IsWeaponTag)
            return main?.tags.Contains(Text) == true;
        if (IsAccessoryTag)
            return WearsTagged(player);

        // An empty hand holds the weapon with id 0.
        return Text switch
        {
            Friend => player.run.playerAccessories.Exists(accessory =>
                accessory != null && accessory is IFriendAccessory
            ),
            "MAINHANDED" => main is { id: not 0, handType: WeaponHandType.MAIN_HANDED },
            "TWOHANDED" => main is { id: not 0, handType: WeaponHandType.TWO_HANDED },
            "OFFHANDED" => off is { id: not 0, handType: WeaponHandType.OFF_HANDED },
            "NOWEAPON" => main is { id: 0 } && off is { id: 0 },
            "MELEEWEAPON" => main is { id: not 0, attackType: WeaponAttackType.MELEE },
            "RANGEDWEAPON" => main is { id: not 0, attackType: WeaponAttackType.BULLET },
            _ => number is not null
                && subject switch
                {
                    Gold => Compare(player.run.Money),
                    Satiety => Compare(player.run.satiety),
                    AccessoryCount => Compare(player.run.equippedAccessory.Count(worn => worn is not null)),
                    Item => comparison == "=" && (main?.id == number || off?.id == number || WearsItem(player)),
                    _ => false,
                },
        };
    }

    /// <summary>
    /// Empty slots and codes that the item manager does not know count as untagged.
    /// </summary>
    private bool WearsTagged(Player player) =>
        player.run.equippedAccessory.Exists(worn =>
            worn is not null && MyItemManager.Instance.GetItem(worn.itemCode)?.tags.Contains(Text) == true
        );

    /// <summary>
    /// An empty slot gives null here. It cannot equal the number, because HoldsFor has already
    /// ruled out a null one.
    /// </summary>
    private bool WearsItem(Player player) => player.run.equippedAccessory.Exists(worn => worn?.itemCode == number);

    /// <summary>
    /// The pattern lets through five operators, so the last case is "=".
    /// </summary>
    private bool Compare(int value) =>
        comparison switch
        {
            "<" => value < number,
            ">" => value > number,
            "<=" => value <= number,
            ">=" => value >= number,
            _ => value == number,
        };

    private string DescribeAmount() =>
        I.Convert(
            TextOr($"StatusCondition_{subject}_{OperatorToValue(comparison)}", UndefinedTag),
            ":num:",
            $"{number}"
        );

    private string DescribeItem(int id)
    {
        // HoldsFor accepts only "=" for an item, so "ITEM>5" never holds and is shown as a fault.
        if (comparison != "=")
            return "{ERROR_COMPARESYMBOL_IS_NOT_EQUAL}";
        return MyItemManager.Instance.GetItem(id) is { } item
            ? I.Convert(I._("StatusCondition_ITEM"), ":itemName:", I._(item.aName))
            : "{INDENTIFIED_ITEM}";
    }

    private static string TextOr(string key, string fallback) => I._(key) is { Length: > 0 } text ? text : fallback;

    /// <summary>
    /// The three parts must touch: "GOLD&gt;=1000" gives GOLD, &gt;= and 1000, but "GOLD &gt;=
    /// 1000" does not match. A minus sign does not match either, so the number is never negative.
    /// </summary>
    [GeneratedRegex(@"(\w+)([<>]=?|=)(\d+)")]
    private static partial Regex ComparisonPattern();
}
