/*
 * Switches the game to one language, builds every item's and every skill's text from the loaded
 * resources, and keeps those that still match a pattern for raw markup. The language is set on the
 * shared localization instance, so it has to change before any text is built. Both tests collect
 * their failures into a list and assert at the end, so one run names each bad text instead of
 * stopping at the first.
 */
using System.Text.RegularExpressions;

namespace Undermaw.Tests;

/// <summary>Every item's tooltip and skill's description fills in each placeholder and counted word, in every language.</summary>
public sealed partial class TooltipTextTests : FoundationTest
{
    public static TheoryData<string> AllLanguages => [.. Languages.All];

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void EveryItemsTooltipIsFilledIn(string language)
    {
        MyLocalization.Instance.ChangeLanguage(language);

        var unfilled = Resources
            .LoadAll<MyItemData>("Items")
            .SelectMany(item =>
            {
                var texts = new ItemTexts(new ItemOwnInfo(item.id, null, ItemOwnInfo.OwnType.NORMAL), item);
                return new[] { texts.Name, texts.Numbers, texts.Effects, texts.Description }
                    .Where(text => Unfilled().IsMatch(text))
                    .Select(text => $"{item.aName}: {text}");
            })
            .ToList();

        Assert.True(unfilled.Count == 0, string.Join("\n", unfilled));
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void EverySkillsDescriptionIsFilledIn(string language)
    {
        MyLocalization.Instance.ChangeLanguage(language);

        var unfilled = Resources
            .LoadAll<SkillData>("Skills")
            .Select(skill => skill.GetDescription())
            .Where(text => Unfilled().IsMatch(text))
            .ToList();

        Assert.True(unfilled.Count == 0, string.Join("\n", unfilled));
    }

    /// <summary>
    /// Matches braces around a bar, as in "{0|coin|coins}", a word between colons, as in ":power:",
    /// and two open-ended tokens. A plain "{0}" without a bar passes unnoticed, and so does
    /// ":timer", since ":time" must end at a word boundary.
    /// </summary>
    [GeneratedRegex(@"\{[^{}]*\|[^{}]*\}|:[A-Za-z][A-Za-z0-9_]*:|:dmgPercent|:time\b")]
    private static partial Regex Unfilled();
}
