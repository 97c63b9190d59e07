/*
 * Asks each language's translation record whether the English behind its written texts has
 * changed, and reports those that lag at their own entries. The source language is left out, and
 * so is a key without English.
 */
namespace Undermaw.Engine;

/// <summary>A translation whose English has changed since it was made is named until it is brought up to date.</summary>
internal sealed class StaleTranslationRule : ContentRule
{
    public override void Check(CheckedContent content)
    {
        // A check limited to other folders says nothing about translations; a file in the Text
        // folder is enough to bring them in.
        if (!content.Includes(TextTable.Path) && !content.Files.Any(file => file.IsIn("Text")))
            return;
        if (Resources.Find<TextTable>(TextTable.Path) is not { } table)
            return;
        foreach (var language in table.Languages.Where(language => language != TextTable.SourceLanguage))
        {
            var record = TranslationRecord.Of(language);
            foreach (var entry in table.WrittenIn(language))
            {
                if (table.English(entry.Key) is { } english && record.IsBehind(entry.Key, english.Text))
                    entry.Fault(
                        $"its English has changed since it was translated (\"{english.Text}\"): bring the {language} "
                            + $"text up to date, then mark it with 'translated {entry.Key}'"
                    );
            }
        }
    }
}
