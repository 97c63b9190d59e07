/*
 * Builds the tooltip texts from two sources: item gives what is common to its kind, and owned
 * gives this copy's power, rolled status and tags. Each property is worked out anew when read, so
 * it follows later changes to the owned item. Numbers branches on weapon or accessory, and the
 * helpers return an empty string for whatever does not apply, which Lines then drops. The variants
 * for the dog reuse the same helpers with other choices.
 */
namespace Undermaw;

/// <summary>The blocks of text that describe an owned item in its tooltips.</summary>
public sealed class ItemTexts(ItemOwnInfo owned, MyItemData item)
{
    /// <summary>A weapon that fires once a press and is ready again this soon is as fast as the player's finger.</summary>
    private const float FingerInterval = 0.15f;
    /// <summary>
    /// The highest id that IsTraded accepts, itself included.
    /// </summary>
    private const int LastHeroItemId = 9999;
    private const string AmmoGap = "     ";

    public string Name => I._(item.aName);

    public Color NameColor => MyItemManager.GetItemColorFromRarity(item.rarity);

    /// <summary>Damage, speed, defence and ammunition.</summary>
    public string Numbers => item is MyWeaponData weapon ? WeaponNumbers(weapon) : AccessoryNumbers;

    /// <summary>The numbers as they hold for the dog, which needs no ammunition and ignores speed multipliers.</summary>
    public string NumbersForDog =>
        item is MyWeaponData weapon
            ? Lines(
                Damage(weapon),
                weapon.handType == WeaponHandType.OFF_HANDED ? "" : Speed(weapon, 1),
                Defense(weapon.defense)
            )
            : AccessoryNumbers;

    /// <summary>
    /// One bullet for each effect, in the order of EffectEntries and coloured by kind.
    /// </summary>
    public string Effects => Lines([.. EffectEntries().Select(effect => EffectLines.Bullet(effect.Text, effect.Kind))]);

    /// <summary>Rarity, kind and flavour.</summary>
    public string Description =>
        Lines(I._($"Item_RarityTier_{RarityName}"), KindKey is { } kind ? I._(kind) : "", Flavour);

    /// <summary>
    /// An empty description gives an empty string rather than an empty wrapper, so that Lines can
    /// leave it out.
    /// </summary>
    public string Flavour =>
        I._(item.aDescription) is { Length: > 0 } words
            ? $"<color=#caffffff>{I.Convert(I._("Item_Flavour"), ":flavour:", words)}</color>"
            : "";

    public string Tags => Hashtags(IsFriend ? TagNames().Append("FRIEND") : TagNames());

    public string TagsForDog => Hashtags(TagNames());

    /// <summary>
    /// Decided by a component on the item's prefab, not by the owned tags; an item without a prefab
    /// is no friend.
    /// </summary>
    private bool IsFriend => item.resourcePrefab != null && !item.resourcePrefab.Get<IFriendAccessory>().IsGone();

    /// <summary>
    /// An accessory's defence shows only from 1 upwards, whereas a weapon's shows whenever it is
    /// not 0.
    /// </summary>
    private string AccessoryNumbers =>
        item is MyAccessoryData { defense: >= 1 } accessory ? Defense(accessory.defense) : "";

    /// <summary>
    /// Any rarity besides the three named counts as Legend.
    /// </summary>
    private string RarityName =>
        item.rarity switch
        {
            ItemRarityTier.COMMON => "Common",
            ItemRarityTier.UNCOMMON => "Uncommon",
            ItemRarityTier.RARE => "Rare",
            _ => "Legend",
        };

    private string? KindKey =>
        item switch
        {
            MyCostumeData => "Item_Type_Costume",
            MyAccessoryData => "Item_Type_Accessory",
            MyWeaponData { handType: WeaponHandType.MAIN_HANDED } => "Item_WeaponHand_Main",
            MyWeaponData { handType: WeaponHandType.OFF_HANDED } => "Item_WeaponHand_Off",
            MyWeaponData => "Item_WeaponHand_Two",
            _ => null,
        };

    /// <summary>Whether shops deal in an item: not in the default sword, nor in the weapons of enemies.</summary>
    public static bool IsTraded(MyItemData item) => item.id is > MyItemManager.DefaultWeaponId and <= LastHeroItemId;

