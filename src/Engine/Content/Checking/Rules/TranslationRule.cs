using System.Text;
using System.Text.RegularExpressions;

namespace Undermaw.Engine;

/// <summary>
/// Each translated text keeps the placeholders and markup of its English one, and each text can be drawn with the
/// fonts that ship with the game. A language listed as complete must have every key.
/// </summary>
internal sealed partial class TranslationRule : ContentRule
{
    private const string FontFolder = "Fonts/";

    public override void Check(CheckedContent content)
    {
        if (!content.Includes(TextTable.Path) && !content.Files.Any(file => file.IsIn("Text")))
            return;
        if (Resources.Find<TextTable>(TextTable.Path) is not { } table)
            return;
        foreach (var language in table.Languages)
        {
            var font = FontOf(language);
            foreach (var entry in table.WrittenIn(language))
            {
                if (
                    language != TextTable.SourceLanguage
                    && table.English(entry.Key) is { } english
                    && Describe(Placeholders(entry.Text)) is var written
                    && Describe(Placeholders(english.Text)) is var wanted
                    && written != wanted
                )
                    entry.Fault($"its placeholders and tags ({written}) differ from the English ones ({wanted})");
                if (font is not null && Undrawn(entry.Text, font) is [_, ..] undrawn)
                    entry.Fault($"no font of {language} that ships with the game draws {string.Join(", ", undrawn)}");
            }
            if (table.Complete.Contains(language))
            {
                foreach (var english in table.MissingIn(language))
                    english.Fault($"there is no {language} text with this key, and {language} is marked complete");
            }
        }
    }

    /// <summary>The font that a language's texts are drawn with: its own, else the English one.</summary>
    public static Font? FontOf(string language) =>
        Resources.Find<Font>(FontFolder + language) ?? Resources.Find<Font>(FontFolder + TextTable.SourceLanguage);

    /// <summary>The placeholders and tags of a text, sorted, since a translation may well put them in another order.</summary>
    public static List<string> Placeholders(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Each character of a text that the game's own fonts do not draw, once. Tags are not drawn, and placeholders give way
    /// to what their callers put in.
    /// </summary>
    public static List<string> Undrawn(string text, Font font) =>
        [
            .. Placeholder()
                .Replace(text, "")
                .EnumerateRunes()
                .Where(character => !font.Covers(character))
                .Distinct()
                .Select(character => $"'{character}' (U+{character.Value:X4})"),
        ];

    private static string Describe(List<string> placeholders) =>
        placeholders.Count == 0 ? "none" : string.Join(" ", placeholders);

    [GeneratedRegex(@":[A-Za-z][A-Za-z0-9_]*:|:dmgPercent|:time|\{\d+(?:[,:][^}]*)?\}|</?[A-Za-z]+(?:=[^>]*)?>")]
    private static partial Regex Placeholder();
}
