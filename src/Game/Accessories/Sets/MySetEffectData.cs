/*
 * Holds the parts of one set and what they grant, and builds the tooltip text for it. AllItems is
 * the common base: the count, the membership test and the item lines all read it. GetEffectString
 * joins what EffectLines yields: item lines first, then the behaviour's line, then one for each
 * status module.
 */
namespace Undermaw;

/// <summary>Two or more items that grant something extra when they are worn together.</summary>
public sealed class MySetEffectData : Asset
{
    public bool inactivated;
    public required int id;
    public required Sprite icon;

    [TextKey]
    public required string aName;

    [TextKey]
    public string aDescription = "";

    public AudioClip? setEffectClip;

    // A weapon that is not named can be any.
    public MyWeaponData? mainWeapon;
    public MyWeaponData? offWeapon;
    public MyAccessoryData?[] accessories = [];

    public string[] effects = [];
    public Player_SetEffect? setEffectResource;
    public SkillData? skillQ;
    public SkillData? skillE;

    /// <summary>
    /// Builds a new list on each read: main weapon, off weapon, then accessories, with null slots
    /// dropped. One weapon and two accessories give three items, and a part listed twice counts
    /// twice.
    /// </summary>
    public List<MyItemData> AllItems =>
        [
            .. new MyItemData?[] { mainWeapon, offWeapon }
                .Concat(accessories)
                .OfType<MyItemData>(),
        ];

    public int ItemCount => AllItems.Count;

    /// <summary>All that a set does, a line for each thing.</summary>
    public static string GetEffectString(MySetEffectData setEffectData) =>
        string.Join('\n', setEffectData.EffectLines().Select(line => $" {I._("ZZZZZZ_List")} {line}"));

    public bool Contains(int itemID) => AllItems.Any(item => item.id == itemID);

    private IEnumerable<string> EffectLines()
    {
        var boon = ColorOf(StatusModule.EffectType.POSITIVE);
        foreach (var item in AllItems)
        {
            // Parts whose prefab has no key, or a blank one, are skipped, so they leave no empty
            // line in the tooltip.
            if (SetTextKeyOf(item.resourcePrefab) is { } key && !string.IsNullOrWhiteSpace(key))
                yield return $"{I.Convert(I._("SetEffect_Item"), ":itemName:", I._(item.aName))} {Tinted(I._(key), boon)}";
        }
        if (setEffectResource != null)
            yield return Tinted(setEffectResource.ToString(), boon);
        foreach (var module in StatusUtility.FindAll(effects, false).OfType<StatusModule>())
            yield return Tinted(module.ToString(), ColorOf(module.GetEffectType()));
    }

    /// <summary>
    /// The hand is asked first, and the accessory only if that gives null. A blank key on a hand is
    /// not null, so it ends the search.
    /// </summary>
    private static string? SetTextKeyOf(SceneObject? template) =>
        template.OrNull()?.Get<Character_Hand>().OrNull()?.setEffectDescriptionKey
        ?? template.OrNull()?.Get<Player_Accessory>().OrNull()?.setEffectDescriptionKey;

    private static string Tinted(string text, string color) => $"<color={color}>{text}</color>";

    private static string ColorOf(StatusModule.EffectType type) =>
        type switch
        {
            StatusModule.EffectType.POSITIVE => "#00ff00ff",
            StatusModule.EffectType.NEGATIVE => "#ff0000ff",
            StatusModule.EffectType.CHOKM_AEMAE => "#ffff00ff",
            StatusModule.EffectType.LEGEND => "#00DD00ff",
            _ => "#ffffffff",
        };
}