    /// <summary>
    /// Skipping empty entries keeps blank lines out of the tooltip: "a", "" and "b" give two lines.
    /// </summary>
    private static string Lines(params string[] lines) => string.Join('\n', lines.Where(line => line != ""));

    private static string Hashtags(IEnumerable<string> tags) =>
        string.Join(' ', tags.Select(tag => $"#{I._($"Item_Tag_{tag}")}"));

    private static string Figure(string key, string value) =>
        Figures.Labelled(I._(key), $"<color=#ffff00ff>{value}</color>");

    /// <summary>
    /// Attacks per second, as multiplier over interval: 1.5 over 0.5 gives 3. A ONCE weapon with an
    /// interval of 0.15 or less gets words instead, and its multiplier plays no part.
    /// </summary>
    private static string Speed(MyWeaponData weapon, float multiplier) =>
        Figure(
            "Item_Option_AttackSpeed",
            weapon is { inputType: WeaponInputType.ONCE, attackIntervalTime: <= FingerInterval }
                ? $"{I._("UI_ItemPopup_AtkSpeed_YourControl")} "
                : Figures.Write(Maths.Ratio(multiplier, weapon.attackIntervalTime), Figures.Hundredths)
        );

    private string WeaponNumbers(MyWeaponData weapon)
    {
        var damage = Damage(weapon);
        var defense = Defense(weapon.defense);
        var ammo = weapon.maxShots > 0 ? Figure("Item_Option_Ammo", $"{weapon.maxShots}") : "";
        // Defence and ammunition share a line, so the gap is needed only when both are there;
        // otherwise it would leave stray spaces and keep Lines from dropping an empty line.
        var gap = defense != "" && ammo != "" ? AmmoGap : "";
        // A weapon without damage shows no speed either.
        return Lines(damage, damage == "" ? "" : Speed(weapon, weapon.attackSpeedMultiplyer), defense + gap + ammo);
    }

    private string Damage(MyWeaponData weapon)
    {
        if (weapon.damage == 0 && weapon.maxDamage == 0)
            return "";

        // Power scales both ends: damage 4 to 6 at power 1.5 reads as 6 to 9. Whether to write one
        // figure or a range is decided on the unscaled values.
        var least = Figures.Write(weapon.damage * owned.power, Figures.Tenths);
        var most = Figures.Write(weapon.maxDamage * owned.power, Figures.Tenths);
        return Figure("Item_Option_Damage", weapon.damage == weapon.maxDamage ? least : Figures.Range(least, most));
    }

    private string Defense(float defense) =>
        defense == 0 ? "" : Figure("Item_Option_Defense", Figures.Write(defense * owned.power, Figures.Tenths));

    /// <summary>
    /// Yields the accessory's own effect first, always as positive, then the weapon's add-ons that
    /// have a description, then the status modules of this copy. A missing prefab skips the first
    /// two.
    /// </summary>
    private IEnumerable<(string Text, StatusModule.EffectType Kind)> EffectEntries()
    {
        var accessory = item.resourcePrefab.OrNull()?.Get<Player_Accessory>();
        if (accessory != null && accessory.effectDestriptionKey != "")
            yield return (accessory.ToString(), StatusModule.EffectType.POSITIVE);

        foreach (var addOn in item.resourcePrefab.OrNull()?.Get<Character_Hand>().OrNull()?.weaponAddOn ?? [])
        {
            if (addOn.GetDescription() is { Length: > 0 } description)
                yield return (description, addOn.GetEffectType());
        }

        foreach (var module in StatusUtility.FindAll(owned.status).OfType<StatusModule>())
            yield return (module.ToString(), module.GetEffectType());
    }

    /// <summary>
    /// Splits the comma-separated tags, dropping blanks and outer spaces, so "A, ,B" gives A and B.
    /// The flags of the owned item follow as tags of their own; Hashtags turns each into the key
    /// Item_Tag_ plus the tag, so the spelling must match the localization keys.
    /// </summary>
    private IEnumerable<string> TagNames()
    {
        foreach (
            var tag in owned.tags.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        )
            yield return tag;
        if (owned.upgraded)
            yield return "UPGRADED";
        if (owned.anvilsmithUpgraded)
            yield return "ANVILSMITHUPGRADED";
        if (owned.dementionVault)
            yield return "DementionVault";
    }
}
