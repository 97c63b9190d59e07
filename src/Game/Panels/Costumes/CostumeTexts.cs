/*
 * Builds a costume's name, description and effect list for display. Name and description come from
 * the costume's metadata in the current language, or from its own text keys when that yields null.
 * Effects turns each entry of EffectEntries into one bulleted line.
 */
namespace Undermaw;

/// <summary>The blocks of text that describe a costume.</summary>
public static class CostumeTexts
{
    private static string Language => MyLocalization.Instance.GetCurrentLanguage();

    public static string Name(MyCostumeData costume) => costume.metadata?.GetName(Language) ?? I._(costume.aName);

    public static string Description(MyCostumeData costume) =>
        costume.metadata?.GetDescrioption(Language) ?? I._(costume.aDescription);

    public static string Effects(MyCostumeData costume) =>
        string.Join('\n', EffectEntries(costume).Select(EffectLines.Bullet));

    private static IEnumerable<string> EffectEntries(MyCostumeData costume)
    {
        // A costume's ability lives on a child of its body.
        var ability = costume.resourcePrefab.OrNull()?.GetInChildren<Player_Accessory>(includeInactive: true);
        if (ability != null && ability.effectDestriptionKey != "")
            yield return EffectLines.Colored(ability.ToString(), StatusModule.EffectType.POSITIVE);

        // Effects that share a condition share a line: condition C with effects a and b gives one
        // entry, C, a, b. Those with an empty condition follow, one entry each.
        var byCondition = StatusUtility
            .FindAll(costume.effects, containsCondition: true)
            .OfType<StatusModule>()
            .ToLookup(
                module => module.GetConditionString(),
                module => EffectLines.Colored(module.ToString(), module.GetEffectType())
            );
        foreach (var group in byCondition.Where(group => group.Key != ""))
            yield return string.Join("," + EffectLines.Space, group.Prepend(group.Key));
        // A lookup answers a missing key with an empty sequence, so a costume without
        // unconditional effects needs no check.
        foreach (var effect in byCondition[""])
            yield return effect;

        if (costume.wingsEquipRestriction)
            yield return EffectLines.Colored(I._("StatusModule_CannotEquipWings"), StatusModule.EffectType.NEGATIVE);
    }
}
