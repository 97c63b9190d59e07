using System.Text;
using System.Text.RegularExpressions;

namespace Undermaw;

/// <summary>
/// What a text must be to read right in its own language: in that language's letters, with its own quotation marks, and
/// with each counted word given the forms that the language needs. A language of ideographs, kana or Hangul writes no
/// Latin word in capitals but those that its glossary keeps, and Korean writes a number and its unit as one word.
/// </summary>
public sealed partial class LanguageTextRule : ContentRule
{
    private const string Hangul = "Hangul";
    private const string Kana = "kana";
    private const string Ideographs = "ideographs";

    public override void Check(CheckedContent content)
    {
        if (!content.Includes(TextTable.Path) && !content.Files.Any(file => file.IsIn("Text")))
            return;
        if (Resources.Find<TextTable>(TextTable.Path) is not { } table)
            return;
        foreach (var language in table.Languages.Where(Languages.All.Contains))
        {
            var kept = KeptLatinWords.Of(language);
            foreach (var entry in table.WrittenIn(language))
                Faults(entry.Text, language, kept).ForEach(entry.Fault);
        }
    }

    /// <summary>What is wrong with a text in a language, if anything.</summary>
    /// <param name="kept">The Latin words that the language's glossary keeps as they are.</param>
    public static List<string> Faults(string text, string language, IReadOnlySet<string>? kept = null)
    {
        List<string> faults = [];
        if (ForeignScripts(text, language) is [_, ..] foreign)
            faults.Add($"{language} is not written in {string.Join(" or ", foreign)}");
        if (IsWrittenInItsOwnLetters(language) && LatinWords(text, kept) is [_, ..] latin)
            faults.Add(
                $"{language} writes the Latin {string.Join(", ", latin)} in its own letters, unless its glossary keeps "
                    + $"them under \"{KeptLatinWords.Section[3..]}\""
            );
        if (language == Languages.Korean && KoreanUnitApart().Match(text) is { Success: true } apart)
            faults.Add(
                $"korean writes a number and its unit together, so that a wrap never parts them: '{apart.Value}' is "
                    + $"'{apart.Value.Replace(" ", "")}'"
            );
        if (language is Languages.SimplifiedChinese or Languages.TraditionalChinese && text.Contains('"'))
            faults.Add($"{language} quotes with {Quotes(language)}, not with ASCII double quotes");
        foreach (Match group in CountedWord().Matches(text))
        {
            var forms = group.Value.Count(character => character == PluralForms.Separator) + 1;
            var wanted = PluralForms.CountIn(language);
            if (wanted == 1)
                faults.Add($"{language} words do not change with a number: write {group.Value} as one word");
            else if (forms != wanted)
                faults.Add($"{group.Value} has {forms} forms, and a counted word in {language} has {wanted}");
            if (!FollowsAPlaceholder(text, group.Index))
                faults.Add($"{group.Value} must come straight after the placeholder of the number that it counts");
        }
        return faults;
    }

    private static bool IsWrittenInItsOwnLetters(string language) =>
        language
            is Languages.Japanese
                or Languages.Korean
                or Languages.SimplifiedChinese
                or Languages.TraditionalChinese;

    /// <summary>
    /// The words of Latin letters that begin with a capital. A single letter (a key, the F of 3F), a Roman numeral, a
    /// word joined to a number and a file's or folder's name are no words of a language, and placeholders and tags
    /// are not read.
    /// </summary>
    private static List<string> LatinWords(string text, IReadOnlySet<string>? kept) =>
        [
            .. LatinRun()
                .Matches(Markup().Replace(text, " "))
                .Select(run => run.Value.TrimEnd('.', '-', '\''))
                .Where(word =>
                    word.Length > 1
                    && char.IsUpper(word[0])
                    && !word.Any(character => char.IsDigit(character) || character is '/' or '.')
                    && !RomanNumeral().IsMatch(word)
                    && kept?.Contains(word) != true
                )
                .Distinct()
                .Select(word => $"'{word}'"),
        ];

    private static string Quotes(string language) => language == Languages.SimplifiedChinese ? "“ ”" : "「 」";

    private static bool FollowsAPlaceholder(string text, int group) =>
        NumberPlaceholder()
            .Matches(text)
            .Any(placeholder => PluralForms.GroupAfter(text, placeholder.Index + placeholder.Length)?.Open == group);

    private static List<string> ForeignScripts(string text, string language) =>
        [
            .. text.EnumerateRunes()
                .Select(ScriptOf)
                .OfType<string>()
                .Distinct()
                .Where(script => !WritesIn(language, script)),
        ];

    private static bool WritesIn(string language, string script) =>
        script switch
        {
            Hangul => language == Languages.Korean,
            Kana => language == Languages.Japanese,
            _ => language
                is Languages.Japanese
                    or Languages.SimplifiedChinese
                    or Languages.TraditionalChinese
                    or Languages.Korean,
        };

    private static string? ScriptOf(Rune character) =>
        character.Value switch
        {
            >= 0xAC00 and <= 0xD7A3 or >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F => Hangul,
            >= 0x3041 and <= 0x3096 or >= 0x30A1 and <= 0x30FA => Kana,
            >= 0x4E00 and <= 0x9FFF or >= 0x3400 and <= 0x4DBF => Ideographs,
            _ => null,
        };

    /// <summary>A number or its placeholder, a space, and the unit that counts it; 초과 ("more than") is no unit.</summary>
    [GeneratedRegex(@"(?:\d|:[A-Za-z][A-Za-z0-9_]*:|:time|:dmgPercent) (?:골드|영혼|초(?!과))")]
    private static partial Regex KoreanUnitApart();

    [GeneratedRegex(@"[A-Za-z0-9_/.'\-]+")]
    private static partial Regex LatinRun();

    [GeneratedRegex(@"^[IVX]+$")]
    private static partial Regex RomanNumeral();

    [GeneratedRegex(@":[A-Za-z][A-Za-z0-9_]*:|:dmgPercent|:time|</?[A-Za-z]+(?:=[^>]*)?>|\{[^{}]*\}")]
    private static partial Regex Markup();

    [GeneratedRegex(@"\{[^{}]*\|[^{}]*\}")]
    private static partial Regex CountedWord();

    [GeneratedRegex(@":[A-Za-z][A-Za-z0-9_]*:|:dmgPercent|:time")]
    private static partial Regex NumberPlaceholder();
}
